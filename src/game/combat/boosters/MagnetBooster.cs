using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A booster that draws a magnet's objects to it across the ground while it is active.</summary>
public sealed class MagnetBooster : Booster
{
    /// <summary>How fast the objects are drawn, in units per second.</summary>
    [Authored]
    private float _attractPower;

    /// <summary>Moves each object towards the target over the ground, its height unchanged.</summary>
    public void Attract(Transform? target, IReadOnlyList<Transform?> attractables)
    {
        if (!target.Exists())
            return;
        foreach (var attractable in attractables)
        {
            if (!attractable.Exists())
                continue;
            var from = attractable.Position;
            var to = new Vector3(target.Position.X, from.Y, target.Position.Z);
            var distance = Vector3.Distance(from, to);
            if (distance <= 0.1f)
                continue;
            // A step longer than the gap would carry it past and back again every frame.
            var step = MathF.Min(_attractPower * GameTime.Delta, distance);
            attractable.Position = from + (to - from) / distance * step;
        }
    }
}
