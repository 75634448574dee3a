namespace Velmora;

/// <summary>A stationary body with health and a health bar, which stands where it is placed.</summary>
public sealed class SpawnerMonster : PlacedEnemy
{
    protected override IState[] States(IHealth health, EntityKnockbackState knockback) => [knockback];
}
