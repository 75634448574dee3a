using Velmora.Platform;

namespace Velmora;

/// <summary>The feedback of a hit: a burst of particles, a flash of the renderers and a squash of the scale.</summary>
public sealed class DamagedEffects : Component
{
    /// <summary>The burst played on a hit.</summary>
    [Authored]
    private ParticleSystem? _particles;

    /// <summary>The squash played on a hit.</summary>
    [Authored]
    private Animations? _scale;

    /// <summary>Swaps the renderers to their flash material for a moment.</summary>
    [Authored]
    private PercentageBasedCompositeRendererMaterialColorSetter? _colorSetter;

    public void Animate()
    {
        if (_particles.Exists())
            _particles.Play();
        if (_colorSetter.Exists())
            _colorSetter.Set(0f);
        if (_scale.Exists())
            _scale.Play();
    }

    public void Set(float percentage)
    {
        if (_colorSetter.Exists())
            _colorSetter.Set(percentage);
    }
}
