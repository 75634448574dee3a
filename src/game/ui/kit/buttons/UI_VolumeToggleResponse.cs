namespace Velmora;

/// <summary>Binds a toggle to the sound: on means not muted.</summary>
public sealed class UI_VolumeToggleResponse : UI_ToggleResponse
{
    protected override void Awakened() => Show(!Volume.Muted);

    protected override void Apply(bool toggle) => Volume.Muted = !toggle;
}
