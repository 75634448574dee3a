using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A building that starts as a site to pay for: once paid its machine moves to its working state, and when
/// its health runs out it is a site again. Each kind says what its working state is and builds the machine.
/// </summary>
public abstract class Constructable : DestroyableBuilding, IBuilding
{
    /// <summary>What the camera looks at once the site is gone.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>Hidden until the camera's reveal has reached the building.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The finished building, hidden while the site is open.</summary>
    [Authored]
    private SceneObject? _constructed;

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

    public UniqueID? UniqueID { get; private set; }

    /// <summary>The parts the building is made of.</summary>
    public BuildingAssembly Parts { get; private set; } = null!;

    public IStateMachine StateMachine => Parts.StateMachine;

    public Construction Created => Parts.Construction;

    public ConstructionState ConstructionState => Parts.ConstructionState;

    public IDamageable Damageable => Parts.Damageable;

    public IHealth Health => Parts.Health;

    /// <summary>The repair flag's store; written, never read back.</summary>
    public IBoolPersistence Persistence => Parts.Persistence;

    public bool Repaired => Parts.Repaired;

    public ConstructionType ConstructionType => _constructionType;

    /// <summary>The authored pivot, whether or not the site is open.</summary>
    protected Transform? Pivot => _pivot;

    /// <summary>The finished building's root.</summary>
    protected SceneObject? Constructed => _constructed;

    public virtual Transform? Target => GetPivot();

    public virtual bool FinishedFlyingTo { get; set; }

    /// <summary>Whether the working state is current.</summary>
    public abstract bool IsBuilt();

    /// <summary>Whether the working state is current and the building was repaired.</summary>
    public abstract bool IsConstructed();

    /// <summary>The working state's class, where the site goes once paid.</summary>
    protected abstract Type GetConstructionTransition();

    /// <summary>The machine: the construction state first, starting at the working state when already built.</summary>
    protected abstract IStateMachine GetStateMachine();

    /// <summary>A kind's own preparation before anything is built; nothing by default.</summary>
    protected virtual void PreInitialization() { }

    protected override void Awakened()
    {
        PreInitialization();
        UniqueID = GetComponent<UniqueID>();
        var id = UniqueID.Exists() ? UniqueID!.uniqueId : SceneObject.Name;
        FinishedFlyingTo = true;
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
            GetConstructionTransition()
        );
        Parts.Assemble(GetStateMachine());
    }

    protected override void Started() => StateMachine.Begin();

    protected override void Frame() => StateMachine.Tick();

    protected override void Destroying() => Parts?.Dispose();

    /// <summary>Empties its health, which turns it back into a site.</summary>
    public override void DestroyBuilding()
    {
        base.DestroyBuilding();
        Parts.DestroyBuilding();
    }

    public void Teleport(Truck? player) => BuildingAssembly.Teleport(player, _standPivot);

    /// <summary>The pay pad while the site is open, else the authored pivot.</summary>
    public Transform? GetPivot() => Created.Zone.Exists() ? Created.Zone!.Transform : _pivot;

    public virtual void TryPlayParticle()
    {
        if (Created.Zone.Exists())
            Created.Zone!.TryPlayParticle();
    }

    public virtual void NotFinishedFlyingToDisable()
    {
        if (Created.Zone.Exists())
            Created.Zone!.SceneObject.SetActive(false);
        if (_construction.Exists())
            _construction!.SetActive(false);
    }

    /// <summary>A building whose health is gone is a site again.</summary>
    public void Check(IHealth health) => Parts.Check(health);

    public void Repair() => Parts.Repair();
}
