namespace Velmora;

/// <summary>The stored strength of a blast power-up: how long, how hard and how wide.</summary>
public sealed class MegaBombEffectData
{
    /// <summary>Seconds.</summary>
    public float Duration;

    public float Damage;

    /// <summary>World units.</summary>
    public float Radius;

    public MegaBombEffectData() { }

    public MegaBombEffectData(float duration, float radius, float damage)
    {
        Duration = duration;
        Radius = radius;
        Damage = damage;
    }
}
