using Velmora.Platform;

namespace Velmora;

/// <summary>Everything that can be hurt: an attacker asks <see cref="CanDamage"/> with its team, then deals the hit.</summary>
public interface IDamageable
{
    event Action? OnDamaged;

    DamageableTeam DamageableTeam { get; }

    /// <summary>Whether it asks for the special swing.</summary>
    bool IsSpecial { get; }

    bool AttackersLimitReached();

    /// <summary>The attackers engaged right now; they count themselves in and out.</summary>
    int Attackers { get; set; }

    DamageableSettings Settings { get; }

    bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown);

    void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings);
}
