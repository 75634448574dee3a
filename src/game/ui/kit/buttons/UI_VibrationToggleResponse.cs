namespace Velmora;

/// <summary>Binds a toggle to the vibration switch.</summary>
public sealed class UI_VibrationToggleResponse : UI_ToggleResponse
{
    protected override void Awakened() => Show(Haptics.Enabled);

    protected override void Apply(bool toggle) => Haptics.Enabled = toggle;
}
