namespace Velmora;

/// <summary>The mega bomb's strength before any upgrade: authored where the effect is made.</summary>
public sealed class MegaBombEffectSettings
{
    /// <summary>Seconds from the drop to the blast.</summary>
    public float Duration;

    public float Damage;

    /// <summary>World units.</summary>
    public float Radius;
}
