using System.Globalization;
using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// Counts the frames the showcase has shown over all its runs, in the preferences under
/// "Showcase_Frames", and shows the count: a value written every frame that must survive any stop.
/// </summary>
public sealed class FrameTally : Component
{
    public const string Key = "Showcase_Frames";

    /// <summary>Where the count is shown.</summary>
    [Authored]
    private Text? _label;

    private int _frames;

    protected override void Awakened() => _frames = Preferences.GetInt(Key);

    protected override void Frame()
    {
        _frames++;
        Preferences.SetInt(Key, _frames);
        if (_label.Exists() && _frames % 10 == 0)
            _label.Value = "Frames played: " + _frames.ToString(CultureInfo.InvariantCulture);
    }
}
