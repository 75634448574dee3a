using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Drives one level once the vehicle moves: plans a way to the next errand round walls and mines and
/// follows it, loops clear of traffic until a lane's crossing window is free, and, with a race car, lets
/// go before a lane whose gap it would miss and holds again once driving on from now crosses clear.
/// </summary>
internal sealed class DrivePilot
{
    /// <summary>Seconds the truck looks ahead along its path for traffic.</summary>
    private const float TruckHorizon = 3f;

    /// <summary>Seconds of one loop on the spot, a little more than a full turn.</summary>
    private const float LoopHorizon = 2.6f;

    /// <summary>Seconds the race car looks ahead while holding.</summary>
    private const float RaceHorizon = 4.5f;

    /// <summary>Moments to let go at, seconds from now, among which a race car looks for a safe stop.</summary>
    private static readonly float[] Releases = [Forecast.Step, 0.25f, 0.5f, 0.75f, 1f, 1.4f, 1.8f, 2.4f];

    /// <summary>Metres off the path at which the way is planned again.</summary>
    private const float StrayLimit = 2.5f;

    /// <summary>Seconds after which the way is planned again anyway.</summary>
    private const float Replan = 1.5f;

    private readonly Scene _scene;
    private readonly VehicleModel _model;
    private readonly PathPlanner _planner;
    private readonly PathPlanner _tightPlanner;
    private readonly Forecast _forecast;
    private readonly Errands _errands;
    private readonly List<Vector2> _path = [];
    private readonly List<Vector2> _probe = [];
    private Component? _aim;
    private int _segment;
    private double _plannedAt = double.NegativeInfinity;
    private int _loop;

    public DrivePilot(Scene scene, Level level, Truck truck)
    {
        _scene = scene;
        _model = new VehicleModel(scene, truck);
        var map = LevelMap.Build(scene, level, _model.Half, truck.Transform.Position);
        _planner = new PathPlanner(map);
        _tightPlanner = new PathPlanner(
            LevelMap.Build(scene, level, _model.Half, truck.Transform.Position, tight: true)
        );
        _forecast = new Forecast(scene, _model, map);
        _errands = new Errands(scene, level, _model, _forecast);
    }

    /// <summary>This frame's touch: -1 holds the left half, 1 the right half (or drives a race car), 0 none.</summary>
    public int Touch()
    {
        _forecast.Watch();
        var state = _model.Read();
        var touch = _model.RaceCar ? Race(state) : Truck(state);
        return touch;
    }

    private int Truck(VehicleState state)
    {
        if (_errands.Next(state.Position, WayTo) is not { } aim)
            return 0;
        if (
            aim.Thing != _aim
            || _path.Count < 2
            || _scene.Time.Now - _plannedAt > Replan
            || PathFollower.Stray(state.Position, _path, _segment) > StrayLimit
        )
        {
            // A smashable that no way reaches is given up for the next errand.
            if (!Plan(state.Position, aim) && aim.Thing is Destructable)
            {
                _errands.Skip(aim.Thing);
                if (_errands.Next(state.Position, WayTo) is not { } other)
                    return 0;
                Plan(state.Position, other);
            }
        }
        var segment = _segment;
        var touch = PathFollower.Decide(state, _path, ref _segment);
        if (!_forecast.HasTraffic)
            return touch;
        if (
            float.IsPositiveInfinity(
                _forecast.Danger(state, Forecast.Plan.Follow, 0, 0f, _path, segment, TruckHorizon, out _)
            )
        )
        {
            _loop = 0;
            return touch;
        }
        // The way ahead meets a car: circle on the spot, on the side that stays clear, until it does not.
        var first = _loop != 0 ? _loop : (touch != 0 ? touch : 1);
        var bestTouch = first;
        var bestDanger = -1f;
        foreach (var side in (ReadOnlySpan<int>)[first, -first])
        {
            var danger = _forecast.Danger(
                state,
                Forecast.Plan.Hold,
                side,
                0f,
                null,
                0,
                LoopHorizon,
                out _,
                walls: true
            );
            if (danger > bestDanger)
            {
                bestDanger = danger;
                bestTouch = side;
            }
        }
        _loop = bestTouch;
        return bestTouch;
    }

    private int Race(VehicleState state)
    {
        var hold = _forecast.Danger(state, Forecast.Plan.Hold, 1, 0f, null, 0, RaceHorizon, out _);
        if (float.IsPositiveInfinity(hold))
            return 1;
        // Driving on meets something: hold only as long as some later release still stops in safety.
        foreach (var release in Releases)
            if (
                float.IsPositiveInfinity(
                    _forecast.Danger(state, Forecast.Plan.HoldThenRelease, 1, release, null, 0, RaceHorizon, out _)
                )
            )
                return 1;
        var brake = _forecast.Danger(state, Forecast.Plan.HoldThenRelease, 1, 0f, null, 0, RaceHorizon, out _);
        return brake >= hold ? 0 : 1;
    }

    private float WayTo(Vector2 point) =>
        _aim is not null && _path.Count > 1 && Vector2.Distance(_path[^1], point) < 3f ? PathPlanner.Length(_path)
        : _planner.Plan(LevelMap.Flat(_model.Truck.Transform.Position), point, _probe) ? PathPlanner.Length(_probe)
        : Vector2.Distance(LevelMap.Flat(_model.Truck.Transform.Position), point) * 1.3f;

    private bool Reaches(PathPlanner planner, Vector2 from, Vector2 to) =>
        planner.Plan(from, to, _path) && Vector2.Distance(_path[^1], to) < _model.Half.Y + 1.5f;

    /// <summary>Plans the way to an errand; false when none leads within touching distance of it.</summary>
    private bool Plan(Vector2 from, (Component Thing, Vector2 At) aim)
    {
        _aim = aim.Thing;
        _plannedAt = _scene.Time.Now;
        _segment = 0;
        if (Reaches(_planner, from, aim.At) || Reaches(_tightPlanner, from, aim.At))
            return true;
        _path.Clear();
        _path.Add(from);
        _path.Add(aim.At);
        return false;
    }
}
