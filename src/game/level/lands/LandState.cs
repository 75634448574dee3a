using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The state of a built land: its finished ground shows with the objects standing on it, and its spawn points
/// start. Around it, the cells that hold no land get the filler.
/// </summary>
public sealed class LandState : State
{
    /// <summary>The side of a land, in metres.</summary>
    public const float SIZE = 14f;

    /// <summary>The filler is always put on empty neighbour cells.</summary>
    public const bool SPAWN_INVISIBLE_LANDS = true;

    private static readonly Vector3 FillerProbe = new(SIZE / 6f, 35f, SIZE / 6f);
    private static readonly Vector3 NearbyProbe = new(SIZE / 10f, 35f, SIZE / 10f);
    private static readonly Vector3 Area = new(SIZE / 2f, SIZE / 2f, SIZE / 2f);

    private readonly ConstructionState _constructionState;
    private readonly IHealth _health;
    private readonly List<RoomSpawner> _spawners = [];
    private readonly Transform? _transform;
    private readonly SceneObject? _noLand;
    private readonly Land _land;
    private readonly SceneObject? _holder;
    private readonly bool _completed;

    public LandState(
        ConstructionState constructionState,
        IHealth health,
        Transform? transform,
        SceneObject? template,
        Land land,
        SceneObject? holder,
        bool completed
    )
    {
        _constructionState = constructionState;
        _health = health;
        _transform = transform;
        _noLand = MonoServices.Get<NoLandPrefab>()?.NoLand;
        _land = land;
        _holder = holder;
        _completed = completed;
    }

    public static event Action? OnUnlocked;

    /// <summary>Does nothing: a land's state keeps no machine.</summary>
    public override void Set(IStateMachine states) { }

    /// <summary>
    /// Puts the filler on the empty cells around and takes the objects standing on the land. It needs every
    /// collider of the level in the world, so the land runs it when it starts rather than when it wakes.
    /// </summary>
    public void Collect()
    {
        if (SPAWN_INVISIBLE_LANDS && _noLand.Exists() && _transform.Exists())
        {
            foreach (var probe in Probes(_transform.Position))
            {
                if (HasOtherLand(probe, FillerProbe, constructedOnly: false))
                    continue;
                var filler = Component.Instantiate(_noLand, _transform);
                filler.Transform.Position = probe;
            }
        }
        if (!_transform.Exists())
            return;
        foreach (var collider in Physics()?.OverlapBox(_transform.Position, Area) ?? [])
        {
            var placeable = collider.GetComponent<Placeable>();
            if (placeable is null || placeable.WasPlaced)
                continue;
            if (_holder.Exists())
                placeable.Place(_holder.Transform);
            placeable.WasPlaced = true;
            var spawner = placeable.GetComponent<RoomSpawner>();
            if (spawner is not null && !spawner.Added)
            {
                _spawners.Add(spawner);
                spawner.Added = true;
            }
        }
    }

    public override void Begin(bool starting)
    {
        _constructionState.Construct();
        _health.Current = _health.Maximum;
        foreach (var spawner in _spawners)
        {
            if (spawner.Exists())
                spawner.SimpleSpawn();
        }
        if (!_completed)
            OnUnlocked?.Invoke();
        RaiseBegin();
    }

    public override void End() => _constructionState.Reset();

    /// <summary>Whether a built land other than this one touches it on a side.</summary>
    public bool IsLandNearby()
    {
        if (!_transform.Exists())
            return false;
        foreach (var probe in Probes(_transform.Position))
        {
            if (HasOtherLand(probe, NearbyProbe, constructedOnly: true))
                return true;
        }
        return false;
    }

    private bool HasOtherLand(Vector3 centre, Vector3 halfExtents, bool constructedOnly)
    {
        foreach (var collider in Physics()?.OverlapBox(centre, halfExtents) ?? [])
        {
            var other = collider.GetComponent<Land>();
            if (other is not null && other != _land && (!constructedOnly || other.IsConstructed()))
                return true;
        }
        return false;
    }

    /// <summary>The centres of the four side cells: right, left, forward, back.</summary>
    private static Vector3[] Probes(Vector3 centre) =>
        [
            centre + new Vector3(SIZE, 0f, 0f),
            centre - new Vector3(SIZE, 0f, 0f),
            centre + new Vector3(0f, 0f, SIZE),
            centre - new Vector3(0f, 0f, SIZE),
        ];

    private PhysicsWorld? Physics() => _land.SceneObject.Scene?.Physics;
}
