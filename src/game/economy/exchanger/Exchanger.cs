using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The building where the player turns carried crystals into another resource, as a rule gold. It is a paid site
/// or stands built from the start; built, it runs its working state. When its health runs out it is a site
/// again and must be paid for anew.
/// </summary>
public sealed class Exchanger : DestroyableBuilding
{
    /// <summary>The one repair flag of every exchanger.</summary>
    public const string RepairedKey = "Exchanger_Building_Repaired";

    /// <summary>The finished building, shown only for one authored as built, while it works.</summary>
    [Authored]
    private SceneObject? _constructed;

    /// <summary>The building's surroundings, shown with <see cref="_constructed"/>.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>The sensor whose first entry of the player reveals the pay zone.</summary>
    [Authored]
    private PlayerDetection? _detectionWalkedPassed;

    /// <summary>The parent of the world buttons.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The world button template.</summary>
    [Authored]
    private UI_WorldExchangeButton? _ui_prefab;

    /// <summary>What a trade drops; its amount is written per trade.</summary>
    [Authored]
    private ResourceDropSettings _dropSettings = new();

    /// <summary>The zone the player stands in to trade.</summary>
    [Authored]
    private PlayerDetection? _detection;

    [Authored]
    private ExchangerSettings _exchangerSettings = new();

    /// <summary>Played when the building is destroyed.</summary>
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

    /// <summary>The price, the paying resource, the scaffold and the building's stages.</summary>
    [Authored]
    private ConstructionSettings _constructionSettings = new();

    private BuildingAssembly? _parts;

    public ExchangerState ExchangerState { get; private set; } = null!;

    public UniqueID? UniqueID { get; set; }

    /// <summary>Whether the player has walked past, which reveals the pay zone.</summary>
    public bool PlayerWalkedPassed { get; set; }

    public bool Repaired
    {
        get => _parts?.Repaired ?? true;
        set
        {
            if (_parts is not null)
                _parts.Repaired = value;
        }
    }

    public IDamageable Damageable { get; set; } = null!;

    public Construction Created => _parts!.Construction;

    public bool IsBuilt => _parts?.StateMachine.Current is ExchangerState;

    protected override void Awakened()
    {
        UniqueID = GetComponent<UniqueID>();
        var id = UniqueID.Exists() ? UniqueID!.uniqueId : SceneObject.Name;
        _parts = new BuildingAssembly(
            Transform,
            id,
            RepairedKey,
            _healthSettings,
            _damageableSettings,
            _constructionType,
            _constructionZonePrefab,
            _constructionSettings,
            _constructed,
            typeof(ExchangerState),
            _particle
        );
        ExchangerState = new ExchangerState(
            _ui_prefab,
            _holder,
            _detection,
            _exchangerSettings.Copy(),
            _dropSettings.Copy(),
            this,
            _parts.ConstructionState,
            this
        );
        _parts.Assemble(_parts.MachineOver(ExchangerState));
        if (_detectionWalkedPassed.Exists())
            _detectionWalkedPassed!.OnEntered += SetWalkedPassed;
        Damageable = _parts.Damageable;
    }

    protected override void Started() => _parts?.StateMachine.Begin();

    protected override void Frame()
    {
        if (_parts is null)
            return;
        UpdateVisibility();
        _parts.StateMachine.Tick();
    }

    protected override void Destroying()
    {
        _parts?.Dispose();
        if (_detectionWalkedPassed.Exists())
            _detectionWalkedPassed!.OnEntered -= SetWalkedPassed;
        // A level going takes its exchanger out of the working kinds without reopening its site: the site's
        // stored record was wiped with the level.
        if (IsBuilt && MonoServices.Get<UnlockedBuildings>() is { } buildings && buildings.Exists())
            buildings.Lock(BuildingType.Exchanger);
    }

    /// <summary>Deals the building its own current health, which makes it a site again.</summary>
    public override void DestroyBuilding()
    {
        base.DestroyBuilding();
        _parts?.DestroyBuilding();
    }

    /// <summary>A building whose health is gone plays its particle and is a site again.</summary>
    public void Check(IHealth health) => _parts?.Check(health);

    public void Repair() => _parts?.Repair();

    public void SetWalkedPassed() => PlayerWalkedPassed = true;

    /// <summary>
    /// Only one authored as built shows its building, and only while it works; otherwise the pay zone shows
    /// once the player has walked past, and the scaffold shows.
    /// </summary>
    private void UpdateVisibility()
    {
        var zone = Created.Zone;
        var scaffold = Created.Settings.ConstructionObject;
        var working = _constructionType == ConstructionType.Completed && IsBuilt;
        if (zone.Exists())
            zone!.SceneObject.SetActive(working || PlayerWalkedPassed);
        if (scaffold.Exists())
            scaffold!.SetActive(!working);
        if (_construction.Exists())
            _construction!.SetActive(working);
        if (_constructed.Exists())
            _constructed!.SetActive(working);
    }
}
