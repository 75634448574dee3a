using Velmora.Platform;

namespace Velmora;

/// <summary>The golden glow and burst around the player while the golden sword power-up runs.</summary>
public sealed class GoldenSwordEffectScaleVisualization : Component
{
    /// <summary>The player it stands on.</summary>
    [Authored]
    private Truck? _player;

    /// <summary>The burst as the power-up starts.</summary>
    [Authored]
    private ParticleSystem? _explosion;

    /// <summary>The glow that lasts while it runs.</summary>
    [Authored]
    private ParticleSystem? _other;

    /// <summary>The visualisation's own object.</summary>
    [Authored]
    private SceneObject? _visuals;

    public void PlayParticle()
    {
        if (_other.Exists())
            _other.Play();
        if (_explosion.Exists())
            _explosion.Play();
    }

    /// <summary>Stops the emission; the particles already out fade on their own.</summary>
    public void StopParticle()
    {
        if (_explosion.Exists())
            _explosion.Stop();
        if (_other.Exists())
            _other.Stop();
    }
}
