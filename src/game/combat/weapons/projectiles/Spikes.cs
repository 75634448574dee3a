using Velmora.Platform;

namespace Velmora;

/// <summary>A trap placed in a room: it hurts the first thing touching it that the player's side may hurt, and goes.</summary>
public sealed class Spikes : RoomSpawnable
{
    /// <summary>Damage dealt to what steps on them.</summary>
    [Authored]
    private float _damage;

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.GetComponent<IDamageableProvider>() is not { Destroyed: false } provider)
            return;
        var damageable = provider.Damageable;
        if (damageable is null || !damageable.CanDamage(DamageableTeam.Player, false))
            return;
        damageable.Damage(Transform, _damage, new KnockbackSettings(0f, 0f));
        Destroy(SceneObject);
    }
}
