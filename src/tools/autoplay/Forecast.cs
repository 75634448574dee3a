using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Looks ahead for the pilot: plays a way of touching forward on a <see cref="VehicleModel"/> and tells
/// when it would first meet a traffic car (each forecast from its speed, lane end and jump-back point), be
/// caught by a countdown mine, or stop on a lane.
/// </summary>
internal sealed class Forecast
{
    /// <summary>Length of one step of the look ahead, seconds.</summary>
    public const float Step = 1f / 30f;

    /// <summary>Room kept round a traffic car, metres, and how much more for each second ahead.</summary>
    private const float CarMargin = 0.35f;
    private const float MarginGrowth = 0.1f;

    /// <summary>Metres kept between a vehicle stopped before a lane and the lane's cars.</summary>
    private const float StopRoom = 1f;

    /// <summary>Seconds of one circle on the spot, a little more than a full turn.</summary>
    public const float LoopHorizon = 2.6f;

    /// <summary>Metres kept between a circling vehicle and a lane's strip.</summary>
    private const float LoopRoom = 2f;

    /// <summary>Metres beyond a lane's cars within which a vehicle is still among the lanes.</summary>
    public const float LaneRoom = 6f;

    private readonly VehicleModel _model;
    private readonly LevelMap _map;
    private readonly List<(DrivingVehicle Car, Vector2 Offset, Vector2 Half)> _cars = [];
    private readonly List<Landmine> _mines = [];
    private readonly List<Landmine> _instantMines = [];
    private readonly Dictionary<Landmine, double> _armedAt = [];
    private readonly Scene _scene;
    private float[] _arms = [];

    public Forecast(Scene scene, VehicleModel model, LevelMap map)
    {
        _scene = scene;
        _model = model;
        _map = map;
        foreach (var car in scene.FindAll<DrivingVehicle>())
        {
            if (car.SceneObject.GetComponent<BoxCollider>() is not { } box)
                continue;
            var bounds = box.Bounds;
            var offset = LevelMap.Flat(bounds.Center - car.Transform.Position);
            _cars.Add((car, offset, new Vector2(bounds.Extents.X, bounds.Extents.Z)));
        }
        foreach (var mine in scene.FindAll<Landmine>())
            (mine.Instant ? _instantMines : _mines).Add(mine);
    }

    /// <summary>How a forecast touches: along a path, one half held, or held for a while and then let go.</summary>
    public enum Plan
    {
        Follow,
        Hold,
        HoldThenRelease,
    }

    public bool HasTraffic => _cars.Count > 0;

    /// <summary>Notes when each countdown mine started counting, as seen from outside.</summary>
    public void Watch()
    {
        foreach (var mine in _mines)
            if (mine.Exists() && mine.Armed && !_armedAt.ContainsKey(mine))
                _armedAt[mine] = _scene.Time.Now;
    }

    /// <summary>
    /// Seconds until the first danger under a plan within the horizon, or infinity; with
    /// <paramref name="walls"/>, touching a solid counts too; <paramref name="trail"/>, when given, receives
    /// the state after each step. <paramref name="touch"/>
    /// is the half held (Hold) or the race car's hold (HoldThenRelease, let go after <paramref name="release"/>
    /// seconds); Follow steers along <paramref name="path"/>. <paramref name="end"/> is the state at the horizon.
    /// </summary>
    public float Danger(
        VehicleState state,
        Plan plan,
        int touch,
        float release,
        List<Vector2>? path,
        int segment,
        float horizon,
        out VehicleState end,
        bool walls = false,
        List<VehicleState>? trail = null
    )
    {
        ResetMines();
        trail?.Clear();
        var t = 0f;
        // A forecast along a path runs on while the vehicle is among lanes, so that a crossing is judged whole.
        while (t < horizon || (plan == Plan.Follow && t < 2f * horizon && NearALane(state.Position, LaneRoom)))
        {
            var now = plan switch
            {
                Plan.Follow => PathFollower.Decide(state, path!, ref segment),
                Plan.HoldThenRelease => t < release ? touch : 0,
                _ => touch,
            };
            _model.Advance(ref state, now, Step);
            t += Step;
            trail?.Add(state);
            if (HitsCar(state, t) || CaughtByMine(state, t) || TouchesMine(state))
            {
                end = state;
                return t;
            }
            if (walls && TouchesSolid(state))
            {
                end = state;
                return t;
            }
            if (plan == Plan.HoldThenRelease && t >= release && state.Speed <= 0f && state.Extra.Length() < 0.2f)
                break;
            // The way beyond the path's end is the next errand's, forecast when it is planned, if the truck
            // can wait there; among lanes it is taken to run on straight.
            if (plan == Plan.Follow && Vector2.DistanceSquared(state.Position, path![^1]) < 2.25f)
            {
                if (LoopClear(state, 1, LoopHorizon) || LoopClear(state, -1, LoopHorizon))
                    break;
                plan = Plan.Hold;
                touch = 0;
            }
        }
        end = state;
        if (plan == Plan.HoldThenRelease && t < horizon && (OnALane(state, StopRoom) || InMineReach(state)))
            return t;
        return float.PositiveInfinity;
    }

