using Velmora.Platform;

namespace Velmora;

/// <summary>The authored settings of a damageable, copied into it when it is made.</summary>
public sealed class DamageableSettings
{
    public DamageableTeam Team;

    /// <summary>How many attackers may engage it at once.</summary>
    public int AttackersLimit;

    /// <summary>An enemy that hits it dies at once.</summary>
    public bool Poisonous;

    /// <summary>It asks for the special swing.</summary>
    public bool SpecialAttack;

    /// <summary>What a knockback's distance is divided by.</summary>
    public float Weight;

    /// <summary>The point reported with player damage, from which knockback pushes.</summary>
    public Transform? Pivot;

    /// <summary>Hit feedback played on every accepted hit.</summary>
    public DamagedEffects? Effects;

    public bool ShouldVibrate;

    public bool ShouldScreenShake;

    public bool ShouldKnockback;

    /// <summary>Added to the knockback's obstacle ray, in world units.</summary>
    public float ExtraCollisionDistance;

    /// <summary>Marks the damageable of a walking player.</summary>
    public bool CheckJoystickState;

    /// <summary>Every hit counts as 1.</summary>
    public bool DamageAlways1;

    /// <summary>Played on every accepted hit.</summary>
    public Audio? Sfx;

    public DamageableSettings Copy() => (DamageableSettings)MemberwiseClone();
}
