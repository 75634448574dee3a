using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The walkable cells of one <see cref="NavigationArea"/>: a square grid over the ground, each cell with the
/// height of the surface under its centre. Neighbouring cells connect when the step between them is low
/// enough, and a diagonal only where both cells beside it are walkable, so no path cuts a corner. Paths are
/// found with A* over the cells and then straightened where the grid shows a clear line.
/// </summary>
internal sealed class NavigationGrid
{
    private static readonly (int X, int Z)[] Steps =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    private readonly bool[] _walkable;
    private readonly float[] _heights;
    private readonly float[] _costs;
    private readonly int[] _cameFrom;
    private readonly int[] _visited;
    private readonly int[] _closed;
    private readonly PriorityQueue<int, (float, int)> _open = new();
    private int _search;

    public NavigationGrid(Vector2 origin, float cellSize, int width, int depth, float maxClimb)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        MaxClimb = maxClimb;
        _walkable = new bool[width * depth];
        _heights = new float[width * depth];
        _costs = new float[width * depth];
        _cameFrom = new int[width * depth];
        _visited = new int[width * depth];
        _closed = new int[width * depth];
    }

    /// <summary>The world x and z of the grid's corner with the lowest coordinates.</summary>
    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public float MaxClimb { get; }

    public int WalkableCount { get; private set; }

    public void Set(int x, int z, float height)
    {
        var cell = x + z * Width;
        if (!_walkable[cell])
            WalkableCount++;
        _walkable[cell] = true;
        _heights[cell] = height;
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[x + z * Width];

    public Vector3 CellCentre(int cell) =>
        new(Origin.X + (cell % Width + 0.5f) * CellSize, _heights[cell], Origin.Y + (cell / Width + 0.5f) * CellSize);

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>: the point
    /// itself moved onto the surface of its cell, or the nearest spot of the nearest walkable cell.
    /// </summary>
    public bool Sample(Vector3 point, float maxDistance, out Vector3 found, out int foundCell)
    {
        found = default;
        foundCell = -1;
        if (!(maxDistance >= 0f) || WalkableCount == 0)
            return false;
        var reach = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var cx = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        var best = maxDistance * maxDistance;
        for (var z = Math.Max(0, cz - reach); z <= Math.Min(Depth - 1, cz + reach); z++)
        {
            for (var x = Math.Max(0, cx - reach); x <= Math.Min(Width - 1, cx + reach); x++)
            {
                var cell = x + z * Width;
                if (!_walkable[cell])
                    continue;
                var min = new Vector2(Origin.X + x * CellSize, Origin.Y + z * CellSize);
                var onCell = new Vector3(
                    Math.Clamp(point.X, min.X, min.X + CellSize),
                    _heights[cell],
                    Math.Clamp(point.Z, min.Y, min.Y + CellSize)
                );
                var squared = Vector3.DistanceSquared(point, onCell);
                if (squared > best || (squared == best && foundCell >= 0))
                    continue;
                best = squared;
                found = onCell;
                foundCell = cell;
            }
        }
        return foundCell >= 0;
    }

    /// <summary>
    /// The corners of a path from one walkable cell towards another, ending at <paramref name="to"/> when it
    /// can be reached. When it cannot, the path ends at the reachable cell nearest to it. The first corner is
    /// <paramref name="from"/> itself.
    /// </summary>
    public bool FindPath(Vector3 from, int fromCell, Vector3 to, int toCell, List<Vector3> corners)
    {
        corners.Clear();
        var reached = Search(fromCell, toCell);
        var cells = new List<int>();
        for (var cell = reached; cell != fromCell; cell = _cameFrom[cell])
            cells.Add(cell);
        cells.Reverse();

        var points = new List<Vector3>(cells.Count + 2) { from };
        for (var i = 0; i < cells.Count; i++)
            points.Add(i == cells.Count - 1 && reached == toCell ? to : CellCentre(cells[i]));
        if (cells.Count == 0 && reached == toCell)
            points.Add(to);
        Straighten(points, corners);
        return reached == toCell;
    }

    /// <summary>A* from one cell to another; gives the goal, or the reached cell nearest to it.</summary>
    private int Search(int start, int goal)
    {
        _search++;
        _open.Clear();
        var order = 0;
        _costs[start] = 0f;
        _cameFrom[start] = start;
        _visited[start] = _search;
        _open.Enqueue(start, (Heuristic(start, goal), order++));
        var nearest = start;
        var nearestLeft = Heuristic(start, goal);
        while (_open.TryDequeue(out var cell, out _))
        {
            if (_closed[cell] == _search)
                continue;
            _closed[cell] = _search;
            if (cell == goal)
                return goal;
            var left = Heuristic(cell, goal);
            if (left < nearestLeft)
            {
                nearestLeft = left;
                nearest = cell;
            }
            var x = cell % Width;
            var z = cell / Width;
            foreach (var (dx, dz) in Steps)
            {
                if (!CanStep(x, z, dx, dz))
                    continue;
                var next = x + dx + (z + dz) * Width;
                if (_closed[next] == _search)
                    continue;
                var cost = _costs[cell] + (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f) * CellSize;
                if (_visited[next] == _search && cost >= _costs[next])
                    continue;
                _visited[next] = _search;
                _costs[next] = cost;
                _cameFrom[next] = cell;
                _open.Enqueue(next, (cost + Heuristic(next, goal), order++));
            }
        }
        return nearest;
    }

    /// <summary>The octile distance between two cells, which never overestimates the walk.</summary>
    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % Width - b % Width);
        var dz = Math.Abs(a / Width - b / Width);
        var diagonal = Math.Min(dx, dz);
        return (Math.Max(dx, dz) - diagonal + diagonal * MathF.Sqrt(2f)) * CellSize;
    }

    private bool CanStep(int x, int z, int dx, int dz)
    {
        if (!IsWalkable(x + dx, z + dz) || !Climbable(x, z, x + dx, z + dz))
            return false;
        if (dx == 0 || dz == 0)
            return true;
        return IsWalkable(x + dx, z)
            && IsWalkable(x, z + dz)
            && Climbable(x, z, x + dx, z)
            && Climbable(x, z, x, z + dz);
    }

    private bool Climbable(int ax, int az, int bx, int bz) =>
        MathF.Abs(_heights[ax + az * Width] - _heights[bx + bz * Width]) <= MaxClimb;

    /// <summary>String pulling: from each kept corner, skip every point that can be seen from it.</summary>
    private void Straighten(List<Vector3> points, List<Vector3> corners)
    {
        corners.Add(points[0]);
        var anchor = 0;
        while (anchor < points.Count - 1)
        {
            var next = anchor + 1;
            for (var candidate = points.Count - 1; candidate > anchor + 1; candidate--)
            {
                if (ClearLine(points[anchor], points[candidate]))
                {
                    next = candidate;
                    break;
                }
            }
            corners.Add(points[next]);
            anchor = next;
        }
    }

    /// <summary>
    /// Whether a straight walk between two points stays on walkable cells that connect, checked at a quarter
    /// cell apart; the points' own heights are carried along the line.
    /// </summary>
    public bool ClearLine(Vector3 a, Vector3 b)
    {
        var span = new Vector2(b.X - a.X, b.Z - a.Z).Length();
        var steps = Math.Max(1, (int)MathF.Ceiling(span / (CellSize * 0.25f)));
        var previous = CellOf(a);
        if (previous < 0)
            return false;
        for (var i = 1; i <= steps; i++)
        {
            var cell = CellOf(Vector3.Lerp(a, b, i / (float)steps));
            if (cell < 0)
                return false;
            if (cell == previous)
                continue;
            int px = previous % Width,
                pz = previous / Width;
            int dx = cell % Width - px,
                dz = cell / Width - pz;
            if (Math.Abs(dx) > 1 || Math.Abs(dz) > 1 || !CanStep(px, pz, dx, dz))
                return false;
            previous = cell;
        }
        return true;
    }

    /// <summary>The walkable cell under a point, or −1.</summary>
    public int CellOf(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return IsWalkable(x, z) ? x + z * Width : -1;
    }
}
