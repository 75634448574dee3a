using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Base of everything a spawner, a wave or a tower places: it is moved into place, told that it was spawned,
/// and reports back to whoever placed it when it goes away (returned, destroyed, or gone with its level).
/// </summary>
public abstract class RoomSpawnable : Poolable
{
    /// <summary>Whether disabling the object reports it unavailable to whoever placed it.</summary>
    [Authored]
    private bool _invokeOnDisable = true;

    private Action<RoomSpawnable>? _onUnavailable;

    /// <summary>The slot it was placed in; set only by the spline form of <see cref="Spawn(Vector3, Action{RoomSpawnable}?, Spline?[], int)"/>.</summary>
    public int Index { get; set; }

    /// <summary>Places it at the spawn point's position; <paramref name="rotate"/> is not used.</summary>
    public void Spawn(RoomSpawner spawner, Action<RoomSpawnable>? onUnavailable, bool rotate) =>
        Spawn(spawner.Transform.Position, onUnavailable, rotate);

    /// <summary>Places it at the position; <paramref name="rotate"/> is not used.</summary>
    public void Spawn(Vector3 position, Action<RoomSpawnable>? onUnavailable, bool rotate)
    {
        Transform.Position = position;
        _onUnavailable = onUnavailable;
        OnSpawnedLogic();
    }

    /// <summary>Places it in a slot and turns it to face against the nearest of the splines.</summary>
    public void Spawn(Vector3 position, Action<RoomSpawnable>? onUnavailable, Spline?[] splines, int index)
    {
        Index = index;
        Transform.Position = position;
        Transform.Rotation = Rotations.LookRotation(-NearestTangent(splines, position));
        _onUnavailable = onUnavailable;
        OnSpawnedLogic();
    }

    /// <summary>Reports it unavailable now, as when it is used up before it goes.</summary>
    public void ForceInvoke() => _onUnavailable?.Invoke(this);

    /// <summary>What a kind does once placed; nothing in the base.</summary>
    protected virtual void OnSpawnedLogic() { }

    protected override void BecameDisabled()
    {
        if (_invokeOnDisable)
            _onUnavailable?.Invoke(this);
    }

    /// <summary>Quitting reports nothing: the level is not losing the thing, the run is ending.</summary>
    protected override void Quitting() => _onUnavailable = null;

    /// <summary>The tangent at the nearest point of the nearest spline; on equal distances the later spline wins.</summary>
    private static Vector3 NearestTangent(Spline?[] splines, Vector3 position)
    {
        var best = float.MaxValue;
        var tangent = Vector3.Zero;
        foreach (var spline in splines)
        {
            if (!spline.Exists())
                continue;
            var along = spline!.GetNearestPoint(position).Distance;
            // The point and tangent are taken in the spline's own space: splines are authored untransformed.
            var distance = Vector3.Distance(spline.EvaluatePosition(along, SplineSpace.Local), position);
            if (distance <= best)
            {
                best = distance;
                tangent = spline.EvaluateTangent(along, SplineSpace.Local);
            }
        }
        return tangent;
    }
}
