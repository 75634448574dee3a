using Velmora.Platform;

namespace Velmora;

/// <summary>Hands a canvas toggle's new state to its response; the toggle's value-changed binding calls it.</summary>
public sealed class UI_Toggle : Component
{
    [Authored]
    private UI_ToggleResponse? _toggleResponse;

    public void Toggle(bool toggle) => _toggleResponse?.Toggle(toggle);
}
