/*
 * Each tick makes one pass: find a foe through the range checker, face it, measure the distance,
 * add the elapsed time, and fire once the interval is full. Failing either reach test asks the
 * machine for EnemyIdleState and ends the pass before the timer is touched. The timer returns to
 * zero in Begin and after each shot, so the first shot waits a full interval too.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A shooting enemy's stand: it turns to the closest foe within its shot distance and fires a pooled shot at
/// it every interval, counting only the time a foe is in reach.
/// </summary>
public sealed class EnemyShotAttackState : State
{
    /// <summary>Shots leave this high above the shooter's feet, world units.</summary>
    private const float MuzzleHeight = 1.5f;

    private const string AttackParameter = "attack";

    private readonly Projectile? _projectile;
    private readonly CompositeEntityInRangeChecker<IDamageableProvider> _checker;
    private readonly Transform _transform;
    private float _timer;
    private readonly float _shotDistance;
    private readonly float _shotRate;
    private readonly TransformBasedLooker _looker;
    private readonly Audio? _shotAudio;
    private readonly Animator? _animator;
    private readonly IDamageableProvider _provider;

    public EnemyShotAttackState(
        Projectile? projectile,
        CompositeEntityInRangeChecker<IDamageableProvider> checker,
        Transform transform,
        TransformBasedLooker looker,
        Audio? shotAudio,
        Animator? animator,
        IDamageableProvider provider,
        float shotDistance,
        float shotRate
    )
    {
        _projectile = projectile;
        _checker = checker;
        _transform = transform;
        _looker = looker;
        _shotAudio = shotAudio;
        _animator = animator;
        _provider = provider;
        _shotDistance = shotDistance;
        _shotRate = shotRate;
    }

    public override void Begin(bool starting) => _timer = 0f;

    public override void Tick() => CheckAndShot();

    /// <summary>
    /// A shot leaves the animator flag set and the out-of-reach exits do not lower it, so leaving
    /// the state does.
    /// </summary>
    public override void End() => SetAttack(false);

    public void CheckAndShot()
    {
        if (!_checker.Check(_provider, false))
        {
            Machine?.Set(typeof(EnemyIdleState));
            return;
        }
        var target = _checker.GetClosest(_transform.Position).Transform.Position;
        var origin = _transform.Position + MuzzleHeight * Vector3.UnitY;
        // Height is dropped, so the shot and the turn both get a level direction even when the foe
        // stands higher or lower.
        var direction = new Vector3(target.X - origin.X, 0f, target.Z - origin.Z).Normalized();
        _looker.LookAt(direction);
        // Lifting the target to muzzle height leaves only the ground distance. The turn came
        // first, so a foe found beyond shot distance is still faced.
        if (Vector3.Distance(origin, new Vector3(target.X, origin.Y, target.Z)) > _shotDistance)
        {
            Machine?.Set(typeof(EnemyIdleState));
            return;
        }
        _timer += GameTime.Delta;
        if (_timer < _shotRate)
        {
            SetAttack(false);
            return;
        }
        // With a rate of 0.5 and ticks of 0.2, the third tick reaches 0.6 and fires; the extra 0.1
        // is dropped.
        _timer = 0f;
        if (_projectile.Exists())
            _projectile.Get<Projectile>(true).Shot(origin, direction);
        if (_shotAudio.Exists())
            _shotAudio.Get<Audio>(true).Play();
        SetAttack(true);
    }

    private void SetAttack(bool attacking)
    {
        if (_animator.Exists())
            _animator.SetBool(AttackParameter, attacking);
    }
}
