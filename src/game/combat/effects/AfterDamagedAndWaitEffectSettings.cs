namespace Velmora;

/// <summary>How long a creature must go unhit before an effect is added: authored on the creature.</summary>
public sealed class AfterDamagedAndWaitEffectSettings
{
    /// <summary>Seconds without a hit.</summary>
    public float Duration;
}
