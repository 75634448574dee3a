using System.Numerics;

namespace Velmora;

/// <summary>The size and reach of an attack's hit box.</summary>
public sealed class HitColliderSettings
{
    /// <summary>Size of the crystal box, world units.</summary>
    public Vector3 Radius;

    /// <summary>Size of the enemy box; zero stands for <see cref="Radius"/>.</summary>
    public Vector3 EnemyRadius;

    /// <summary>How far ahead of the host the boxes sit.</summary>
    public float Distance;

    public HitColliderSettings Copy() => (HitColliderSettings)MemberwiseClone();
}
