using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The story boss's flight to the far end of the level; on arrival it waits there.</summary>
public sealed class BigBadBossFlyToEndLevel : State
{
    /// <summary>How close counts as arrived, world units, measured in all three directions.</summary>
    private const float ArrivalDistance = 0.5f;

    /// <summary>Where it heads while the level has no dungeon rooms laid out.</summary>
    private static readonly Vector3 NoRoomsDestination = new(0f, 0f, 10f);

    private readonly RigidbodyBasedMover? _mover;
    private readonly TransformBasedLooker _looker;
    private readonly ISpeed _speed;
    private readonly BigBadBoss _boss;
    private DungeonBuilder? _builder;
    private Vector3 _destination;

    public BigBadBossFlyToEndLevel(
        RigidbodyBasedMover? mover,
        TransformBasedLooker looker,
        ISpeed speed,
        BigBadBoss boss
    )
    {
        _mover = mover;
        _looker = looker;
        _speed = speed;
        _boss = boss;
    }

    public override void Begin(bool starting)
    {
        _builder = MonoServices.Get<DungeonBuilder>();
        GetDestination();
    }

    public override void Tick()
    {
        GetDestination();
        if (_mover is not { } mover)
            return;
        var velocity = (_destination - mover.Position).Normalized() * _speed.Current;
        mover.MoveAndAnimate(velocity);
        _looker.SmoothLookAt(velocity);
        if (Vector3.Distance(mover.Position, _destination) > ArrivalDistance)
            return;
        _boss.FlewToDestination = true;
        _boss.Save();
        Machine?.Set(typeof(BigBadBossIdleState));
    }

    public override void End() => _mover?.MoveAndAnimate(Vector3.Zero);

    /// <summary>
    /// The end of the level: with no dungeon rooms laid out, a point just ahead of the level's origin; with rooms,
    /// where it was already heading.
    /// </summary>
    public void GetDestination()
    {
        if (!_builder.Exists() || _builder!.Instantiated.Count == 0)
            _destination = NoRoomsDestination;
    }
}
