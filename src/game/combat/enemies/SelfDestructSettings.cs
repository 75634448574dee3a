using Velmora.Platform;

namespace Velmora;

/// <summary>A kamikaze's countdown, blast and blinking, authored on it.</summary>
public sealed class SelfDestructSettings
{
    /// <summary>The centre of the blast, and the attacker its hits name.</summary>
    public Transform? Pivot;

    /// <summary>Seconds from the start of the countdown to the blast.</summary>
    public float ExplodeAfterDuration;

    /// <summary>World units.</summary>
    public float Radius;

    /// <summary>Seconds of the first blink and of the first pause.</summary>
    public float StartingBlinkDuration;

    /// <summary>Seconds taken off the blink after each blink and pause.</summary>
    public float TimerBlinkReductionPerCircle;

    /// <summary>Shown during a blink.</summary>
    public Material? BlinkMaterial;

    /// <summary>Shown between blinks and after the blast.</summary>
    public Material? DefaultMaterial;

    /// <summary>The body whose material blinks.</summary>
    public Renderer? Renderer;

    public SelfDestructSettings Copy() => (SelfDestructSettings)MemberwiseClone();
}
