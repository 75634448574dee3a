namespace Velmora.Platform;

/// <summary>
/// Simulates every particle system of a scene that plays or still has live particles, once a frame after
/// the late callbacks, whether or not anything is drawn. Systems are stepped in the order they started, so
/// a seeded run draws the same random numbers.
/// </summary>
public sealed class ParticleWorld
{
    private readonly Scene _scene;
    private readonly List<ParticleSystem?> _systems = [];
    private int _gaps;

    internal ParticleWorld(Scene scene) => _scene = scene;

    internal void Add(ParticleSystem system)
    {
        if (system.WorldSlot >= 0)
            return;
        system.WorldSlot = _systems.Count;
        _systems.Add(system);
    }

    internal void Remove(ParticleSystem system)
    {
        var slot = system.WorldSlot;
        if (slot < 0)
            return;
        _systems[slot] = null;
        system.WorldSlot = -1;
        _gaps++;
    }

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        var random = _scene.Random;
        var count = _systems.Count;
        for (var i = 0; i < count; i++)
        {
            var system = _systems[i];
            if (system is not null && !system.Step(scaledDelta, unscaledDelta, random))
                Remove(system);
        }
        Compact();
    }

    private void Compact()
    {
        if (_gaps == 0)
            return;
        var write = 0;
        for (var read = 0; read < _systems.Count; read++)
        {
            var system = _systems[read];
            if (system is null)
                continue;
            system.WorldSlot = write;
            _systems[write++] = system;
        }
        _systems.RemoveRange(write, _systems.Count - write);
        _gaps = 0;
    }
}
