/*
 * Launch stores the target and damage, then LateFrame steers the arrow until it arrives or its
 * target is gone. Either end destroys the scene object, so Launch must come before the first
 * LateFrame.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The homing arrow of the player's bow: it flies level at its launch height and hurts its target on arrival.</summary>
public sealed class Bullet : Component
{
    private const float Arrival = 1f;

    /// <summary>Units per second.</summary>
    [Authored]
    private float _speed = 30f;

    private IDamageableProvider? _provider;
    private Vector3 _pivot;
    private float _damage;

    public void Launch(Vector3 firePivot, IDamageableProvider? target, float damage)
    {
        _pivot = firePivot;
        Transform.Position = firePivot;
        _provider = target;
        _damage = damage;
    }

    protected override void LateFrame()
    {
        if (_provider is null || _provider.Destroyed || !_provider.Transform.Exists())
        {
            Destroy(SceneObject);
            return;
        }
        // Using the launch height for Y keeps height out of the arrival distance: from Y 2, a
        // target at Y 0 is still reached.
        var aim = _provider.Transform.Position with { Y = _pivot.Y };
        Transform.Position = Maths.MoveTowards(Transform.Position, aim, _speed * GameTime.Delta);
        var toAim = aim - Transform.Position;
        // The step can land exactly on the aim, leaving a zero vector with no direction to face.
        if (toAim.LengthSquared() > 0f)
            Transform.Rotation = Rotations.LookRotation(toAim, Vector3.UnitY);
        if (Vector3.Distance(Transform.Position, aim) > Arrival)
            return;
        var damageable = _provider.Damageable;
        if (damageable is not null && damageable.CanDamage(DamageableTeam.Player, false))
            damageable.Damage(Transform, _damage, new KnockbackSettings(0f, 0f));
        // The arrow is spent even when the target cannot be damaged.
        Destroy(SceneObject);
    }
}
