using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Walks its object over a <see cref="NavigationArea"/>: along a path to a destination, speeding up and
/// braking so that it stops at the stopping distance, or at a velocity set from outside, sliding along the
/// edge of the walkable cells. It moves its transform each frame, feet on the cells' surface, and turns
/// towards where it goes.
/// </summary>
public sealed class NavigationAgent : Component
{
    /// <summary>How far from a point the agent may be put onto the walkable cells by a warp, in world units.</summary>
    public const float WarpReach = 1f;

    /// <summary>The top speed along a path, in units per second.</summary>
    [Authored]
    private float _speed = 3.5f;

    /// <summary>How fast it gains and sheds speed along a path, in units per second squared; 0 changes at once.</summary>
    [Authored]
    private float _acceleration = 8f;

    /// <summary>How fast it turns to face where it goes, in degrees per second; 0 keeps its heading.</summary>
    [Authored]
    private float _angularSpeed = 360f;

    /// <summary>How far short of the destination it stops, in world units.</summary>
    [Authored]
    private float _stoppingDistance;

    private readonly List<Vector3> _corners = [];
    private NavigationArea? _area;
    private int _next;
    private float _pathSpeed;
    private Vector3? _setVelocity;
    private Vector3 _velocity;

    /// <inheritdoc cref="_speed"/>
    public float Speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    /// <inheritdoc cref="_stoppingDistance"/>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = MathF.Max(0f, value);
    }

    /// <summary>While true the agent stands, keeping its path for when it goes on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the last path leads: the walkable point nearest to what was asked for.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>Whether the agent has a path it has not finished.</summary>
    public bool HasPath => _next < _corners.Count;

    /// <summary>Whether the last path reaches its destination; false when it ends at the nearest point it could.</summary>
    public bool PathComplete { get; private set; }

    /// <summary>The corners of the path still ahead, the last one its end.</summary>
    public IEnumerable<Vector3> Corners => _corners.Skip(_next);

    /// <summary>How far the agent still has to walk along its path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var total = Vector3.Distance(Transform.Position, _corners[_next]);
            for (var i = _next + 1; i < _corners.Count; i++)
                total += Vector3.Distance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>
    /// The agent's motion over the last frame, in units per second. Setting it drops the path and walks at that
    /// velocity from the next frame on, until a path, a warp or another velocity replaces it; zero stands still.
    /// </summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            ClearPath();
            _setVelocity = value.IsFinite() ? value : Vector3.Zero;
        }
    }

    /// <summary>
    /// Finds a path to the walkable point nearest to <paramref name="target"/> in the agent's area and starts
    /// along it; a target that cannot be reached gives a path to the nearest reachable cell. False, leaving
    /// the agent as it was, when the agent stands on no walkable cell.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Locate(out var area, out var from, out var fromCell))
            return false;
        var grid = area.Grid;
        var bounds = area.Bounds;
        var reach = MathF.Max(new Vector2(bounds.Size.X, bounds.Size.Z).Length(), WarpReach);
        if (
            !grid.Sample(
                target,
                reach + Vector3.Distance(target, Vector3.Clamp(target, bounds.Min, bounds.Max)),
                out var to,
                out var toCell
            )
        )
            return false;
        _setVelocity = null;
        PathComplete = grid.FindPath(from, fromCell, to, toCell, _corners);
        Destination = _corners[^1];
        // The first corner is where the agent stands.
        _next = 1;
        return true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        ClearPath();
        _setVelocity = null;
    }

    /// <summary>
    /// Puts the agent at once on the walkable point nearest to <paramref name="position"/>, within
    /// <see cref="WarpReach"/>, and drops its path; false, leaving it where it was, when there is none.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        var navigation = SceneObject.Scene?.Navigation;
        if (navigation is null || !navigation.Sample(position, WarpReach, out var point, out var area, out _))
            return false;
        _area = area;
        ResetPath();
        _pathSpeed = 0f;
        _velocity = Vector3.Zero;
        Transform.Position = point;
        return true;
    }

    protected internal override void Started()
    {
        // Placed a little above or beside the walkable cells, it starts on them.
        if (Locate(out _, out var point, out _))
            Transform.Position = point;
    }

    protected internal override void Frame()
    {
        var delta = SceneObject.Scene!.Time.Delta;
        if (_setVelocity is { } velocity)
        {
            WalkFreely(velocity, delta);
            return;
        }
        if (!HasPath || IsStopped)
        {
            _pathSpeed = 0f;
            _velocity = Vector3.Zero;
            return;
        }
        WalkPath(delta);
    }

    private void WalkPath(float delta)
    {
        var left = RemainingDistance - _stoppingDistance;
        if (left <= 0f)
        {
            Arrive();
            return;
        }
        // Braking from speed v takes v² / 2a: never be faster than what can still stop in what is left.
        var cap = _acceleration > 0f ? MathF.Min(_speed, MathF.Sqrt(2f * _acceleration * left)) : _speed;
        _pathSpeed = _acceleration > 0f ? Maths.MoveTowards(_pathSpeed, cap, _acceleration * delta) : cap;
        var travel = _pathSpeed * delta;
        var start = Transform.Position;
        var position = start;
        if (travel >= left - 1e-4f)
        {
            travel = left;
            _pathSpeed = 0f;
        }
        var heading = Vector3.Zero;
        while (travel > 0f && HasPath)
        {
            var corner = _corners[_next];
            var toCorner = Vector3.Distance(position, corner);
            if (toCorner > travel)
            {
                heading = corner - position;
                position += heading.Normalized() * travel;
                travel = 0f;
                break;
            }
            heading = corner - position;
            position = corner;
            travel -= toCorner;
            _next++;
        }
        Transform.Position = position;
        _velocity = delta > 0f ? (position - start) / delta : Vector3.Zero;
        Turn(heading, delta);
        if (RemainingDistance - _stoppingDistance <= 1e-4f)
            Arrive();
    }

    private void Arrive()
    {
        ClearPath();
        _pathSpeed = 0f;
    }

    /// <summary>Moves at a set velocity over the cells; across an edge it keeps what it can of the move.</summary>
    private void WalkFreely(Vector3 velocity, float delta)
    {
        var start = Transform.Position;
        _velocity = Vector3.Zero;
        if (!Locate(out var area, out var from, out _))
            return;
        var grid = area.Grid;
        var move = new Vector3(velocity.X, 0f, velocity.Z) * delta;
        foreach (var step in (ReadOnlySpan<Vector3>)[move, new(move.X, 0f, 0f), new(0f, 0f, move.Z)])
        {
            if (step == Vector3.Zero)
                continue;
            var target = from + step;
            var cell = grid.CellOf(target);
            if (cell < 0)
                continue;
            target.Y = grid.CellCentre(cell).Y;
            if (!grid.ClearLine(from, target))
                continue;
            Transform.Position = target;
            _velocity = delta > 0f ? (target - start) / delta : Vector3.Zero;
            break;
        }
        Turn(move, delta);
    }

    private void Turn(Vector3 heading, float delta)
    {
        var flat = heading.Flat();
        if (_angularSpeed <= 0f || flat.LengthSquared() < 1e-10f)
            return;
        var goal = Rotations.LookRotation(flat.Normalized());
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, goal, _angularSpeed * delta);
    }

    /// <summary>The area and cell the agent stands on, and its place on that cell's surface.</summary>
    private bool Locate(out NavigationArea area, out Vector3 point, out int cell)
    {
        area = null!;
        point = default;
        cell = -1;
        var navigation = SceneObject.Scene?.Navigation;
        var position = Transform.Position;
        if (_area.Exists() && _area!.IsActiveAndEnabled && _area.Grid.Sample(position, WarpReach, out point, out cell))
        {
            area = _area;
            return true;
        }
        if (navigation is null || !navigation.Sample(position, WarpReach, out point, out var found, out cell))
            return false;
        area = _area = found!;
        return true;
    }

    private void ClearPath()
    {
        _corners.Clear();
        _next = 0;
    }
}
