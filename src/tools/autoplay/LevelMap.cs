using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// The drivable grid over a level's bounds, seen from above: cells off the ground, near solid colliders,
/// on raised ground or near instant mines are blocked, grown by the vehicle's half width and a margin;
/// cells near walls and countdown mines cost more, so that paths keep to the middle of a street.
/// </summary>
internal sealed class LevelMap
{
    /// <summary>Gap kept between the vehicle's side and a solid, metres; the tight map keeps less.</summary>
    private const float SolidMargin = 0.6f;
    private const float TightSolidMargin = 0.15f;

    /// <summary>Gap kept between the vehicle's side and an instant mine's trigger, metres; the tight map keeps less.</summary>
    private const float MineMargin = 1.1f;
    private const float TightMineMargin = 0.35f;

    /// <summary>Width of the band beyond a blocked edge in which cells cost more, metres.</summary>
    private const float SoftBand = 2.5f;

    /// <summary>Ground whose top stands higher than this above the start is an obstacle, metres.</summary>
    private const float RaisedGround = 0.4f;

    /// <summary>Extra cost of a cell on or beside a ramp, times its length.</summary>
    private const float RampPenalty = 4f;

    /// <summary>Extra cost of a cell within a countdown mine's reach, times its length.</summary>
    private const float CountdownPenalty = 12f;

    private readonly bool[] _blocked;
    private readonly float[] _penalty;
    private readonly Vector2[] _rising;

    private LevelMap(float minX, float minZ, int width, int height, float cell)
    {
        MinX = minX;
        MinZ = minZ;
        Width = width;
        Height = height;
        Cell = cell;
        _blocked = new bool[width * height];
        _penalty = new float[width * height];
        _rising = new Vector2[width * height];
    }

    public float MinX { get; }

