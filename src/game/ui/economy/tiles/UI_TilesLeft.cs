using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The large number of lands still to build, above the word LEFT.</summary>
public sealed class UI_TilesLeft : Component
{
    /// <summary>The rich-text label.</summary>
    [Authored]
    private Text? _text;

    private Tiles? _tiles;

    protected override void Awakened() => _tiles = MonoServices.Get<Tiles>();

    protected override void LateFrame() => UpdateTexts();

    public void UpdateTexts()
    {
        if (_text.Exists())
            _text.Value = string.Create(
                CultureInfo.InvariantCulture,
                $"<size=175%>{_tiles?.Current ?? 0}\n</size>LEFT"
            );
    }
}
