namespace Velmora;

/// <summary>The golden sword's strength before any upgrade: authored where the effect is made.</summary>
public sealed class GoldenSwordEffectSettings
{
    /// <summary>Seconds.</summary>
    public float Duration;

    public float Damage;

    /// <summary>World units.</summary>
    public float Radius;
}
