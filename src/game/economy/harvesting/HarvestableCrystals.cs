using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The live crystal harvests of the level: the closest one for the player, and for a worker the nearest it
/// can reach and the point to stand at while breaking it.
/// </summary>
public sealed class HarvestableCrystals : MonoService
{
    /// <summary>How far a standing point may lie from the walkable ground, in world units.</summary>
    private const float ReachDistance = 1f;

    /// <summary>The resource a worker never goes for.</summary>
    [Authored]
    private ResourceType? _exception;

    private readonly List<Harvest> _harvests = [];
    private readonly List<Vector3> _validPositions = [];
    private SpawnedPlayer? _spawnedPlayer;

    /// <summary>The last answer of <see cref="GetClosest"/> or <see cref="GetClosestHarvest"/>.</summary>
    public Transform? Closest { get; set; }

    public bool AnyHarvest => _harvests.Count > 0;

    protected override void Initialization() => _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();

    public void Add(Harvest harvest)
    {
        if (!_harvests.Contains(harvest))
            _harvests.Add(harvest);
    }

    public void Remove(Harvest harvest) => _harvests.Remove(harvest);

    /// <summary>The active harvest nearest the player; none without a player.</summary>
    public Transform? GetClosest()
    {
        var player = _spawnedPlayer?.Player;
        if (!player.Exists())
            return null;
        var from = player!.Transform.Position;
        Closest = Nearest(_harvests.Where(h => h.SceneObject.ActiveInHierarchy), from)?.Transform;
        return Closest;
    }

    public void SetActive(bool value)
    {
        foreach (var harvest in _harvests)
            harvest.SceneObject.SetActive(value);
    }

    /// <summary>
    /// The reachable harvest nearest the target that is not of the excepted resource and not yet finished,
    /// so that a worker never keeps going back to a harvest that gives nothing more.
    /// </summary>
    public Harvest? GetClosestHarvest(CompositeResourceStorage? storages, Transform target)
    {
        var candidates = _harvests.Where(h =>
            h.Harvestable is { } harvestable
            && harvestable.Available
            && !ReferenceEquals(harvestable.ResourceType, _exception)
            && ValidPosition(h, Vector3.Zero)
        );
        var closest = Nearest(candidates, target.Position);
        Closest = closest?.Transform;
        return closest;
    }

    /// <summary>Whether a worker can stand at any of the harvest's probe points; the position is not used.</summary>
    public bool ValidPosition(Harvest harvest, Vector3 position) => Probes(harvest).Any(OnGround);

    /// <summary>The reachable probe point nearest the worker, or the harvest's centre when none is reachable.</summary>
    public Vector3 GetValidPosition(Vector3 worker, Harvest harvest)
    {
        _validPositions.Clear();
        _validPositions.AddRange(Probes(harvest).Where(OnGround));
        if (_validPositions.Count == 0)
            return harvest.GetPosition();
        var best = _validPositions[0];
        foreach (var point in _validPositions)
        {
            if (Vector3.Distance(point, worker) <= Vector3.Distance(best, worker))
                best = point;
        }
        return best;
    }

    private static IEnumerable<Vector3> Probes(Harvest harvest)
    {
        var center = harvest.GetPosition();
        var a = harvest.GetAmount();
        yield return center + a * Rotations.Forward;
        yield return center - a * Rotations.Forward;
        yield return center + a * Rotations.Right;
        yield return center - a * Rotations.Right;
    }

    private bool OnGround(Vector3 point) =>
        SceneObject.Scene?.Navigation.SamplePosition(point, ReachDistance, out _) ?? false;

    /// <summary>The harvest nearest a point; on equal distance the later one wins.</summary>
    private static Harvest? Nearest(IEnumerable<Harvest> harvests, Vector3 from)
    {
        Harvest? best = null;
        var bestDistance = float.MaxValue;
        foreach (var harvest in harvests)
        {
            var distance = Vector3.Distance(harvest.Transform.Position, from);
            if (distance <= bestDistance)
            {
                best = harvest;
                bestDistance = distance;
            }
        }
        return best;
    }
}
