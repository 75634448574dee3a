using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Shows a health as that many knights in a ring; each one that dies takes one point of it.</summary>
public sealed class PeepHpSpawner : Component
{
    /// <summary>The radius of the centre and of each ring around it, in world units.</summary>
    private static readonly float[] Radii = [0f, 1.35f, 2.7f, 4.3f, 5.9f, 7.5f, 9.1f];

    /// <summary>The knight that stands for one point, taken from its pool.</summary>
    [Authored]
    private Knight? _knight;

    private IHealth? _health;

    public void Spawn(IHealth health)
    {
        _health = health;
        Spawn();
    }

    public void Spawn()
    {
        if (_health is null || !_knight.Exists())
            return;
        for (var i = 0; _health.Current > i; i++)
        {
            var n = Maths.RoundToInt(_health.Current);
            var knight = _knight!.Get<Knight>(true);
            knight.Transform.SetParent(Transform, true);
            knight.Transform.Rotation = Quaternion.Identity;
            knight.Spawn(Place(n, i, Transform.Position), null, true);
            knight.Initialize(_health);
        }
    }

    public static Vector3 Place(int n, int index, Vector3 centre) => KnightRing.Place(n, index, Radii, 0f, centre);

    public void Reduce(RoomSpawnable spawnable)
    {
        if (_health is not null)
            _health.Current -= 1f;
    }
}