    private bool HitsCar(in VehicleState state, float t)
    {
        var margin = CarMargin + MarginGrowth * t;
        foreach (var (car, offset, half) in _cars)
        {
            if (!car.Exists() || car.Exploded || !car.SceneObject.ActiveInHierarchy)
                continue;
            var centre = new Vector2(CarX(car, t), car.Transform.Position.Z) + offset;
            if (Overlaps(state, _model.Half + new Vector2(0.15f), centre, half + new Vector2(margin, 0.25f)))
                return true;
        }
        return false;
    }

    /// <summary>Where a car's position will be along x after some seconds, with the lane's jump back.</summary>
    internal static float CarX(DrivingVehicle car, float t)
    {
        var x = car.Transform.Position.X + car.Speed * t;
        var end = car.EndPosition.X;
        var back = car.JumpBackPosition.X;
        var loop = end - back;
        if (loop > 0.1f && x >= end)
            x = back + (x - end) % loop;
        return x;
    }

    /// <summary>Whether a point lies within a car's width plus some room of a lane.</summary>
    public bool NearALane(Vector2 point, float room)
    {
        foreach (var (car, offset, half) in _cars)
            if (
                car.Exists()
                && !car.Exploded
                && MathF.Abs(point.Y - car.Transform.Position.Z - offset.Y) < half.Y + room
            )
                return true;
        return false;
    }

