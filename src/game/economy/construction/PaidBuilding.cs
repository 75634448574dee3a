using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Base of every building bought at a site: it holds what the site is made from and assembles the building when it
/// wakes. Each kind names its working state, makes it from the site's state and builds the machine over both;
/// a kind with its own health or particle hands them to the assembly.
/// </summary>
public abstract class PaidBuilding : DestroyableBuilding
{
    /// <summary>The finished building, hidden while the site is open.</summary>
    [Authored]
    private SceneObject? _constructed;

    /// <summary>Whether it starts as a site or built.</summary>
    [Authored]
    private ConstructionType _constructionType;

    /// <summary>The pay pad made while the site is open.</summary>
    [Authored]
    private ConstructionZone? _constructionZonePrefab;

    /// <summary>The price, the paying resource, the scaffold and the finished building's stages.</summary>
    [Authored]
    private ConstructionSettings _constructionSettings = new();

    public UniqueID? UniqueID { get; set; }

    /// <summary>The parts the building is made of.</summary>
    public BuildingAssembly Parts { get; private set; } = null!;

    public IStateMachine StateMachine => Parts.StateMachine;

    public Construction Created => Parts.Construction;

    /// <summary>True until the building is assembled, then the assembly's flag.</summary>
    public bool Repaired
    {
        get => Parts?.Repaired ?? true;
        set
        {
            if (Parts is not null)
                Parts.Repaired = value;
        }
    }

    public ConstructionType ConstructionType => _constructionType;

    /// <summary>The finished building's root.</summary>
    protected SceneObject? Constructed => _constructed;

    protected ConstructionSettings ConstructionSettings => _constructionSettings;

    /// <summary>The working state's class, where the site goes once paid.</summary>
    protected abstract Type WorkingStateType { get; }

    protected virtual HealthSettings HealthSettings => new();

    protected virtual DamageableSettings DamageableSettings => new();

    /// <summary>Played when the building's health runs out; none by default.</summary>
    protected virtual ParticleSystem? Particle => null;

    /// <summary>The repair flag's key; by default one per building.</summary>
    protected virtual string GetRepairedKey(string id) => id + "_Repaired";

    /// <summary>Makes the working state from the site's state and the machine over both.</summary>
    protected abstract IStateMachine CreateMachine(ConstructionState site);

    protected override void Awakened()
    {
        UniqueID = GetComponent<UniqueID>();
        var id = UniqueID.Exists() ? UniqueID!.uniqueId : SceneObject.Name;
        Parts = new BuildingAssembly(
            Transform,
            id,
            GetRepairedKey(id),
            HealthSettings,
            DamageableSettings,
            _constructionType,
            _constructionZonePrefab,
            _constructionSettings,
            _constructed,
            WorkingStateType,
            Particle
        );
        Parts.Assemble(CreateMachine(Parts.ConstructionState));
    }

    protected override void Started() => StateMachine.Begin();

    /// <summary>
    /// Shows the site's hidden pay pad and, the first time, queues the building for the camera's reveal tour.
    /// Returns whether the building has been queued.
    /// </summary>
    protected bool RevealSiteOnce(bool queued)
    {
        var zone = Parts.Construction.Zone;
        if (!zone.Exists() || zone!.SceneObject.ActiveSelf)
            return queued;
        if (!queued && this is IBuilding building)
            MonoServices.Get<BuildingsAvailableToPurchase>()?.Add(building);
        zone.SceneObject.SetActive(true);
        return true;
    }

    protected override void Destroying() => Parts?.Dispose();
}
