/*
 * Does all its work on entry, reached from DriveState when the tank runs dry and from
 * Truck.SelfDestructState after a crash.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The vehicle's end: crash sound, explosion, the body hidden, a shake, and the defeat window.</summary>
public sealed class VehicleDestroyedState(
    ParticleSystem?[] particles,
    SceneObject? visualMesh,
    ShakePreset? preset,
    Fuel fuel,
    Audio? audio
) : State
{
    private readonly ParticleSystem?[] _particles = particles;
    private readonly SceneObject? _visualMesh = visualMesh;
    private readonly ShakePreset? _preset = preset;
    private readonly Fuel _fuel = fuel;
    private readonly Audio? _audio = audio;

    public override void Begin(bool starting)
    {
        if (_audio.Exists())
            _audio.Get<Audio>(true).Play();
        foreach (var particle in _particles)
            if (particle.Exists())
                particle.Play();
        if (_visualMesh.Exists())
            _visualMesh.SetActive(false);
        MonoServices.Get<CameraShaker>()?.Shake(_preset);
        // The flag separates the two ways in: true when the tank is drained to about zero, false
        // when the vehicle crashed with fuel left.
        MonoServices.Get<UI_Death>()?.Open(_fuel.Current <= float.Epsilon);
    }
}
