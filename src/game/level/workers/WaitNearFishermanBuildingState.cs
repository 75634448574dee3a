using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A worker at home with a full load: it unloads into a storage building with room, or waits for one.</summary>
public sealed class WaitNearFishermanBuildingState : State
{
    /// <summary>How close to a storage building or the starting point counts as there, in world units.</summary>
    private const float Arrival = 1f;

    private const float RotationSpeed = 15f;

    private readonly CompositeResourceStorage _storage;
    private readonly Mover _mover;
    private readonly Worker _worker;
    private readonly WorkerUpgradeBuilding _upgradeBuilding;
    private readonly Animator _animator;
    private readonly StorageBuildings? _storageBuildings;
    private Vector3 _position;

    public WaitNearFishermanBuildingState(
        CompositeResourceStorage storage,
        Mover mover,
        Worker worker,
        WorkerUpgradeBuilding upgradeBuilding,
        Animator animator
    )
    {
        _storage = storage;
        _mover = mover;
        _worker = worker;
        _upgradeBuilding = upgradeBuilding;
        _animator = animator;
        _storageBuildings = MonoServices.Get<StorageBuildings>();
    }

    public override void Begin(bool starting)
    {
        if (_storage.IsFull)
            TryTransfer();
    }

    public override void Tick()
    {
        if (_storage.IsFull)
            TryTransfer();
        else
            Machine?.Set(typeof(WaitBeforeSailingState));
    }

    public override void End()
    {
        _mover.StopAgent();
        _animator.SetFloat("Speed", 0f);
    }

    private void TryTransfer()
    {
        var building = _storageBuildings?.GetAny();
        _position = building.Exists() ? building!.Transform.Position : _worker.StartingPosition;
        var storage = building.Exists() ? building!.StorageState?.Storage : null;
        if (storage is null)
        {
            Stand(_worker.StartingPosition);
            return;
        }
        var distance = Vector3.Distance(_mover.Transform.Position, _position);
        if (distance > Arrival && !storage.IsFull)
        {
            Move(_position);
            return;
        }
        // The load goes into the building the worker came to, which need not be the first one listed.
        storage.TransferFrom(_storage);
        if (_storage.IsFull)
        {
            Stand(_worker.StartingPosition);
            return;
        }
        _animator.SetFloat("Speed", 0f);
        Machine?.Set(typeof(WaitBeforeSailingState));
    }

    /// <summary>Walks to a point while 1 m or more away, and stands there otherwise.</summary>
    private void Stand(Vector3 point)
    {
        if (Vector3.Distance(_mover.Transform.Position, point) >= Arrival)
            Move(point);
        else
            _animator.SetFloat("Speed", 0f);
    }

    private void Move(Vector3 point)
    {
        _mover.MoveAndRotate(point, _upgradeBuilding.EntitySpeed.Current, RotationSpeed, Arrival);
        _animator.SetFloat("Speed", 1f);
    }
}
