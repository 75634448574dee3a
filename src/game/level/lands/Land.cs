using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A 14 m square of the world bought through its construction zone. Its zone shows only beside a built land,
/// once the lands it waits for are built, and never when another land unlocks it; built, it shows the objects
/// standing on it, starts their spawn points and unlocks the lands it lists.
/// </summary>
public sealed class Land : Constructable, IDisposable
{
    /// <summary>The lands built for free when this one is bought.</summary>
    [Authored]
    private Land?[] _landsToUnlock = [];

    /// <summary>The lands that must all be built before this one's zone may show.</summary>
    [Authored]
    private Land?[] _landsToWaitFor = [];

    private UI_LevelUp_Weapon? _levelUp_Weapon;
    private LandState _landState = null!;
    private bool _isCompletedOnStart;
    private bool _unlockedByOther;

    public Tiles? Tiles { get; private set; }

    protected override void PreInitialization()
    {
        _levelUp_Weapon = MonoServices.Get<UI_LevelUp_Weapon>();
        Tiles = MonoServices.Get<Tiles>();
        Tiles?.Add(this);
    }

    protected override Type GetConstructionTransition() => typeof(LandState);

    protected override IStateMachine GetStateMachine()
    {
        _landState = new LandState(
            ConstructionState,
            Health,
            Pivot,
            null,
            this,
            Constructed,
            ConstructionType == ConstructionType.Completed
        );
        _isCompletedOnStart = Created.Built;
        if (!_isCompletedOnStart)
            _landState.OnBegin += UnlockOthers;
        foreach (var land in _landsToUnlock)
        {
            if (land.Exists())
                land._unlockedByOther = true;
        }
        return Parts.MachineOver(_landState);
    }

    public override bool IsBuilt() => StateMachine.Current is LandState;

    public override bool IsConstructed() => IsBuilt() && Repaired;

    protected override void Started()
    {
        _landState.Collect();
        base.Started();
    }

    /// <summary>Builds the land without payment.</summary>
    public void ForceUnlock()
    {
        if (IsBuilt())
            return;
        Parts.Repair();
        Created.ForceBuild();
        StateMachine.Set(typeof(LandState));
    }

    public void UnlockOthers()
    {
        foreach (var land in _landsToUnlock)
        {
            if (land.Exists() && !land.IsConstructed())
                land.ForceUnlock();
        }
    }

    public void WillBeUnlockedByOther() => _unlockedByOther = true;

    protected override void LateFrame()
    {
        var zone = Created.Zone;
        if (!zone.Exists())
            return;
        zone.SceneObject.SetActive(!(_levelUp_Weapon.Exists() && _levelUp_Weapon.Blackened) && MayShowZone());
    }

    private bool MayShowZone() =>
        _landsToWaitFor.All(land => !land.Exists() || land.IsConstructed())
        && !_unlockedByOther
        && _landState.IsLandNearby();

    protected override void Destroying()
    {
        // A land that goes with its level leaves the registry, so a reload of the level does not count it twice.
        Tiles?.Remove(this);
        Dispose();
        base.Destroying();
    }

    public void Dispose()
    {
        if (!_isCompletedOnStart)
            _landState.OnBegin -= UnlockOthers;
    }
}
