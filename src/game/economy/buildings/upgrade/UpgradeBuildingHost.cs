using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the smaller upgrade buildings share: a site to pay for in the currency of their upgrades, then a working
/// state that owns the upgrades and shows the building's stages by their levels. Each kind makes its working state,
/// which needs nothing of the site.
/// </summary>
public abstract class UpgradeBuildingHost : PaidBuilding
{
    /// <summary>The currency of the building's upgrades.</summary>
    [Authored]
    private ResourceType? _type;

    private IState _working = null!;

    protected ResourceType? Currency => _type;

    protected override Type WorkingStateType => _working.GetType();

    /// <summary>The working state, made once when the building wakes.</summary>
    protected abstract IState CreateWorkingState();

    protected override IStateMachine CreateMachine(ConstructionState site) => Parts.MachineOver(_working);

    protected override void Awakened()
    {
        _working = CreateWorkingState();
        base.Awakened();
    }

    protected override void Frame() => StateMachine.Tick();
}
