using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Drives one level once the vehicle moves: plans a way to the next errand round walls, mines and the high
/// ends of ramps and follows it; before a lane whose crossing window is not clear it circles where a circle
/// keeps clear, until the window is; a race car lets go before a lane whose gap it would miss and holds
/// again once holding, or holding and stopping later, crosses clear.
/// </summary>
internal sealed class DrivePilot
{
    /// <summary>Seconds the truck looks ahead along its path for traffic.</summary>
    private const float TruckHorizon = 3f;

    /// <summary>Seconds off at which a car met on the way is no reason yet to circle where no circle fits.</summary>
    private const float GoOnAnyway = 1.2f;

    /// <summary>Seconds of driving on after which a circle must still fit clear of the lanes.</summary>
    private const float LoopLead = 0.25f;

    /// <summary>Seconds of steering the other way that may start a circle, to move it across the road.</summary>
    private static readonly float[] Swerves = [0f, 0.3f, 0.5f];

    /// <summary>Seconds of circling between two short let-goes.</summary>
    private const float LoopPulse = 0.7f;

    /// <summary>Seconds of each let-go: a lifted finger still counts in its last frame.</summary>
    private const float LetGo = 0.1f;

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
    private readonly List<VehicleState> _trail = [];
    private readonly Dictionary<Component, float[]> _ways = [];
    private readonly Dictionary<Vector2, int> _cells = [];
    private Component? _aim;
    private int _segment;
    private double _plannedAt = double.NegativeInfinity;
    private int _loop;
    private float _frameTime;
    private int _held;
    private float _looping;
    private float _swerve;
    private double _loopUntil;

    public DrivePilot(Scene scene, Level level, Truck truck)
    {
        _scene = scene;
        _model = new VehicleModel(scene, truck);
        var start = truck.Transform.Position;
        var area = LevelMap.AreaOf(level, start);
        var map = LevelMap.Build(scene, area, _model.Half, start.Y);
        _planner = new PathPlanner(map);
        var tight = LevelMap.Build(scene, area, _model.Half, start.Y, tight: true);
        _tightPlanner = new PathPlanner(tight);
        _forecast = new Forecast(scene, _model, tight);
        _errands = new Errands(scene, level, _model, _forecast, Way);
    }

    /// <summary>This frame's touch: -1 holds the left half, 1 the right half (or drives a race car), 0 none.</summary>
    public int Touch(float frameTime)
    {
        _frameTime = frameTime;
        _forecast.Watch();
        _model.FrameTime = frameTime;
        var state = _model.Read(_held);
        var touch = _model.RaceCar ? Race(state) : Truck(state);
        // The finger lifts before it goes down on the other half.
        _held = touch == 0 || (_held != 0 && touch != _held) ? 0 : touch;
        return touch;
    }

