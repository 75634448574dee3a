namespace Velmora;

/// <summary>The stored strength of the golden bag: how long it lasts and how much it multiplies.</summary>
public sealed class GoldenBagEffectData
{
    /// <summary>Seconds.</summary>
    public float Duration;

    public float Multiplier;

    public GoldenBagEffectData() { }

    public GoldenBagEffectData(float duration, float multiplier)
    {
        Duration = duration;
        Multiplier = multiplier;
    }
}