    /// <summary>
    /// Whether the vehicle stands within <paramref name="room"/> of some lane's strip: the band its cars
    /// sweep between their jump-back point and their lane's end, whenever they come.
    /// </summary>
    private bool OnALane(in VehicleState state, float room)
    {
        var alongZ = ExtentAlong(state, Vector2.UnitY);
        var alongX = ExtentAlong(state, Vector2.UnitX);
        foreach (var (car, offset, half) in _cars)
        {
            if (!car.Exists() || car.Exploded || !car.SceneObject.ActiveInHierarchy)
                continue;
            var z = car.Transform.Position.Z + offset.Y;
            if (MathF.Abs(state.Position.Y - z) >= alongZ + half.Y + room)
                continue;
            var from = car.JumpBackPosition.X + offset.X - half.X - room;
            var to = car.EndPosition.X + offset.X + half.X + room;
            // A car that no crossing has set up stands anywhere along x.
            if (to <= from || (state.Position.X + alongX > from && state.Position.X - alongX < to))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether circling on one side for <paramref name="horizon"/> seconds keeps off every lane's strip,
    /// instant mine and countdown mine's reach, whenever the cars come, and off the solids, which would
    /// bend the circle out of shape. It may begin by steering the other way for <paramref name="swerve"/>
    /// seconds, which moves the circle across the road, and by running untouched for <paramref name="letGo"/>.
    /// </summary>
    public bool LoopClear(VehicleState state, int side, float horizon, float letGo = 0f, float swerve = 0f)
    {
        for (var t = -letGo - swerve; t < horizon; t += Step)
        {
            var touch =
                t < -letGo ? -side
                : t < 0f ? 0
                : side;
            _model.Advance(ref state, touch, Step);
            if (OnALane(state, LoopRoom) || TouchesMine(state) || InMineReach(state) || TouchesSolid(state))
                return false;
        }
        return true;
    }

    private bool TouchesSolid(in VehicleState state) =>
        _map.IsBlocked(state.Position + state.Forward * _model.Half.Y)
        || _map.IsBlocked(state.Position - state.Forward * _model.Half.Y);

    /// <summary>
    /// Whether a countdown mine goes off with the vehicle in reach: one counting already goes off when its
    /// countdown ends; one not yet counting arms when the vehicle first touches its reach in this forecast.
    /// </summary>
    private bool CaughtByMine(in VehicleState state, float t)
    {
        for (var i = 0; i < _mines.Count; i++)
        {
            var mine = _mines[i];
            if (!mine.Exists() || mine.Exploded)
                continue;
            var distance = Distance(state, LevelMap.Flat(mine.Transform.Position));
            if (float.IsNaN(_arms[i]) && distance < mine.Radius)
                _arms[i] = t;
            if (float.IsNaN(_arms[i]))
                continue;
            var goesOff = _arms[i] + mine.Countdown;
            if (goesOff > t - Step && goesOff <= t + 0.1f && distance < mine.Radius + 0.6f)
                return true;
        }
        return false;
    }

    private bool TouchesMine(in VehicleState state) => NearAMine(state, _instantMines, 0.3f);

    private void ResetMines()
    {
        if (_arms.Length != _mines.Count)
            _arms = new float[_mines.Count];
        var now = _scene.Time.Now;
        for (var i = 0; i < _mines.Count; i++)
            _arms[i] = _armedAt.TryGetValue(_mines[i], out var armed) ? (float)(armed - now) : float.NaN;
    }

    private bool InMineReach(in VehicleState state) => NearAMine(state, _mines, 1f);

    /// <summary>Whether the vehicle's box comes within a mine's reach plus <paramref name="margin"/> metres of any live one.</summary>
    private bool NearAMine(in VehicleState state, List<Landmine> mines, float margin)
    {
        foreach (var mine in mines)
            if (
                mine.Exists()
                && !mine.Exploded
                && Distance(state, LevelMap.Flat(mine.Transform.Position)) < mine.Radius + margin
            )
                return true;
        return false;
    }

    /// <summary>Distance from a point to the vehicle's box, metres.</summary>
    private float Distance(in VehicleState state, Vector2 point)
    {
        var forward = state.Forward;
        var right = new Vector2(forward.Y, -forward.X);
        var local = point - state.Position;
        var x = MathF.Max(0f, MathF.Abs(Vector2.Dot(local, right)) - _model.Half.X);
        var z = MathF.Max(0f, MathF.Abs(Vector2.Dot(local, forward)) - _model.Half.Y);
        return MathF.Sqrt(x * x + z * z);
    }

    private float ExtentAlong(in VehicleState state, Vector2 axis)
    {
        var forward = state.Forward;
        var right = new Vector2(forward.Y, -forward.X);
        return _model.Half.X * MathF.Abs(Vector2.Dot(right, axis))
            + _model.Half.Y * MathF.Abs(Vector2.Dot(forward, axis));
    }

    /// <summary>Whether the vehicle's box, grown to <paramref name="half"/>, overlaps an upright box.</summary>
    private static bool Overlaps(in VehicleState state, Vector2 half, Vector2 centre, Vector2 boxHalf)
    {
        var forward = state.Forward;
        var right = new Vector2(forward.Y, -forward.X);
        var d = state.Position - centre;
        var reachX = half.X * MathF.Abs(right.X) + half.Y * MathF.Abs(forward.X);
        if (MathF.Abs(d.X) > boxHalf.X + reachX)
            return false;
        var reachZ = half.X * MathF.Abs(right.Y) + half.Y * MathF.Abs(forward.Y);
        if (MathF.Abs(d.Y) > boxHalf.Y + reachZ)
            return false;
        var boxOnRight = boxHalf.X * MathF.Abs(right.X) + boxHalf.Y * MathF.Abs(right.Y);
        if (MathF.Abs(Vector2.Dot(d, right)) > half.X + boxOnRight)
            return false;
        var boxOnForward = boxHalf.X * MathF.Abs(forward.X) + boxHalf.Y * MathF.Abs(forward.Y);
        return MathF.Abs(Vector2.Dot(d, forward)) <= half.Y + boxOnForward;
    }
}
