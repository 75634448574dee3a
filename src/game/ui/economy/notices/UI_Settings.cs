using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The settings window, with the sound and vibration switches: a gear button opens it and the game pauses
/// while it is open.
/// </summary>
public sealed class UI_Settings : Component
{
    /// <summary>The window, shown and hidden whole.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The gear button.</summary>
    [Authored]
    private UI_Button? _openButton;

    /// <summary>The window's close button.</summary>
    [Authored]
    private UI_Button? _closeButton;

    protected override void BecameEnabled()
    {
        if (_openButton.Exists())
            _openButton.OnPressed += Open;
        if (_closeButton.Exists())
            _closeButton.OnPressed += Close;
        Close();
    }

    protected override void BecameDisabled()
    {
        if (_openButton.Exists())
            _openButton.OnPressed -= Open;
        if (_closeButton.Exists())
            _closeButton.OnPressed -= Close;
    }

    public void Open()
    {
        TimeScaler.Pause();
        _visuals?.SetActive(true);
    }

    public void Close()
    {
        TimeScaler.Resume();
        _visuals?.SetActive(false);
    }
}
