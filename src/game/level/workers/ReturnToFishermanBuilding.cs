using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A worker sailing home with its load: to a storage building with room, else its starting point.</summary>
public sealed class ReturnToFishermanBuilding : State
{
    /// <summary>How close counts as arrived, in world units.</summary>
    private const float Arrival = 0.1f;

    private const float RotationSpeed = 15f;

    private readonly Mover _mover;
    private readonly Worker _worker;
    private readonly WorkerUpgradeBuilding _upgradeBuilding;
    private readonly Animator _animator;
    private readonly StorageBuildings? _storageBuildings;

    /// <summary>Fetched with the storage list; the state does not read it.</summary>
    private readonly TownBuilder? _townBuilder;
    private Vector3 _position;

    public ReturnToFishermanBuilding(
        Mover mover,
        Worker worker,
        WorkerUpgradeBuilding upgradeBuilding,
        Animator animator
    )
    {
        _mover = mover;
        _worker = worker;
        _upgradeBuilding = upgradeBuilding;
        _animator = animator;
        _storageBuildings = MonoServices.Get<StorageBuildings>();
        _townBuilder = MonoServices.Get<TownBuilder>();
    }

    public override void Begin(bool starting) => _position = Target();

    public override void Tick()
    {
        _position = Target();
        _animator.SetFloat("Speed", 0f);
        if (Vector3.Distance(_mover.Transform.Position, _position) > Arrival)
        {
            _mover.MoveAndRotate(_position, _upgradeBuilding.EntitySpeed.Current, RotationSpeed, Arrival);
            _animator.SetFloat("Speed", 1f);
            return;
        }
        Machine?.Set(typeof(WaitNearFishermanBuildingState));
    }

    public override void End()
    {
        _mover.StopAgent();
        _animator.SetFloat("Speed", 0f);
    }

    /// <summary>Does nothing: the tick sails.</summary>
    public void MoveToStorage() { }

    private Vector3 Target()
    {
        var building = _storageBuildings?.GetAny();
        return building.Exists() ? building!.Transform.Position : _worker.StartingPosition;
    }
}
