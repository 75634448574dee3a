using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The armoury where the weapons window opens. Once paid its working state makes the weapon kind available;
/// until then it stands in its inactive form.
/// </summary>
public sealed class WeaponBuilding : CollapsingBuilding, IBuilding
{
    /// <summary>What the camera looks at once the site is gone.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The sensor that opens the weapons window.</summary>
    [Authored]
    private PlayerDetection? _detection;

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
    private SingleQuests? _quests;

    public WeaponBuildingState BuildingState { get; set; } = null!;

    public bool Added { get; private set; }

    /// <summary>Nothing uses it.</summary>
    public bool Weapon_Tutorial_Completed { get; set; }

    public bool FinishedFlyingTo { get; set; } = true;

    public Transform? Pivot => _pivot;

    public float Percentage => Parts.Construction.Percentage;

    public string CurrentTotalText => Parts.Construction.CurrentTotalText;

    public Transform? Target => Parts.Construction.Zone.Exists() ? Parts.Construction.Zone!.Transform : _pivot;

    public bool IsConstructed => Parts.StateMachine.Current is WeaponBuildingState && Repaired;

    protected override Type WorkingStateType => typeof(WeaponBuildingState);

    protected override IStateMachine CreateMachine(ConstructionState site) =>
        Parts.MachineOver(BuildingState = new WeaponBuildingState(_detection, ConstructionSettings, site, this));

    protected override void Awakened()
    {
        _buildings = MonoServices.Get<UnlockedBuildings>();
        _dungeon = MonoServices.Get<Levels>();
        _weapons = MonoServices.Get<Weapons>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _quests = MonoServices.Get<SingleQuests>();
        base.Awakened();
    }

    protected override void Frame() => StateMachine.Tick();

    protected override void LateFrame()
    {
        if (ConstructionType == ConstructionType.Completed && StateMachine.Current is WeaponBuildingState)
        {
            SetZone(!Repaired);
            SetActive(Constructed, Repaired);
            SetActive(_active, true);
            SetActive(_inactive, false);
            return;
        }
        // Once the chain has moved past its first quest the armoury's site is revealed, once, by the camera.
        if (_quests is not null && _quests.IsBlacksmithQuest())
        {
            if (FinishedFlyingTo)
            {
                Added = RevealSiteOnce(Added);
                SetActive(_active, true);
                SetActive(_inactive, false);
                if (FinishedFlyingTo)
                    return;
            }
            NotFinishedFlyingToDisable();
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
        base.Destroying();
        _buildings?.Lock(BuildingType.Weapon);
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
