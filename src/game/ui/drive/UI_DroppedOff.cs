using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One passenger counter row: how many of its colour are left, and the share delivered. It sounds the
/// drop-off chime as each passenger of its colour arrives.
/// </summary>
public sealed class UI_DroppedOff : Component
{
    /// <summary>The pulse played when the count changes.</summary>
    [Authored]
    private Animations? _animations;

    [Authored]
    private Text? _text;

    /// <summary>Written after the number; rich text, so the caption can be smaller than the number.</summary>
    [Authored]
    private string _suffix = "\nLEFT";

    /// <summary>Played for each passenger delivered.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>The delivered share.</summary>
    [Authored]
    private Image? _fill;

    /// <summary>The count shown; the text is only rebuilt when it changes.</summary>
    private int _shown = -1;

    public DroppedOff? DroppedOff { get; set; }

    public void Set(DroppedOff droppedOff)
    {
        DroppedOff = droppedOff;
        Show(droppedOff.Total - droppedOff.Current);
    }

    private void Show(int left)
    {
        _shown = left;
        if (_text.Exists())
            _text.Value = left.ToString(CultureInfo.InvariantCulture) + _suffix;
    }

    protected override void LateFrame()
    {
        if (DroppedOff is not { } counter)
            return;
        var left = counter.Total - counter.Current;
        if (_fill.Exists())
            _fill.FillAmount = counter.Total == 0 ? 0f : Maths.Clamp01(counter.Current / (float)counter.Total);
        if (left != _shown)
        {
            if (left < _shown && _audio.Exists())
                _audio.Get<Audio>(true).Play();
            Show(left);
            if (_animations.Exists() && !_animations.Playing)
                _animations.Play();
        }
        if (left <= 0)
            SceneObject.SetActive(false);
    }
}
