using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A building that starts as a site to pay for: once paid its machine moves to its working state, and when
/// its health runs out it is a site again. Each kind says what its working state is and builds the machine.
/// </summary>
public abstract class Constructable : AttackableBuilding, IBuilding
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

    public ConstructionState ConstructionState => Parts.ConstructionState;

    public IHealth Health => Parts.Health;

    /// <summary>The repair flag's store; written, never read back.</summary>
    public IBoolPersistence Persistence => Parts.Persistence;

    /// <summary>The authored pivot, whether or not the site is open.</summary>
    protected Transform? Pivot => _pivot;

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

    protected sealed override Type WorkingStateType => GetConstructionTransition();

    protected sealed override IStateMachine CreateMachine(ConstructionState site) => GetStateMachine();

    protected override void Awakened()
    {
        PreInitialization();
        FinishedFlyingTo = true;
        base.Awakened();
    }

    protected override void Frame() => StateMachine.Tick();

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
}
