using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>One passenger counter row: how many of its colour are left, and the share delivered.</summary>
public sealed class UI_DroppedOff : Component
{
    /// <summary>The pulse played when the count changes.</summary>
    [Authored]
    private Animations? _animations;

    [Authored]
    private Text? _text;

    /// <summary>The delivered share.</summary>
    [Authored]
    private Image? _fill;

    private string _last = "";

    public DroppedOff? DroppedOff { get; set; }

    public void Set(DroppedOff droppedOff)
    {
        DroppedOff = droppedOff;
        _last = TextOf(droppedOff);
    }

    private static string TextOf(DroppedOff counter) =>
        (counter.Total - counter.Current).ToString(CultureInfo.InvariantCulture) + "\nLEFT";

    protected override void LateFrame()
    {
        if (DroppedOff is not { } counter)
            return;
        var text = TextOf(counter);
        if (_text.Exists())
            _text.Value = text;
        if (_fill.Exists())
            _fill.FillAmount = counter.Total == 0 ? 0f : Maths.Clamp01(counter.Current / (float)counter.Total);
        if (text != _last)
        {
            if (_animations.Exists() && !_animations.Playing)
                _animations.Play();
            _last = text;
        }
        if (counter.Total - counter.Current <= 0)
            SceneObject.SetActive(false);
    }
}
