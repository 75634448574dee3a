using Velmora.Platform;

namespace Velmora;

/// <summary>What a toggle switches: it shows the switch's state when made and sets it when toggled.</summary>
public abstract class UI_ToggleResponse : Component
{
    [Authored]
    protected Toggle? _toggle;

    public abstract void Toggle(bool toggle);

    /// <summary>Shows a state on the toggle without raising its change.</summary>
    protected void Show(bool on)
    {
        if (_toggle.Exists())
            _toggle.SetWithoutNotify(on);
    }
}
