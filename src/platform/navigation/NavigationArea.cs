using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Where agents may walk: an upright box of the world, centred on its object, laid out as a grid of square
/// cells over the static colliders inside it. A cell is walkable when the first solid static surface under its
/// centre is on a ground layer, no steeper than the slope limit, and has room above it for an agent of the
/// area's radius and height. The grid is measured when it is first asked for; <see cref="Rebuild"/> measures
/// it again after the level has changed. Bodies and triggers never take part: it is built for what stays.
/// </summary>
public sealed class NavigationArea : Component
{
    /// <summary>The box's centre, from the object's position in world units; the box does not turn.</summary>
    [Authored]
    private Vector3 _center;

    /// <summary>The box's full size in world units: the grid covers x by z, and surfaces are looked for within y.</summary>
    [Authored]
    private Vector3 _size = new(20f, 10f, 20f);

    /// <summary>The side of a cell in world units.</summary>
    [Authored]
    private float _cellSize = 0.5f;

    /// <summary>How far an agent's centre keeps from obstacles, in world units.</summary>
    [Authored]
    private float _agentRadius = 0.4f;

    /// <summary>The room an agent needs above the ground, in world units.</summary>
    [Authored]
    private float _agentHeight = 2f;

    /// <summary>The largest step up or down between neighbouring cells, in world units.</summary>
    [Authored]
    private float _maxClimb = 0.4f;

    /// <summary>The steepest ground an agent walks on, in degrees from level.</summary>
    [Authored]
    private float _maxSlope = 45f;

    /// <summary>The layers whose colliders agents walk on.</summary>
    [Authored]
    private LayerMask _ground = LayerMask.All;

    /// <summary>The layers whose colliders stand in the way.</summary>
    [Authored]
    private LayerMask _obstacles = LayerMask.All;

    private NavigationGrid? _grid;

    /// <summary>The world box the area covers.</summary>
    public Bounds Bounds => new(Transform.Position + _center, Vector3.Abs(_size) * 0.5f);

    /// <inheritdoc cref="_cellSize"/>
    public float CellSize => MathF.Max(_cellSize, 0.05f);

    /// <summary>Forgets the measured grid; the next question measures the colliders again.</summary>
    public void Rebuild() => _grid = null;

    protected internal override void BecameEnabled() => Scene?.Navigation.Add(this);

    protected internal override void BecameDisabled() => Scene?.Navigation.Remove(this);

    internal NavigationGrid Grid => _grid ??= Measure();

    private NavigationGrid Measure()
    {
        var bounds = Bounds;
        var cell = CellSize;
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / cell));
        var grid = new NavigationGrid(
            new Vector2(bounds.Min.X, bounds.Min.Z),
            cell,
            width,
            depth,
            MathF.Max(0f, _maxClimb)
        );
        var physics = SceneObject.Scene?.Physics;
        if (physics is null)
            return grid;
        var both = _ground.Value | _obstacles.Value;
        var flattest = MathF.Cos(Maths.Clamp(_maxSlope, 0f, 90f) * Maths.Deg2Rad) - 1e-4f;
        var radius = MathF.Max(0f, _agentRadius);
        var headroom = MathF.Max(_agentHeight - _maxClimb, 0.01f);
        var hits = new List<RaycastHit>();
        var blockers = new List<Collider>();
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = new Vector3(
                    bounds.Min.X + (x + 0.5f) * cell,
                    bounds.Max.Y,
                    bounds.Min.Z + (z + 0.5f) * cell
                );
                if (!Surface(physics, column, bounds.Size.Y, both, hits, out var surface))
                    continue;
                if (!_ground.Contains(surface.Collider.SceneObject.Layer) || surface.Normal.Y < flattest)
                    continue;
                var above = new Vector3(column.X, surface.Point.Y + _maxClimb + headroom * 0.5f, column.Z);
                var half = new Vector3(radius, headroom * 0.5f, radius);
                physics.OverlapBox(above, half, Quaternion.Identity, blockers, _obstacles, includeTriggers: false);
                if (blockers.Exists(IsStatic))
                    continue;
                grid.Set(x, z, surface.Point.Y);
            }
        }
        return grid;
    }

    /// <summary>The first solid static surface straight down from a point.</summary>
    private static bool Surface(
        PhysicsWorld physics,
        Vector3 from,
        float reach,
        int mask,
        List<RaycastHit> hits,
        out RaycastHit surface
    )
    {
        physics.RaycastAll(new Ray(from, -Rotations.Up), hits, reach, mask, includeTriggers: false);
        foreach (var hit in hits)
        {
            if (IsStatic(hit.Collider))
            {
                surface = hit;
                return true;
            }
        }
        surface = default;
        return false;
    }

    private static bool IsStatic(Collider collider) =>
        collider.AttachedRigidbody is null && collider is not CharacterController;
}
