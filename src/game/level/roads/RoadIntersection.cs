using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A crossing with traffic lanes: when woken it tells each lane's cars where the lane ends (80 m along
/// world x) and where to jump back to, so that they loop for ever.
/// </summary>
public sealed class RoadIntersection : Road
{
    private const float LaneLength = 80f;

    /// <summary>Lane start offset for the layout tool, metres.</summary>
    [Authored]
    private float _offset = 10f;

    /// <summary>One per lane; the lane's cars are its children, in driving order.</summary>
    [Authored]
    private Transform?[] _pivots = [];

    /// <summary>Entry i lays out lane i for the layout tool.</summary>
    [Authored]
    private RoadAndDistance?[] _roads = [];

    protected override void Awakened()
    {
        var end = Transform.Position + Vector3.UnitX * LaneLength;
        foreach (var pivot in _pivots)
        {
            if (!pivot.Exists())
                continue;
            var cars = pivot.GetComponentsInChildren<DrivingVehicle>();
            if (cars.Length == 0)
                continue;
            var last = cars[^1];
            foreach (var car in cars)
                car.Initialize(last, end);
        }
    }

    /// <summary>Removes every active traffic car below the crossing at once.</summary>
    public void Clear()
    {
        var scene = SceneObject.Scene;
        foreach (var car in GetComponentsInChildren<DrivingVehicle>())
        {
            if (scene is null)
                Destroy(car.SceneObject);
            else
                scene.DestroyImmediate(car.SceneObject);
        }
    }

    /// <summary>Draws the lanes' spacings for the layout tool; places nothing.</summary>
    public void Generate()
    {
        for (var i = 0; i < _roads.Length && i < _pivots.Length; i++)
        {
            if (_roads[i] is not { } road || !_pivots[i].Exists())
                continue;
            var start = _pivots[i]!.Position with { X = Transform.Position.X - _offset };
            for (var car = 0; car < road.Amount; car++)
                start.X += GameRandom.Range(road.DistanceBetween.X, road.DistanceBetween.Y);
        }
    }

    /// <summary>Places nothing.</summary>
    public void Spawn(Road? straightRoad, int amount, Transform? holder) { }
}
