using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The layout tool of a level's roads; in play it places nothing.</summary>
public sealed class LevelGeneration : Component
{
    /// <summary>The parent of the laid-out road pieces.</summary>
    [Authored]
    private Transform? _roadHolder;

    /// <summary>The parent of the laid-out traffic.</summary>
    [Authored]
    private Transform? _vehicleHolder;

    /// <summary>Marked in the authoring view.</summary>
    [Authored]
    private Vector3 _position;

    /// <summary>The straight road piece template.</summary>
    [Authored]
    private Road? _straightRoad;

    /// <summary>How many straight pieces to lay out.</summary>
    [Authored]
    private int _amount = 2;

    /// <summary>The road pieces to lay out, in order.</summary>
    [Authored]
    private Road?[] _roads = [];

    /// <summary>Removes the laid-out roads at once; lays out nothing new.</summary>
    public void Generate()
    {
        if (!_roadHolder.Exists())
            return;
        var scene = SceneObject.Scene;
        foreach (var road in _roadHolder.GetComponentsInChildren<Road>())
        {
            if (scene is null)
                Destroy(road.SceneObject);
            else
                scene.DestroyImmediate(road.SceneObject);
        }
    }

    /// <summary>Clears and re-spaces the traffic of every active crossing below it.</summary>
    public void GenerateRoad()
    {
        foreach (var intersection in GetComponentsInChildren<RoadIntersection>())
        {
            intersection.Clear();
            intersection.Generate();
        }
    }
}
