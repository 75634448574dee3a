using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The armoury where the weapons window opens. Once paid its working state makes the weapon kind available;
/// until then it stands in its inactive form.
/// </summary>
public sealed class WeaponBuilding : DestroyableBuilding, IBuilding
{
    /// <summary>Played when its health runs out.</summary>
    [Authored]
    private ParticleSystem? _particle;

    [Authored]
    private HealthSettings _healthSettings = new();

    /// <summary>The settings of its damageable.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>Whether it starts as a site or built.</summary>
    [Authored]
    private ConstructionType _constructionType;

    /// <summary>The pay pad made while the site is open.</summary>
    [Authored]
    private ConstructionZone? _constructionZonePrefab;

    /// <summary>The price, the paying resource, the scaffold and the finished building's stages.</summary>
    [Authored]
    private ConstructionSettings _constructionSettings = new();

    /// <summary>What the camera looks at once the site is gone.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The sensor that opens the weapons window.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The finished building.</summary>
    [Authored]
    private SceneObject? _constructed;

    /// <summary>The form shown while the building is available.</summary>
    [Authored]
    private SceneObject? _active;

    /// <summary>The form shown while it is not.</summary>
    [Authored]
    private SceneObject? _inactive;

    private UnlockedBuildings? _buildings;
    private Levels? _dungeon;
    private Weapons? _weapons;
    private SpawnedPlayer? _spawnedPlayer;

    public UniqueID? UniqueID { get; set; }

    /// <summary>The parts the building is made of.</summary>
    public BuildingAssembly Parts { get; private set; } = null!;

    public WeaponBuildingState BuildingState { get; set; } = null!;

    public bool Repaired
    {
        get => Parts.Repaired;
        set => Parts.Repaired = value;
    }

    public IDamageable Damageable => Parts.Damageable;

    public bool Added { get; private set; }

    /// <summary>Nothing uses it.</summary>
    public bool Weapon_Tutorial_Completed { get; set; }

    public bool FinishedFlyingTo { get; set; } = true;

    public Transform? Pivot => _pivot;

    public float Percentage => Parts.Construction.Percentage;

    public string CurrentTotalText => Parts.Construction.CurrentTotalText;

    public Transform? Target => Parts.Construction.Zone.Exists() ? Parts.Construction.Zone!.Transform : _pivot;

    public bool IsConstructed => Parts.StateMachine.Current is WeaponBuildingState && Repaired;

    protected override void Awakened()
    {
        UniqueID = GetComponent<UniqueID>();
        var id = UniqueID.Exists() ? UniqueID!.uniqueId : SceneObject.Name;
        _buildings = MonoServices.Get<UnlockedBuildings>();
        _dungeon = MonoServices.Get<Levels>();
        _weapons = MonoServices.Get<Weapons>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        Parts = new BuildingAssembly(
            Transform,
            id,
            id + "_Repaired",
            _healthSettings,
            _damageableSettings,
            _constructionType,
            _constructionZonePrefab,
            _constructionSettings,
            _constructed,
            typeof(WeaponBuildingState),
            _particle
        );
        BuildingState = new WeaponBuildingState(_detection, _constructionSettings, Parts.ConstructionState, this);
        Parts.Assemble(Parts.MachineOver(BuildingState));
    }

    protected override void Started() => Parts.StateMachine.Begin();

    protected override void Frame() => Parts.StateMachine.Tick();

    protected override void LateFrame()
    {
        if (_constructionType == ConstructionType.Completed && Parts.StateMachine.Current is WeaponBuildingState)
        {
            SetZone(!Repaired);
            SetActive(_constructed, Repaired);
            SetActive(_active, true);
            SetActive(_inactive, false);
            return;
        }
        SetZone(false);
        SetActive(_active, false);
        SetActive(_inactive, true);
    }

    /// <summary>A level that goes drops the listeners and the weapon kind; the site is not reset.</summary>
    protected override void Destroying()
    {
        if (BuildingState is null)
            return;
        BuildingState.Dispose();
        Parts.Dispose();
        _buildings?.Lock(BuildingType.Weapon);
    }

    public override void DestroyBuilding()
    {
        base.DestroyBuilding();
        Parts.DestroyBuilding();
    }

    public void TryPlayParticle()
    {
        if (Parts.Construction.Zone.Exists())
            Parts.Construction.Zone!.TryPlayParticle();
    }

    public void NotFinishedFlyingToDisable()
    {
        SetZone(false);
        SetActive(_active, false);
        SetActive(_inactive, true);
    }

    public void Teleport(Truck? player) => BuildingAssembly.Teleport(player, _standPivot);

    public void Check(IHealth health) => Parts.Check(health);

    public void Repair() => Parts.Repair();

    private void SetZone(bool active)
    {
        if (Parts.Construction.Zone.Exists())
            Parts.Construction.Zone!.SceneObject.SetActive(active);
    }

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
