using Velmora.Platform;

namespace Velmora;

/// <summary>What a drop gives and how it is shown; owners copy a whole record into their drop before each drop.</summary>
public sealed class ResourceDropSettings
{
    /// <summary>The configured resource.</summary>
    public ResourceType? Type;

    /// <summary>What comes out instead of <see cref="Type"/> in the gold case.</summary>
    public ResourceType? GoldType;

    /// <summary>Replaces the type's own pick-up burst when set.</summary>
    public Particle? OverrideParticle;

    /// <summary>Replaces the type's own variant "B" burst when set.</summary>
    public Particle? OverrideParticleB;

    /// <summary>Whether a gain flight leaves the emitter's rotation alone.</summary>
    public bool UneffectParticleRotation;

    /// <summary>Where the particles start.</summary>
    public Transform? DropPivot;

    /// <summary>Seconds before a worker's particle flies.</summary>
    public float FlyDelay;

    public int Amount;

    /// <summary>Height above the pivot where a worker's particle starts.</summary>
    public float ParticleYOffset;

    /// <summary>Seconds before a postponed player drop.</summary>
    public float Delay;

    /// <summary>Use variant "A" whatever the remote A/B value says.</summary>
    public bool DontUseAB;

    /// <summary>Nothing reads it.</summary>
    public bool Use3DParticles;

    /// <summary>Nothing reads it.</summary>
    public string Ab = "";

    /// <summary>Nothing reads it.</summary>
    public int ExperienceGain;

    /// <summary>The start sound of a worker's particle.</summary>
    public Audio? AudioFirstFrame;

    /// <summary>Whether the owner calls its drop's DropKey after a drop.</summary>
    public bool DropKey;

    /// <summary>The harvest the drop belongs to; nothing in the drop reads it.</summary>
    public Harvest? Harvest;

    public ResourceDropSettings Copy() => (ResourceDropSettings)MemberwiseClone();
}
