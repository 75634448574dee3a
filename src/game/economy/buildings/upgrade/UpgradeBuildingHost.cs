using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the smaller upgrade buildings share: a site to pay for in the currency of their upgrades, then a working
/// state that owns the upgrades and shows the building's stages by their levels. Each kind makes its working state.
/// </summary>
public abstract class UpgradeBuildingHost : Component
{
    /// <summary>The finished building, hidden while the site is open.</summary>
    [Authored]
    private SceneObject? _constructed;

    /// <summary>The currency of the building's upgrades.</summary>
    [Authored]
    private ResourceType? _type;

    /// <summary>Whether it starts as a site or built.</summary>
    [Authored]
    private ConstructionType _constructionType;

    /// <summary>The pay pad made while the site is open.</summary>
    [Authored]
    private ConstructionZone? _constructionZonePrefab;

    /// <summary>The price, the paying resource, the scaffold and the finished building's stages.</summary>
    [Authored]
    private ConstructionSettings _constructionSettings = new();

    /// <summary>The parts the building is made of.</summary>
    public BuildingAssembly Parts { get; private set; } = null!;

    public IStateMachine StateMachine => Parts.StateMachine;

    public UniqueID? UniqueID { get; private set; }

    protected ResourceType? Currency => _type;

    protected ConstructionSettings ConstructionSettings => _constructionSettings;

    /// <summary>The working state, made once when the building wakes.</summary>
    protected abstract IState CreateWorkingState();

    protected override void Awakened()
    {
        UniqueID = GetComponent<UniqueID>();
        var id = UniqueID.Exists() ? UniqueID!.uniqueId : SceneObject.Name;
        var working = CreateWorkingState();
        Parts = new BuildingAssembly(
            Transform,
            id,
            id + "_Repaired",
            new HealthSettings(),
            new DamageableSettings(),
            _constructionType,
            _constructionZonePrefab,
            _constructionSettings,
            _constructed,
            working.GetType()
        );
        Parts.Assemble(Parts.MachineOver(working));
    }

    protected override void Started() => StateMachine.Begin();

    protected override void Frame() => StateMachine.Tick();

    protected override void Destroying() => Parts?.Dispose();
}
