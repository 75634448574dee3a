using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The hidden way into the developer panel: six presses within one three-second period reveal an object, which
/// then stays. The periods are fixed, not counted from the first press.
/// </summary>
public sealed class UI_DebugButtonEnabler : Component
{
    private const float Period = 3f;
    private const int PressesNeeded = 6;

    /// <summary>What six presses reveal.</summary>
    [Authored]
    private SceneObject? _object;

    /// <summary>Seconds into the current counting period.</summary>
    private float _timer;

    /// <summary>Presses counted in the current period.</summary>
    private int _clicks;

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        if (_timer < Period)
            return;
        _timer = 0f;
        _clicks = 0;
    }

    public void Click()
    {
        _clicks++;
        if (_clicks >= PressesNeeded && _object.Exists())
            _object.SetActive(true);
    }
}
