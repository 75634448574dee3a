/*
 * Builds the worker upgrades over targets supplied by the building: its shared damage and speed,
 * its own load and the first storage building. Listeners are attached in the constructor, so entry
 * and sale events do not depend on Begin having run. While the state runs, each tick turns the
 * summed upgrade levels into a visible building stage. End resets the construction site, whereas
 * Dispose only detaches listeners and leaves the site as it is.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The working state of the worker upgrade building: it holds the eleven worker upgrades, shows the building's
/// stages as their levels add up, and reports every level sold.
/// </summary>
public sealed class WorkerMultipleTabsBuildingState : State, IDisposable
{
    private readonly PlayerDetection? _detection;
    private readonly GameAnalyticsEvents? _analytics;
    private readonly WorkerUpgradeBuilding _building;
    private readonly ConstructionSettings _settings;
    private readonly StorageBuilding?[] _storages;
    private readonly UnlockedBuildings? _buildings;
    private readonly SpawnedPlayer? _spawnedPlayer;
    private readonly ConstructionState _constructionState;
    /// <summary>
    /// Subscribing, unsubscribing and the level total all loop over this one array, so adding an
    /// upgrade here also changes which building stage is shown.
    /// </summary>
    private readonly Upgrade[] _reported;

    /// <summary>The container upgrades raise the first of the storage buildings, when there is one.</summary>
    public WorkerMultipleTabsBuildingState(
        ResourceType? type,
        MultipleTabsUpgradeRequirementSettings settings,
        ConstructionSettings constructionSettings,
        PlayerDetection? detection,
        WorkerUpgradeBuilding building,
        StorageBuilding?[] storages,
        ConstructionState constructionState
    )
    {
        _analytics = MonoServices.Get<GameAnalyticsEvents>();
        _settings = constructionSettings.Copy();
        _detection = detection;
        _building = building;
        _storages = storages;
        _constructionState = constructionState;
        // The building is itself the storage target: its IncreaseMaximum passes the amount on to
        // the load of every worker building it lists.
        IHaveMaximumStorage[] self = [building];
        // Without a storage building the container upgrades are sold but raise nothing.
        IHaveMaximumStorage[] container = storages.Length > 0 && storages[0] is { } first ? [first] : [];
        if (container.Length == 0)
            Debugger.Logger<WarningLogger>().Log("Worker Upgrade Building :: No Storage Building To Raise. Must Fix.");
        // The four damage upgrades share the building's one EntityDamage object, so the building
        // must have created it, and EntitySpeed used below, before constructing this state.
        Head = new DamageUpgrade("Worker_Head_Upgrade", type, settings.BladeRequirements, building.EntityDamage);
        Hilt = new DamageUpgrade("Worker_Hilt_Upgrade", type, settings.HiltRequirements, building.EntityDamage);
        Skill = new DamageUpgrade("Worker_Skill_Upgrade", type, settings.SkillRequirements, building.EntityDamage);
        Strength = new DamageUpgrade(
            "Worker_Strength_Upgrade",
            type,
            settings.StrengthRequirements,
            building.EntityDamage
        );
        Bag = new CapacityUpgrade("Worker_Bag_Upgrade", type, settings.BagRequirements, self);
        // Stamina raises the same worker loads as Bag, but is priced from its own table.
        Stamina = new CapacityUpgrade("Worker_Stamina_Upgrade", type, settings.StaminaRequirements, self);
        // The three container upgrades share one requirements table and one target; only their
        // names differ.
        ContainerA = new CapacityUpgrade("ContainerA_Upgrade", type, settings.StorageRequirements, container);
        ContainerB = new CapacityUpgrade("ContainerB_Upgrade", type, settings.StorageRequirements, container);
        Basement = new CapacityUpgrade("Basement_Upgrade", type, settings.StorageRequirements, container);
        SpeedUpgrade = new SpeedUpgrade("Worker_Speed_Upgrade", type, settings.SpeedRequirements, building.EntitySpeed);
        WorkerTeleporterUpgrade = new WorkerTeleportUpgrade(
            "Worker_Teleporter_Upgrade",
            type,
            settings.TeleporterRequirements
        );
        // The teleporter only counts: it is neither reported nor shown on the building.
        _reported = [Head, Hilt, Skill, Strength, Bag, Stamina, ContainerA, ContainerB, Basement, SpeedUpgrade];
        foreach (var upgrade in _reported)
            upgrade.OnUpgradedObject += Report;
        if (_detection.Exists())
        {
            _detection!.OnEntered += InvokeEntered;
            _detection.OnClosed += InvokeExited;
        }
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _buildings = MonoServices.Get<UnlockedBuildings>();
    }

    /// <summary>The player walked in, whatever state the building is in; the window opens on this state.</summary>
    public event Action<WorkerMultipleTabsBuildingState>? OnEntered;

    public event Action? OnExited;

    /// <summary>A level of one of the ten reported upgrades was gained.</summary>
    public event Action? OnUpgraded;

    public DamageUpgrade Head { get; }

    public DamageUpgrade Hilt { get; }

    public DamageUpgrade Skill { get; }

    public DamageUpgrade Strength { get; }

    public CapacityUpgrade Bag { get; }

    public CapacityUpgrade Stamina { get; }

    public CapacityUpgrade ContainerA { get; }

    public CapacityUpgrade ContainerB { get; }

    public CapacityUpgrade Basement { get; }

    public SpeedUpgrade SpeedUpgrade { get; }

    public WorkerTeleportUpgrade WorkerTeleporterUpgrade { get; }

    public WorkerUpgradeBuilding Building => _building;

    public override void Begin(bool starting)
    {
        // Worker buildings check this unlock before they show themselves outside the helper quest.
        _buildings?.Unlock(BuildingType.Helper_Upgrade);
        UpdateVisuals();
    }

    /// <summary>
    /// The total is recomputed on every tick, so a level gained while the state runs shows without
    /// a separate refresh.
    /// </summary>
    public override void Tick() => UpdateVisuals();

    /// <summary>The worker upgrades stay available once the building has stood.</summary>
    public override void End() => _constructionState.Reset();

    public void Dispose()
    {
        // The upgrades are detached first because the return below, taken when there is no sensor,
        // would otherwise skip them.
        foreach (var upgrade in _reported)
            upgrade.OnUpgradedObject -= Report;
        if (!_detection.Exists())
            return;
        _detection!.OnEntered -= InvokeEntered;
        _detection.OnClosed -= InvokeExited;
    }

    private void UpdateVisuals()
    {
        // With Head at 2, Bag at 1, ContainerA at 3 and the rest at 0, the steps are given level
        // 6.
        var levels = 0;
        foreach (var upgrade in _reported)
            levels += upgrade.Index;
        Upgrade.UpdateBuildingsBasedOnLevel(_settings.Steps, levels);
    }

    /// <summary>
    /// A named method rather than a lambda, so that Dispose can remove the very handler the
    /// constructor added.
    /// </summary>
    private void InvokeEntered() => OnEntered?.Invoke(this);

    private void InvokeExited() => OnExited?.Invoke();

    private void Report(Upgrade upgrade)
    {
        // Listeners are told first, so they hear of the sale even when analytics or the milestone
        // service is missing.
        OnUpgraded?.Invoke();
        _analytics?.CreateDesignEvent("Upgrades:Worker:" + upgrade.Name);
        if (MonoServices.Get<UpgradesMilestoneTimestamp>() is not { } milestone)
            return;
        // At least two digits whatever the device's culture: 3 gives "03", 12 gives "12" and 123
        // stays "123".
        var number = milestone.Number.ToString("00", CultureInfo.InvariantCulture);
        // The number and the elapsed value are both read before Set is called, so the event
        // describes the milestone as it stood until this sale.
        _analytics?.CreateDesignEvent("Milestones:Upgrades:Stat_Upgraded_" + number, milestone.SinceLastMilestone);
        milestone.Set();
    }
}
