using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What a toggle switches: it shows the switch's state when made and sets it when toggled, and swaps an
/// icon between its on and off pictures to match.
/// </summary>
public abstract class UI_ToggleResponse : Component
{
    [Authored]
    protected Toggle? _toggle;

    /// <summary>The picture that follows the state, if any.</summary>
    [Authored]
    private Image? _icon;

    [Authored]
    private Sprite? _onIcon;

    [Authored]
    private Sprite? _offIcon;

    public void Toggle(bool toggle)
    {
        Apply(toggle);
        ShowIcon(toggle);
    }

    /// <summary>Sets what the toggle switches.</summary>
    protected abstract void Apply(bool toggle);

    /// <summary>Shows a state on the toggle without raising its change.</summary>
    protected void Show(bool on)
    {
        if (_toggle.Exists())
            _toggle.SetWithoutNotify(on);
        ShowIcon(on);
    }

    private void ShowIcon(bool on)
    {
        var sprite = on ? _onIcon : _offIcon;
        if (_icon.Exists() && sprite is not null)
            _icon.Sprite = sprite;
    }
}
