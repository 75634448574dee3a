namespace Velmora;

/// <summary>The golden bag's strength before any upgrade: authored where the effect is made.</summary>
public sealed class GoldenBagEffectSettings
{
    /// <summary>Seconds.</summary>
    public float Duration;

    public float Multiplier;
}
