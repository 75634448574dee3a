namespace Velmora;

/// <summary>
/// The golden sword's record shape. The sword itself keeps its values in a <see cref="MegaBombEffectData"/>,
/// whose text is the same, so a record written by either reads as the other.
/// </summary>
public sealed class GoldenSwordEffectData
{
    /// <summary>Seconds.</summary>
    public float Duration;

    public float Damage;

    /// <summary>World units.</summary>
    public float Radius;

    public GoldenSwordEffectData() { }

    public GoldenSwordEffectData(float duration, float radius, float damage)
    {
        Duration = duration;
        Radius = radius;
        Damage = damage;
    }
}