    private int Truck(VehicleState state)
    {
        if (_errands.Next(state.Position, WayTo) is not { } aim)
            return 0;
        // Among lanes the truck keeps to the way whose crossing it has judged, whatever else comes up.
        var crossing =
            _path.Count >= 2
            && _forecast.NearALane(state.Position, Forecast.LaneRoom)
            && Vector2.Distance(state.Position, _path[^1]) > 3f;
        if (
            _path.Count < 2
            || (!crossing && (aim.Thing != _aim || _scene.Time.Now - _plannedAt > Replan))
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
        var followDanger = _forecast.Danger(
            state,
            Forecast.Plan.Follow,
            0,
            0f,
            _path,
            segment,
            TruckHorizon,
            out var dangerEnd,
            trail: _trail
        );
        if (float.IsPositiveInfinity(followDanger))
        {
            _loop = 0;
            _swerve = 0f;
            return touch;
        }
        // The way ahead meets a car. Go on while it passes, before that car, a spot where a circle would keep
        // clear of every lane; circle once the last such spot is here, until the way is clear.
        if (_loop == 0 && LastCircleSpot(followDanger) > LoopLead)
            return touch;
        var first = _loop != 0 ? _loop : (touch != 0 ? touch : 1);
        // A circle found clear is kept for its round, and then looked at again: swapping sides every frame
        // is no circle.
        int side;
        if (_loop != 0 && _scene.Time.Now < _loopUntil)
            side = _loop;
        else if (CircleFrom(state, first, out side, out var swerve))
        {
            _swerve = swerve;
            _loopUntil = _scene.Time.Now + swerve + Forecast.LoopHorizon;
        }
        else
        {
            // No circle here keeps clear: go on while the car is still some way off, a better spot may come;
            // else take whichever of going on and circling meets a car later.
            side = first;
            var danger = _forecast.Danger(state, Forecast.Plan.Hold, side, 0f, null, 0, Forecast.LoopHorizon, out _);
            if (followDanger > GoOnAnyway || danger < followDanger)
            {
                _loop = 0;
                return touch;
            }
        }
        if (_swerve > 0f)
        {
            // First across the road, so that the circle has the road's width.
            _loop = side;
            _swerve -= _frameTime;
            return -side;
        }
        _loop = side;
        // A full circle takes about as long as a lane's cars take to follow one another, so an even circle
        // would meet every gap at the same point of the turn: a short let-go now and then shifts it.
        // Where the let-go would carry the circle off its clear ground it waits.
        _looping += _frameTime;
        if (_looping > LoopPulse + LetGo)
            _looping = 0f;
        if (
            _looping > LoopPulse
            && _looping - _frameTime <= LoopPulse
            && !_forecast.LoopClear(state, side, Forecast.LoopHorizon, LetGo)
        )
            _looping = 0f;
        return _looping > LoopPulse ? 0 : side;
    }

    /// <summary>
    /// Seconds ahead along the forecast way of the last spot, at least a lead before the danger, from which a
    /// circle keeps clear of every lane; 0 when there is none but the present.
    /// </summary>
    private float LastCircleSpot(float danger)
    {
        var steps = Math.Min(_trail.Count, (int)((danger - LoopLead) / Forecast.Step));
        // Spots a tenth of a second apart are enough, and keep the search short.
        for (var i = steps - 1; i >= 0; i -= 3)
            if (CircleFrom(_trail[i], 1, out _, out _))
                return (i + 1) * Forecast.Step;
        return 0f;
    }

    /// <summary>
    /// Whether a circle from a state keeps clear, on the side asked first or the other, straight away or
    /// after swerving the other way to start it from nearer the road's edge.
    /// </summary>
    private bool CircleFrom(VehicleState state, int first, out int side, out float swerve)
    {
        foreach (var lead in Swerves)
        foreach (var candidate in (ReadOnlySpan<int>)[first, -first])
        {
            if (_forecast.LoopClear(state, candidate, Forecast.LoopHorizon, swerve: lead))
            {
                side = candidate;
                swerve = lead;
                return true;
            }
        }
        side = 0;
        swerve = 0f;
        return false;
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

    /// <summary>The length of the way from a point to a thing that stays put, from a field of ways to it made once.</summary>
    private float Way(Component thing, Vector2 from)
    {
        var map = _planner.Map;
        if (!_ways.TryGetValue(thing, out var field))
        {
            field = new float[map.Count];
            _planner.Distances(LevelMap.Flat(thing.Transform.Position), field);
            _ways[thing] = field;
        }
        // The searches ask from the same few points over and over.
        if (_cells.Count > 10_000)
            _cells.Clear();
        if (!_cells.TryGetValue(from, out var cell))
            _cells[from] = cell = map.IsBlocked(from) ? map.NearestFree(from) : map.IndexOf(from);
        var length = cell < 0 ? float.PositiveInfinity : field[cell];
        return float.IsPositiveInfinity(length)
            ? Vector2.Distance(from, LevelMap.Flat(thing.Transform.Position)) * 1.3f
            : length;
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
