using Velmora.Platform;

namespace Velmora;

/// <summary>The price and the look of a pay-to-build site; each site keeps its own copy.</summary>
public sealed class ConstructionSettings
{
    /// <summary>The resource that pays.</summary>
    public ResourceType? Type;

    /// <summary>Played when the site is finished.</summary>
    public ParticleSystem? Particle;

    /// <summary>Played when the site is finished.</summary>
    public AudioSource? Audio;

    /// <summary>The price, in units of <see cref="Type"/>.</summary>
    public int Amount;

    /// <summary>Where the pay zone sits; without one, at the host.</summary>
    public Transform? ConstructionZonePivot;

    /// <summary>The pay zone's scale.</summary>
    public System.Numerics.Vector3 Size = System.Numerics.Vector3.One;

    /// <summary>The scaffold shown while the site is open.</summary>
    public SceneObject? ConstructionObject;

    /// <summary>The stages of the finished building.</summary>
    public SceneObject?[] Steps = [];

    public void Update(ResourceType? type, int amount)
    {
        Type = type;
        Amount = amount;
    }

    public ConstructionSettings Copy() => (ConstructionSettings)MemberwiseClone();
}
