using Velmora.Platform;

namespace Velmora;

/// <summary>The working state of the weapon building: the weapon kind counts as built while it runs on a repaired building.</summary>
public sealed class WeaponBuildingState : State, IDisposable
{
    private readonly PlayerDetection? _detection;
    private readonly UnlockedBuildings? _buildings;
    private readonly ConstructionState _constructionState;
    private readonly WeaponBuilding _weaponbuilding;

    /// <summary>The settings are the host's and are not kept.</summary>
    public WeaponBuildingState(
        PlayerDetection? detection,
        ConstructionSettings settings,
        ConstructionState construction,
        WeaponBuilding building
    )
    {
        _weaponbuilding = building;
        _constructionState = construction;
        _detection = detection;
        _buildings = MonoServices.Get<UnlockedBuildings>();
        if (_detection.Exists())
        {
            _detection!.OnEntered += InvokeEntered;
            _detection.OnClosed += InvokeExited;
        }
    }

    /// <summary>The player walked in; the weapons window opens on the building.</summary>
    public event Action<WeaponBuildingState>? OnEntered;

    public event Action? OnExited;

    public WeaponBuilding Building => _weaponbuilding;

    public void InvokeEntered() => OnEntered?.Invoke(this);

    public void InvokeExited() => OnExited?.Invoke();

    public override void Begin(bool starting)
    {
        if (_weaponbuilding.Repaired)
            _buildings?.Unlock(BuildingType.Weapon);
    }

    public override void End()
    {
        _buildings?.Lock(BuildingType.Weapon);
        _constructionState.Reset();
    }

    /// <summary>Does nothing: the building moves on by itself.</summary>
    public void Transition() { }

    public void Dispose()
    {
        if (!_detection.Exists())
            return;
        _detection!.OnEntered -= InvokeEntered;
        _detection.OnClosed -= InvokeExited;
    }
}
