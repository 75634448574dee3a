using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A paid building that enemies can knock down: its health and damageable are authored, and a health that runs
/// out opens its site again.
/// </summary>
public abstract class AttackableBuilding : PaidBuilding
{
    /// <summary>Its starting and maximum health.</summary>
    [Authored]
    private HealthSettings _healthSettings = new();

    /// <summary>The settings of its damageable.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    public IDamageable Damageable => Parts.Damageable;

    protected override HealthSettings HealthSettings => _healthSettings;

    protected override DamageableSettings DamageableSettings => _damageableSettings;

    /// <summary>Empties its health, which turns it back into a site.</summary>
    public override void DestroyBuilding()
    {
        base.DestroyBuilding();
        Parts.DestroyBuilding();
    }

    /// <summary>A building whose health is gone is a site again.</summary>
    public void Check(IHealth health) => Parts.Check(health);

    public void Repair() => Parts.Repair();
}
