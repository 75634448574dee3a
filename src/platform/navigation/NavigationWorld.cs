using System.Numerics;

namespace Velmora.Platform;

/// <summary>The walkable areas of a scene, and the questions asked of all of them at once.</summary>
public sealed class NavigationWorld
{
    private readonly List<NavigationArea> _areas = [];

    internal NavigationWorld() { }

    /// <summary>
    /// The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/> in any
    /// area; false, with the point left at zero, when there is none that close.
    /// </summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 point) =>
        Sample(position, maxDistance, out point, out _, out _);

    internal bool Sample(Vector3 position, float maxDistance, out Vector3 point, out NavigationArea? area, out int cell)
    {
        point = default;
        area = null;
        cell = -1;
        var best = float.PositiveInfinity;
        foreach (var candidate in _areas)
        {
            if (!candidate.Grid.Sample(position, maxDistance, out var found, out var foundCell))
                continue;
            var squared = Vector3.DistanceSquared(position, found);
            if (squared >= best)
                continue;
            best = squared;
            point = found;
            area = candidate;
            cell = foundCell;
        }
        return area is not null;
    }

    internal void Add(NavigationArea area)
    {
        if (!_areas.Contains(area))
            _areas.Add(area);
    }

    internal void Remove(NavigationArea area) => _areas.Remove(area);
}
