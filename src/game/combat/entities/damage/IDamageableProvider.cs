using Velmora.Platform;

namespace Velmora;

/// <summary>The scene component that carries a damageable; attackers find it on the colliders they touch.</summary>
public interface IDamageableProvider
{
    Transform Transform { get; }

    /// <summary>Whether the thing is gone.</summary>
    bool Destroyed { get; }

    /// <summary>The provider's own hit feedback.</summary>
    void Animate();

    IDamageable? Damageable { get; }
}
