using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Plays the counter particle of one resource type; nothing in the game calls it.</summary>
public sealed class ParticlePlayer : MonoService
{
    /// <summary>The particle template of each resource type.</summary>
    [Authored]
    private ResourceParticleProvider? _provider;

    /// <summary>The type whose particle plays.</summary>
    [Authored]
    private ResourceType? _type;

    public void Initialize(ResourceType? type) => _type = type;

    public void Play(Vector3 position, bool sound) => Take()?.Play(position, sound);

    public void PlayFromResource(Transform? to, bool sound) => Take()?.PlayFromResource(_type, to, sound);

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    /// <summary>A pooled copy of the counter particle that the type's template carries.</summary>
    private ResourceParticle? Take()
    {
        var template = _type is null ? null : _provider?.Get(_type);
        var particle = template.Exists() ? template!.GetComponent<ResourceParticle>() : null;
        return particle?.Get<ResourceParticle>(true);
    }
}
