using System.Numerics;

namespace Velmora.Tools;

/// <summary>
/// Finds the cheapest way across a <see cref="LevelMap"/> with A* over its eight-connected cells, then pulls
/// the path straight wherever a straight line stays on free cells that cost no more.
/// </summary>
internal sealed class PathPlanner
{
    private static readonly (int X, int Z, float Length)[] Steps =
    [
        (1, 0, 1f),
        (-1, 0, 1f),
        (0, 1, 1f),
        (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)),
        (1, -1, MathF.Sqrt(2f)),
        (-1, 1, MathF.Sqrt(2f)),
        (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly LevelMap _map;
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _visit;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = [];
    private int _search;

    public PathPlanner(LevelMap map)
    {
        _map = map;
        _cost = new float[map.Count];
        _from = new int[map.Count];
        _visit = new int[map.Count];
    }

    public LevelMap Map => _map;

    /// <summary>
    /// Fills <paramref name="path"/> with points from <paramref name="from"/> to the free cell nearest
    /// <paramref name="to"/>; false when no way leads there. A start on a blocked cell leaves by its nearest free one.
    /// </summary>
    public bool Plan(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        var start = _map.IsBlocked(from) ? _map.NearestFree(from) : _map.IndexOf(from);
        var goal = _map.IsBlocked(to) ? _map.NearestFree(to) : _map.IndexOf(to);
        if (start < 0 || goal < 0 || !Search(start, goal))
            return false;
        _cells.Clear();
        for (var cell = goal; cell != start; cell = _from[cell])
            _cells.Add(cell);
        _cells.Add(start);
        _cells.Reverse();
        path.Add(from);
        var anchor = 0;
        while (anchor < _cells.Count - 1)
        {
            // The furthest cell that a straight line reaches without leaving free, no dearer cells.
            var next = anchor + 1;
            var dearest = _map.Penalty(_cells[anchor]);
            for (var i = anchor + 1; i < _cells.Count; i++)
            {
                dearest = MathF.Max(dearest, _map.Penalty(_cells[i]));
                if (Clear(_map.Centre(_cells[anchor]), _map.Centre(_cells[i]), dearest))
                    next = i;
                else if (i > next + 8)
                    break;
            }
            path.Add(_map.Centre(_cells[next]));
            anchor = next;
        }
        if (Vector2.Distance(path[^1], to) > 0.01f && !_map.IsBlocked(to) && Clear(path[^1], to, _map.Penalty(goal)))
            path.Add(to);
        return true;
    }

    /// <summary>The length of a path, metres.</summary>
    public static float Length(List<Vector2> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
            length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>
    /// Whether a straight line stays on free cells that cost at most <paramref name="dearest"/>, and goes up
    /// any ramp it meets.
    /// </summary>
    public bool Clear(Vector2 a, Vector2 b, float dearest)
    {
        var length = Vector2.Distance(a, b);
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (_map.Cell * 0.5f)));
        var direction = length > 0f ? (b - a) / length : Vector2.Zero;
        var onRamp = _map.Rising(_map.IndexOf(a)) != Vector2.Zero;
        for (var s = 0; s <= samples; s++)
        {
            var index = _map.IndexOf(Vector2.Lerp(a, b, s / (float)samples));
            if (_map.IsBlocked(index) || _map.Penalty(index) > dearest + 0.05f)
                return false;
            if (!_map.MayEnter(index, direction, onRamp))
                return false;
            onRamp = _map.Rising(index) != Vector2.Zero;
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="into"/>, one entry a cell, with the cost of the cheapest way from that cell to
    /// <paramref name="to"/>, in metres weighted as the paths are; infinity where no way leads.
    /// </summary>
    public void Distances(Vector2 to, float[] into)
    {
        Array.Fill(into, float.PositiveInfinity);
        var goal = _map.IsBlocked(to) ? _map.NearestFree(to) : _map.IndexOf(to);
        if (goal < 0)
            return;
        _open.Clear();
        into[goal] = 0f;
        _open.Enqueue(goal, 0f);
        while (_open.TryDequeue(out var cell, out var cost))
        {
            if (cost > into[cell])
                continue;
            var x = cell % _map.Width;
            var z = cell / _map.Width;
            foreach (var (dx, dz, length) in Steps)
            {
                if (!TryStep(x + dx, z + dz, out var next))
                    continue;
                var through = cost + length * _map.Cell * (1f + _map.Penalty(cell));
                if (through < into[next])
                {
                    into[next] = through;
                    _open.Enqueue(next, through);
                }
            }
        }
    }

    /// <summary>The cell at grid column <paramref name="x"/> and row <paramref name="z"/>, when it lies on the map and is free.</summary>
    private bool TryStep(int x, int z, out int cell)
    {
        cell = x + z * _map.Width;
        return x >= 0 && z >= 0 && x < _map.Width && z < _map.Height && !_map.IsBlocked(cell);
    }

    private bool Search(int start, int goal)
    {
        _search++;
        _open.Clear();
        var goalCentre = _map.Centre(goal);
        Open(start, 0f, start, goalCentre);
        while (_open.TryDequeue(out var cell, out _))
        {
            if (cell == goal)
                return true;
            var x = cell % _map.Width;
            var z = cell / _map.Width;
            foreach (var (dx, dz, length) in Steps)
            {
                if (!TryStep(x + dx, z + dz, out var next))
                    continue;
                var fromRamp = _map.Rising(cell) != Vector2.Zero;
                if (!_map.MayEnter(next, new Vector2(dx, dz) / length, fromRamp))
                    continue;
                // A diagonal step may not cut the corner of a blocked cell.
                if (
                    dx != 0
                    && dz != 0
                    && (_map.IsBlocked(x + dx + z * _map.Width) || _map.IsBlocked(x + (z + dz) * _map.Width))
                )
                    continue;
                var cost = _cost[cell] + length * _map.Cell * (1f + _map.Penalty(next));
                if (_visit[next] == _search && _cost[next] <= cost)
                    continue;
                Open(next, cost, cell, goalCentre);
            }
        }
        return false;
    }

    private void Open(int cell, float cost, int from, Vector2 goalCentre)
    {
        _visit[cell] = _search;
        _cost[cell] = cost;
        _from[cell] = from;
        _open.Enqueue(cell, cost + Vector2.Distance(_map.Centre(cell), goalCentre));
    }
}
