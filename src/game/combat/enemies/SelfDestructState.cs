/*
 * Begin starts two things side by side on the owning component: a timed call to Explode and a
 * blinking routine that loops until it is stopped. Explode stops the blinking, hurts what the
 * physics query finds around the pivot, then sets the shared health to zero. Kamikaze listens to
 * that health and destroys the enemy when it is spent, so the blast ends in removal rather than in
 * a move to another state.
 */
using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A kamikaze's countdown: it blinks faster and faster, then blasts everything within its radius that its
/// side may hurt, itself spent at zero health.
/// </summary>
public sealed class SelfDestructState : State, IDisposable
{
    private readonly SelfDestructSettings _selfDestructSettings;
    private readonly IEntityDamage _entityDamage;
    private readonly IHealth _health;
    private readonly KnockbackSettings _knockbackSettings;
    private readonly DamageableSettings _damageableSettings;
    private readonly Component _behaviour;
    private readonly WaitAndExecute _waitAndExecute;
    private Routine? _blink;
    private readonly EntityKnockbackState _knockbackState;
    /// <summary>
    /// Reused as the result list of the blast's overlap query.
    /// </summary>
    private readonly List<Collider> _found = [];

    public SelfDestructState(
        Component behaviour,
        SelfDestructSettings selfDestructSettings,
        IEntityDamage entityDamage,
        IHealth health,
        KnockbackSettings knockbackSettings,
        DamageableSettings damageableSettings,
        EntityKnockbackState knockbackState
    )
    {
        _behaviour = behaviour;
        _selfDestructSettings = selfDestructSettings;
        _entityDamage = entityDamage;
        _health = health;
        _knockbackSettings = knockbackSettings;
        _damageableSettings = damageableSettings;
        _knockbackState = knockbackState;
        _waitAndExecute = new WaitAndExecute(behaviour);
    }

    /// <summary>Does nothing: the countdown never moves its machine on.</summary>
    public override void Set(IStateMachine states) { }

    public override void Begin(bool starting)
    {
        _waitAndExecute.Begin(_selfDestructSettings.ExplodeAfterDuration, Explode);
        // Ends a routine left from an earlier Begin, so two never swap the material at once.
        StopBlinking();
        _blink = _behaviour.StartRoutine(Co_Blink());
    }

    public IEnumerator Co_Blink()
    {
        var duration = _selfDestructSettings.StartingBlinkDuration;
        // The knockback state was built with EnemyIdleState, which the kamikaze's machine does not
        // hold; NothingState is in its list.
        _knockbackState.UpdateToState(typeof(NothingState));
        while (true)
        {
            Show(_selfDestructSettings.BlinkMaterial);
            yield return new WaitSeconds(duration);
            Show(_selfDestructSettings.DefaultMaterial);
            yield return new WaitSeconds(duration);
            // Starting at 0.5 with a reduction of 0.1, the first blink and pause last 0.5 s each,
            // the next pair 0.4 s each.
            duration -= _selfDestructSettings.TimerBlinkReductionPerCircle;
        }
    }

    public void Explode()
    {
        // An enemy already spent does not blast.
        if (_health.Current <= 0f)
            return;
        StopBlinking();
        var pivot = _selfDestructSettings.Pivot;
        // Without a pivot, or a scene with physics, nothing is hit, but the enemy is still spent
        // below.
        var physics = pivot.Exists() ? pivot!.SceneObject.Scene?.Physics : null;
        if (physics is not null)
        {
            physics.OverlapSphere(pivot!.Position, _selfDestructSettings.Radius, _found);
            // A damageable reached through several colliders is hurt once for each.
            foreach (var collider in _found)
            {
                if (!collider.Exists() || collider.SceneObject.GetComponent<IDamageableProvider>() is not { } provider)
                    continue;
                var damageable = provider.Damageable;
                if (damageable is not null && damageable.CanDamage(_damageableSettings.Team, false))
                    damageable.Damage(pivot, _entityDamage.Current, _knockbackSettings);
            }
        }
        // This comes last because the change to zero makes Kamikaze's listener destroy the enemy;
        // the hits must be dealt before it.
        _health.Current = 0f;
    }

    /// <summary>Stops the blinking, leaving the body in its normal look.</summary>
    public void Dispose() => StopBlinking();

    private void StopBlinking()
    {
        if (_blink is not null)
        {
            _behaviour.StopRoutine(_blink);
            _blink = null;
        }
        // Runs even when no routine was active, since a blink cut short would leave the blink
        // material showing.
        Show(_selfDestructSettings.DefaultMaterial);
    }

    private void Show(Material? material)
    {
        var renderer = _selfDestructSettings.Renderer;
        // A missing material leaves the current one in place.
        if (renderer.Exists() && material is not null)
            renderer.SharedMaterial = material;
    }
}
