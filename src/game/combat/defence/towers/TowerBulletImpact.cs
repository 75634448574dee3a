using Velmora.Platform;

namespace Velmora;

/// <summary>What a tower bullet does on arrival.</summary>
public abstract class TowerBulletImpact : Component
{
    public abstract float Damage { get; }

    /// <summary>World units; 0 for a bullet that hits only its target.</summary>
    public abstract float ExplosionSize { get; }

    public abstract void Impact(IDamageableProvider? provider);
}
