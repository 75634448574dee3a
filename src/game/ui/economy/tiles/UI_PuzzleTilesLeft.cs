using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The line that counts the built lands against all of them, as in "4/10 UNLOCKED".</summary>
public sealed class UI_PuzzleTilesLeft : Component
{
    /// <summary>The counter line.</summary>
    [Authored]
    private Text? _text;

    private Tiles? _tiles;

    protected override void Awakened() => _tiles = MonoServices.Get<Tiles>();

    protected override void BecameEnabled() => Check();

    protected override void LateFrame() => Check();

    public void Check()
    {
        if (!_text.Exists())
            return;
        var maximum = _tiles?.Maximum ?? 0;
        var built = maximum - (_tiles?.Current ?? 0);
        _text.Value = string.Create(CultureInfo.InvariantCulture, $"{built}/{maximum} UNLOCKED");
    }
}