    public float MinZ { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Side of a cell, metres.</summary>
    public float Cell { get; }

    public int Count => Width * Height;

    /// <summary>
    /// Reads the level as it stands: its bounds, ground, solids and mines. A tight map keeps only a little
    /// room round solids and mines, for a way where the usual room leaves none.
    /// </summary>
    public static LevelMap Build(Scene scene, Bounds area, Vector2 vehicleHalf, float groundY, bool tight = false)
    {
        var cell = 0.5f;
        while (area.Size.X / cell * (area.Size.Z / cell) > 250_000)
            cell *= 1.25f;
        var width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cell));
        var height = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cell));
        var map = new LevelMap(area.Min.X, area.Min.Z, width, height, cell);
        map.Read(
            scene,
            vehicleHalf,
            groundY,
            tight ? TightSolidMargin : SolidMargin,
            tight ? TightMineMargin : MineMargin
        );
        return map;
    }

    /// <summary>
    /// The ground the level stands on: its ground colliders, taking in its bounds and the start. The bounds
    /// are drawn for the camera and may lie off the road; the walls and the ground's edge decide the rest.
    /// </summary>
    public static Bounds AreaOf(Level level, Vector3 start)
    {
        var area = new Bounds(start, Vector3.One);
        if (level.LevelBounds is { } box && box.Exists())
            area = area.Encapsulate(box.Bounds);
        var ground = Layers.IndexOf("Ground");
        foreach (var collider in level.GetComponentsInChildren<Collider>())
            if (collider.SceneObject.Layer == ground && !collider.IsTrigger)
                area = area.Encapsulate(collider.Bounds);
        return area;
    }

    private void Read(Scene scene, Vector2 vehicleHalf, float baseY, float solidMargin, float mineMargin)
    {
        var ground = Layers.IndexOf("Ground");
        var grounded = new bool[Count];
        var any = false;
        var solidClearance = vehicleHalf.X + solidMargin;
        foreach (var collider in scene.FindAll<Collider>())
        {
            if (!collider.Enabled || collider.IsTrigger || IsMoving(collider))
                continue;
            var bounds = collider.Bounds;
            if (collider.SceneObject.Layer == ground && bounds.Max.Y <= baseY + RaisedGround)
            {
                any = true;
                Cover(collider, bounds, grounded);
                continue;
            }
            if (collider.SceneObject.Layer == ground && Rising(scene, collider, bounds) is { } rising)
            {
                // A ramp is ground that is driven up, never down from its high end nor onto its sides; a
                // way round it is taken where there is one, for a jump lands where it will.
                Cover(collider, bounds, grounded, rising);
                Penalise(collider, bounds, vehicleHalf.X, RampPenalty);
                continue;
            }
            // Anything above the roof or below the wheels does not stand in the way.
            if (bounds.Max.Y < baseY + 0.15f || bounds.Min.Y > baseY + 2.6f)
                continue;
            Grow(collider, bounds, solidClearance, blockedPenalty: 3f);
        }
        KeepOffEdges(any ? grounded : null, solidClearance);
        foreach (var mine in scene.FindAll<Landmine>())
        {
            if (mine.Exploded)
                continue;
            var centre = Flat(mine.Transform.Position);
            if (mine.Instant)
                GrowRound(centre, mine.Radius + vehicleHalf.X + mineMargin, 3f);
            else
                Penalise(centre, mine.Radius + vehicleHalf.Y + 1f, CountdownPenalty);
        }
    }

    /// <summary>
    /// Blocks the cells within <paramref name="clearance"/> of the ground's edge or of the grid's, by a
    /// two-pass distance sweep from every cell without ground.
    /// </summary>
    private void KeepOffEdges(bool[]? grounded, float clearance)
    {
        var distance = new float[Count];
        const float Diagonal = 1.41421356f;
        for (var z = 0; z < Height; z++)
        for (var x = 0; x < Width; x++)
        {
            var i = x + z * Width;
            var edge = x == 0 || z == 0 || x == Width - 1 || z == Height - 1;
            distance[i] =
                grounded is not null && !grounded[i] ? 0f
                : edge ? 1f
                : float.MaxValue;
            if (x > 0)
                distance[i] = MathF.Min(distance[i], distance[i - 1] + 1f);
            if (z > 0)
            {
                distance[i] = MathF.Min(distance[i], distance[i - Width] + 1f);
                if (x > 0)
                    distance[i] = MathF.Min(distance[i], distance[i - Width - 1] + Diagonal);
                if (x < Width - 1)
                    distance[i] = MathF.Min(distance[i], distance[i - Width + 1] + Diagonal);
            }
        }
        for (var z = Height - 1; z >= 0; z--)
        for (var x = Width - 1; x >= 0; x--)
        {
            var i = x + z * Width;
            if (x < Width - 1)
                distance[i] = MathF.Min(distance[i], distance[i + 1] + 1f);
            if (z < Height - 1)
            {
                distance[i] = MathF.Min(distance[i], distance[i + Width] + 1f);
                if (x < Width - 1)
                    distance[i] = MathF.Min(distance[i], distance[i + Width + 1] + Diagonal);
                if (x > 0)
                    distance[i] = MathF.Min(distance[i], distance[i + Width - 1] + Diagonal);
            }
            // Distances count cells from a cell without ground; half a cell brings them to its edge.
            if ((distance[i] - 0.5f) * Cell < clearance)
                _blocked[i] = true;
        }
    }

    /// <summary>Traffic and vehicles move; they are forecast, not mapped.</summary>
    private static bool IsMoving(Collider collider) =>
        collider.SceneObject.GetComponentInParent<DrivingVehicle>() is not null
        || collider.SceneObject.GetComponentInParent<Truck>() is not null
        || collider.AttachedRigidbody is { IsKinematic: false };

    /// <summary>
    /// The way up a raised piece of ground whose top slopes along its own forward axis, or nothing for one
    /// that stands flat, which is then a solid like any other.
    /// </summary>
    private static Vector2? Rising(Scene scene, Collider collider, Bounds bounds)
    {
        var forward = Flat(collider.Transform.Forward);
        if (forward.LengthSquared() < 0.01f)
            return null;
        forward = Vector2.Normalize(forward);
        var centre = Flat(bounds.Center);
        // A third of the way from the middle to either end, along the forward axis.
        var reach = 0.33f * (MathF.Abs(forward.X) * bounds.Size.X + MathF.Abs(forward.Y) * bounds.Size.Z);
        var back = TopAt(scene, collider, centre - forward * reach, bounds.Max.Y);
        var front = TopAt(scene, collider, centre + forward * reach, bounds.Max.Y);
        if (back is not { } low || front is not { } high || MathF.Abs(high - low) < 0.2f)
            return null;
        return high > low ? forward : -forward;
    }

    private static float? TopAt(Scene scene, Collider collider, Vector2 at, float top)
    {
        var hits = scene.Physics.RaycastAll(new Ray(new Vector3(at.X, top + 1f, at.Y), -Vector3.UnitY), top + 3f);
        foreach (var hit in hits)
            if (hit.Collider == collider)
                return hit.Point.Y;
        return null;
    }

    private void Cover(Collider collider, Bounds bounds, bool[] grounded, Vector2? rising = null)
    {
        var (x0, z0, x1, z1) = Span(bounds.Min.X, bounds.Min.Z, bounds.Max.X, bounds.Max.Z);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var centre = Centre(x, z);
            var probe = new Vector3(centre.X, bounds.Max.Y, centre.Y);
            var closest = collider.ClosestPoint(probe);
            if (Vector2.Distance(Flat(closest), centre) < Cell * 0.5f)
            {
                grounded[x + z * Width] = true;
                if (rising is { } way)
                    _rising[x + z * Width] = way;
            }
        }
    }

    private void Grow(Collider collider, Bounds bounds, float clearance, float blockedPenalty)
    {
        var reach = clearance + SoftBand;
        var (x0, z0, x1, z1) = Span(
            bounds.Min.X - reach,
            bounds.Min.Z - reach,
            bounds.Max.X + reach,
            bounds.Max.Z + reach
        );
        var midY = Maths.Clamp(1f, bounds.Min.Y, bounds.Max.Y);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var centre = Centre(x, z);
            var closest = collider.ClosestPoint(new Vector3(centre.X, midY, centre.Y));
            Mark(x + z * Width, Vector2.Distance(Flat(closest), centre), clearance, blockedPenalty);
        }
    }

    private void GrowRound(Vector2 centre, float clearance, float blockedPenalty)
    {
        var reach = clearance + SoftBand;
        var (x0, z0, x1, z1) = Span(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            Mark(x + z * Width, Vector2.Distance(Centre(x, z), centre), clearance, blockedPenalty);
    }

    private void Mark(int index, float distance, float clearance, float blockedPenalty)
    {
        if (distance < clearance)
            _blocked[index] = true;
        else if (distance < clearance + SoftBand)
            _penalty[index] = MathF.Max(_penalty[index], blockedPenalty * (1f - (distance - clearance) / SoftBand));
    }

    private void Penalise(Collider collider, Bounds bounds, float reach, float penalty)
    {
        var (x0, z0, x1, z1) = Span(
            bounds.Min.X - reach,
            bounds.Min.Z - reach,
            bounds.Max.X + reach,
            bounds.Max.Z + reach
        );
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var centre = Centre(x, z);
            var closest = collider.ClosestPoint(new Vector3(centre.X, bounds.Max.Y, centre.Y));
            if (Vector2.Distance(Flat(closest), centre) < reach)
                _penalty[x + z * Width] = MathF.Max(_penalty[x + z * Width], penalty);
        }
    }

    private void Penalise(Vector2 centre, float reach, float penalty)
    {
        var (x0, z0, x1, z1) = Span(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            if (Vector2.Distance(Centre(x, z), centre) < reach)
                _penalty[x + z * Width] += penalty;
    }

    private (int X0, int Z0, int X1, int Z1) Span(float minX, float minZ, float maxX, float maxZ) =>
        (
            Math.Clamp((int)MathF.Floor((minX - MinX) / Cell), 0, Width - 1),
            Math.Clamp((int)MathF.Floor((minZ - MinZ) / Cell), 0, Height - 1),
            Math.Clamp((int)MathF.Floor((maxX - MinX) / Cell), 0, Width - 1),
            Math.Clamp((int)MathF.Floor((maxZ - MinZ) / Cell), 0, Height - 1)
        );

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public Vector2 Centre(int x, int z) => new(MinX + (x + 0.5f) * Cell, MinZ + (z + 0.5f) * Cell);

    public Vector2 Centre(int index) => Centre(index % Width, index / Width);

    /// <summary>The cell under a point, or -1 outside the grid.</summary>
    public int IndexOf(Vector2 point)
    {
        var x = (int)MathF.Floor((point.X - MinX) / Cell);
        var z = (int)MathF.Floor((point.Y - MinZ) / Cell);
        return x < 0 || z < 0 || x >= Width || z >= Height ? -1 : x + z * Width;
    }

    public bool IsBlocked(int index) => index < 0 || _blocked[index];

    public bool IsBlocked(Vector2 point) => IsBlocked(IndexOf(point));

    /// <summary>The way up the ramp on a cell, a unit vector; zero off ramps.</summary>
    public Vector2 Rising(int index) => index < 0 ? Vector2.Zero : _rising[index];

    /// <summary>
    /// Whether a move along <paramref name="direction"/> (a unit vector) may enter a cell: onto a ramp only
    /// up it, and from off the ramp only nearly straight up it.
    /// </summary>
    public bool MayEnter(int index, Vector2 direction, bool fromRamp)
    {
        var rising = Rising(index);
        if (rising == Vector2.Zero)
            return true;
        return Vector2.Dot(direction, rising) > (fromRamp ? -0.1f : 0.8f);
    }

    /// <summary>Extra cost of crossing a cell, as a multiple of its length.</summary>
    public float Penalty(int index) => index < 0 ? 0f : _penalty[index];

    /// <summary>The free cell nearest a point, searching outwards ring by ring; -1 when there is none.</summary>
    public int NearestFree(Vector2 point)
    {
        var x = Math.Clamp((int)MathF.Floor((point.X - MinX) / Cell), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((point.Y - MinZ) / Cell), 0, Height - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        var limit = Math.Max(Width, Height);
        for (var ring = 0; ring < limit; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            for (var dx = -ring; dx <= ring; dx++)
            {
                if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring)
                    continue;
                int cx = x + dx,
                    cz = z + dz;
                if (cx < 0 || cz < 0 || cx >= Width || cz >= Height || _blocked[cx + cz * Width])
                    continue;
                var distance = Vector2.DistanceSquared(Centre(cx, cz), point);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = cx + cz * Width;
                }
            }
            // A ring further out can only be nearer along a diagonal of this one.
            if (best >= 0 && MathF.Sqrt(bestDistance) < ring * Cell)
                return best;
        }
        return best;
    }
}
