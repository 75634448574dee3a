using Velmora.Platform;

namespace Velmora.Game.Tests.Combat;

/// <summary>A target that is its own damageable, on a side, accepting or refusing every hit, and counting them.</summary>
internal sealed class ProbeTarget : Component, IDamageableProvider, IDamageable
{
    public DamageableTeam Team;
    public bool Refuses;
    public bool Special;
    public int Hits;
    public int Animated;

    /// <summary>The side the last attacker asked as.</summary>
    public DamageableTeam? AskedAs;

    /// <summary>When set, the damageable this piece belongs to, as pieces of one crystal share one.</summary>
    public ProbeTarget? Whole;

    public event Action? OnDamaged;

    public bool Destroyed => IsBeingDestroyed;

    public IDamageable Damageable => Whole ?? this;

    public DamageableTeam DamageableTeam => Team;

    public bool IsSpecial => Special;

    public int Attackers { get; set; }

    public DamageableSettings Settings { get; } = new();

    public void Animate() => Animated++;

    public bool AttackersLimitReached() => false;

    public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown)
    {
        AskedAs = damagerTeam;
        return !Refuses;
    }

    public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings)
    {
        Hits++;
        OnDamaged?.Invoke();
    }
}
