/*
 * Drives one trip of a worker from the harvest search to a full load. Each tick makes sure there
 * is a harvest, then sails until within reach, then counts time towards the next hit, and an early
 * return ends the tick at whichever stage is unfinished. The target, its position and the hit
 * timer are fields that outlive the state's end, so a trip cut short resumes with the same harvest
 * if it still exists.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A worker out at a harvest: it sails up to the nearest one it can reach and hits it until its load is full.</summary>
public sealed class SailInZoneState : State
{
    /// <summary>How close a worker must be to hit, in world units.</summary>
    private const float Reach = 1.75f;

    /// <summary>Seconds between two hits.</summary>
    private const float HitEvery = 1.5f;

    private const float RotationSpeed = 15f;

    private const float AttackSpeed = 1.5f;

    private readonly CompositeResourceStorage _storage;
    private readonly Mover _mover;
    private readonly WorkerUpgradeBuilding _upgradeBuilding;
    private readonly Animator _animator;
    private HarvestableCrystals? _crystals;

    /// <summary>Fetched with the harvest registry; the state does not read it.</summary>
    private TownBuilder? _townBuilder;
    private Vector3 _position;
    private Harvest? _harvest;
    private float _timer;

    public SailInZoneState(
        CompositeResourceStorage storage,
        Mover mover,
        WorkerUpgradeBuilding upgradeBuilding,
        Animator animator
    )
    {
        _storage = storage;
        _mover = mover;
        _upgradeBuilding = upgradeBuilding;
        _animator = animator;
        _crystals = MonoServices.Get<HarvestableCrystals>();
    }

    public override void Begin(bool starting)
    {
        _crystals = MonoServices.Get<HarvestableCrystals>();
        _townBuilder = MonoServices.Get<TownBuilder>();
    }

    public override void Tick()
    {
        // Speed falls to 0 first and only the sailing branch raises it to 1, so each idle or
        // hitting path shows a standing worker.
        _animator.SetFloat("Speed", 0f);
        if (!_harvest.Exists())
            Search();
        // Checked again because the search can come back empty; the worker then stays in this
        // state and searches on the next tick.
        if (!_harvest.Exists())
            return;
        if (Vector3.Distance(_mover.Transform.Position, _position) >= Reach)
        {
            _mover.MoveAndRotate(_position, _upgradeBuilding.EntitySpeed.Current, RotationSpeed, Reach);
            _animator.SetFloat("Speed", 1f);
            return;
        }
        _timer += GameTime.Delta;
        // The wait must be exceeded, not just met: with 0.5 s frames the total reaches 1.5 on the
        // third and the hit lands on the fourth, at 2.0.
        if (_timer <= HitEvery)
            return;
        var damageable = _harvest!.Harvestable.Exists() ? _harvest.Harvestable!.CrystalDamageable : null;
        if (damageable is not null && damageable.CanDamage(DamageableTeam.Player, false))
        {
            _animator.SetFloat("Attack_Speed_Multiplier", AttackSpeed);
            _animator.SetBool("attack", true);
            damageable.DamageByWorker(_upgradeBuilding.EntityDamage.Current, _mover.Transform, _storage);
        }
        else
            Search();
        // Reset after a refused hit too, so a newly found harvest also gets a full wait.
        _timer = 0f;
        if (!_storage.IsFull)
            return;
        // Dropped so that the next trip searches afresh.
        _harvest = null;
        Machine?.Set(typeof(ReturnToFishermanBuilding));
    }

    public override void End()
    {
        _mover.StopAgent();
        _animator.SetFloat("Speed", 0f);
        _animator.SetBool("attack", false);
    }

    /// <summary>Does nothing: the tick sails.</summary>
    public void GoToHarvest() { }

    private void Search()
    {
        _harvest = _crystals?.GetClosestHarvest(_storage, _mover.Transform);
        var own = _mover.Transform.Position;
        // Taking the worker's own height keeps a height difference from counting towards the
        // reach.
        _position = _harvest.Exists() ? _crystals!.GetValidPosition(own, _harvest!).WithY(own.Y) : own;
    }
}
