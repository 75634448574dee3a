using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A placed thing broken by several hits for a resource: a crystal, a crystal wall, a chest, a tree or a
/// stone. It ties its harvestable and its look together and announces, when finished, what was harvested.
/// </summary>
public sealed class Harvest : RoomSpawnable, IContentValidator
{
    /// <summary>How deep a crystal wall may sink into the ground when placed, in world units.</summary>
    private const float MaxSink = 0.6f;

    /// <summary>What finishing it announces.</summary>
    [Authored]
    private HarvestType _type;

    /// <summary>The grade named in a chest's analytics.</summary>
    [Authored]
    private ChestType _chestType;

    /// <summary>The part that takes the hits.</summary>
    [Authored]
    private Harvestable? _harvestable;

    /// <summary>The stages and the hit animation.</summary>
    [Authored]
    private HarvestAnimation? _animation;

    /// <summary>The resource the harvest stands for, carried by its announcements.</summary>
    [Authored]
    private ResourceType? _resource;

    /// <summary>The yield and the number of hit groups.</summary>
    [Authored]
    private HarvestSettings? _data;

    /// <summary>Experience handed over when finished; 0 for none.</summary>
    [Authored]
    private int _experienceGain;

    /// <summary>The bonus drops rolled when the player finishes it.</summary>
    [Authored]
    private DropTableSettings? _dropTableSettings;

    /// <summary>Whether it starts caged.</summary>
    [Authored]
    private CageSettings _cageSettings = new();

    /// <summary>Nothing uses it.</summary>
    [Authored]
    private Collider? _unpassableCollider;

    /// <summary>Nothing uses it.</summary>
    [Authored]
    private bool _makeUnpassable;

    private ReachedGoal? _reachedGoal;
    private DropTable? _dropTable;
    private HarvestableCrystals? _crystals;
    private GameAnalyticsEvents? _gameAnalytics;
    private Levels? _dungeon;

    public static event Action<ResourceType?>? OnCrystalWallHarvested;

    public static event Action<ResourceType?>? OnResourceHarvested;

    public static event Action<ResourceType?>? OnResourceByPlayerHarvested;

    public HarvestType Type => _type;

    public Harvestable? Harvestable => _harvestable;

    public HarvestSettings? HarvestSettings => _data;

    /// <summary>How far a crystal wall sank when placed.</summary>
    public float Offset { get; set; }

    /// <summary>The middle of its standing points.</summary>
    public Vector3 GetPosition() =>
        IsStone ? Transform.Position : Transform.Position - 0.5f * Rotations.Forward - 0.5f * Rotations.Right;

    /// <summary>How far its standing points lie from the middle.</summary>
    public float GetAmount() => IsStone ? 1f : 0.5f;

    /// <summary>Does nothing.</summary>
    public void MakeUnpassable() { }

    protected override void Awakened()
    {
        _dropTable = MonoServices.Get<DropTable>();
        _reachedGoal = MonoServices.Get<ReachedGoal>();
        _gameAnalytics = MonoServices.Get<GameAnalyticsEvents>();
        _dungeon = MonoServices.Get<Levels>();
        _crystals = MonoServices.Get<HarvestableCrystals>();
        if (Registered)
            _crystals?.Add(this);
        Initialize();
    }

    protected override void OnSpawnedLogic()
    {
        base.OnSpawnedLogic();
        if (_type != HarvestType.Wall)
            return;
        Offset = GameRandom.Range(-MaxSink, 0f);
        Transform.Position += Rotations.Up * Offset;
    }

    public void Initialize()
    {
        if (!_harvestable.Exists())
            return;
        _harvestable!.Initialize(_resource, _animation, _data, _type, _cageSettings, _chestType);
        _animation?.Initialize(_data?.Health ?? 0, this);
        _harvestable.OnHarvested += Check;
        _harvestable.OnHarvestedByPlayer += CheckByPlayer;
        _harvestable.Available = true;
    }

    /// <summary>Announces the finished harvest by its kind, hands over its experience and frees its spot.</summary>
    public void Check()
    {
        switch (_type)
        {
            case HarvestType.Default:
                InvokeResourceHarvested();
                break;
            case HarvestType.Wall:
                InvokeWallHarvested();
                InvokeResourceHarvested();
                break;
            case HarvestType.Chest:
                IncrementChestGoalAndCreateEvent();
                break;
        }
        if (_experienceGain > 0)
            MonoServices.Get<ExperienceDropper>()?.Drop(Transform.Position, _experienceGain);
        ForceInvoke();
    }

    /// <summary>What only the player's finishing hit earns: the bonus roll and the quest's count.</summary>
    public void CheckByPlayer()
    {
        _dropTable?.DropIfCan(_dropTableSettings, Transform);
        InvokeResourceByPlayerHarvested();
    }

    public void IncrementChestGoalAndCreateEvent()
    {
        var pivot = _harvestable?.DamageableSettings.Pivot;
        _reachedGoal?.Increment(pivot.Exists() ? pivot.Position : Transform.Position);
        _gameAnalytics?.CreateDesignEvent(_chestType + "_Chest_Destroyed:" + _dungeon?.GetLevelName());
    }

    public void InvokeWallHarvested() => OnCrystalWallHarvested?.Invoke(_resource);

    public void InvokeResourceHarvested() => OnResourceHarvested?.Invoke(_resource);

    public void InvokeResourceByPlayerHarvested() => OnResourceByPlayerHarvested?.Invoke(_resource);

    protected override void Destroying()
    {
        base.Destroying();
        if (Registered)
            _crystals?.Remove(this);
        if (_harvestable.Exists())
        {
            _harvestable!.OnHarvested -= Check;
            _harvestable.OnHarvestedByPlayer -= CheckByPlayer;
        }
    }

    private bool Registered => _type is HarvestType.Default or HarvestType.Wall;

    private bool IsStone => _animation.Exists() && _animation!.IsStone;

    public IEnumerable<string> Validate(ContentLibrary library)
    {
        if (_cageSettings.UseCage && _cageSettings.CagePrefab is null)
            yield return "cageSettings uses a cage but names no CagePrefab, and the cage template that opens it was expected";
    }
}
