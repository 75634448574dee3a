using Velmora.Platform;

namespace Velmora;

/// <summary>A drop-off point of one colour: a vehicle carrying that colour that drives in unloads there.</summary>
public sealed class ClientDropoff : Component
{
    /// <summary>Played at each landing.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>Hidden once its colour is complete.</summary>
    [Authored]
    private SceneObject?[] _visuals = [];

    /// <summary>The colour of the passengers it takes.</summary>
    [Authored]
    private BaggageColor _color;

    /// <summary>Played at each landing.</summary>
    [Authored]
    private ParticleSystem? _particle;

    public BaggageColor Color => _color;

    public void Disable()
    {
        foreach (var visual in _visuals)
            if (visual.Exists())
                visual.SetActive(false);
    }

    public void PlayEffects()
    {
        if (_animations.Exists())
            _animations.Play();
        if (_particle.Exists())
            _particle.Play();
    }

    protected override void TriggerEntered(Collider other)
    {
        var provider = other.SceneObject.GetComponent<IBaggageProvider>();
        if (provider is null || !provider.Exists() || provider.Baggage is not { } baggage || !baggage.Exists())
            return;
        if (baggage.HasAny(_color))
            baggage.Remove(_color, this, PlayEffects);
    }
}
