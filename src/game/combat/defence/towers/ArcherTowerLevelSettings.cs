namespace Velmora;

/// <summary>One upgrade level of an archer tower.</summary>
public sealed class ArcherTowerLevelSettings
{
    /// <summary>Seconds between shots.</summary>
    public float Rate;

    /// <summary>Detection range in world units.</summary>
    public float Radius;

    /// <summary>The bullet fired at this level.</summary>
    public TowerBullet? Bullet;
}
