using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the option buttons over tower sites share: the tower's icon, the price's resource icon and text, and a
/// press heard while the button is enabled and redrawn every late frame.
/// </summary>
public abstract class UI_TowerOptionButton : Component
{
    /// <summary>The button pressed.</summary>
    [Authored]
    protected UI_Button? _button;

    /// <summary>The tower kind's icon.</summary>
    [Authored]
    protected Image? _optionIcon;

    /// <summary>The price's resource icon.</summary>
    [Authored]
    protected Image? _resourceTypeIcon;

    /// <summary>The price, in rich text.</summary>
    [Authored]
    protected Text? _costText;

    public abstract void UpdateVisualization();

    public abstract void Handle();

    protected void Draw(Sprite? option, Sprite? resource, string cost)
    {
        if (_optionIcon.Exists())
            _optionIcon!.Sprite = option;
        if (_resourceTypeIcon.Exists())
            _resourceTypeIcon!.Sprite = resource;
        if (_costText.Exists())
            _costText!.Value = cost;
    }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button!.OnPressed += Handle;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button!.OnPressed -= Handle;
    }

    protected override void LateFrame() => UpdateVisualization();
}
