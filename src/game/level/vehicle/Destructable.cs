using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>An obstacle the vehicle smashes for fuel: it shakes the camera, bursts, blinks out and removes itself.</summary>
public sealed class Destructable : Component
{
    /// <summary>The smash sound.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>The camera shake when smashed.</summary>
    [Authored]
    private ShakePreset? _shakeSettings;

    /// <summary>The burst played when smashed.</summary>
    [Authored]
    private ParticleSystem?[] _particles = [];

    /// <summary>Obstacles marked so are not smashed by the vehicle.</summary>
    [Authored]
    private bool _dieOnHit;

    /// <summary>The blink after the smash; its curve above 0.5 shows the obstacle.</summary>
    [Authored]
    private PercentageAnimationStructSettings _rendererSettings;

    /// <summary>Nothing reads it.</summary>
    [Authored]
    private float _launchForce = 30f;

    /// <summary>Fuel given when smashed.</summary>
    [Authored]
    private float _fuel = 10f;

    private PercentageAnimation? _animation;

    public MeshRenderer[] Renderers { get; set; } = [];

    public bool CanDestroy { get; set; }

    public bool DieOnHit => _dieOnHit;

    protected override void Awakened()
    {
        _animation = new PercentageAnimation(this);
        Renderers = GetComponentsInChildren<MeshRenderer>();
        CanDestroy = true;
    }

    protected override void BecameEnabled()
    {
        if (_animation is not null)
            _animation.OnUpdated += SetRenderersEnabled;
    }

    protected override void BecameDisabled()
    {
        if (_animation is not null)
            _animation.OnUpdated -= SetRenderersEnabled;
    }

    public void SetRenderersEnabled(float percentage)
    {
        foreach (var renderer in Renderers)
            if (renderer.Exists())
                renderer.Enabled = percentage > 0.5f;
    }

    /// <summary>Smashes the obstacle and gives its fuel; the point is not used.</summary>
    public float DestroyAndReceiveFuel(Vector3 point)
    {
        CanDestroy = false;
        MonoServices.Get<CameraShaker>()?.Shake(_shakeSettings);
        foreach (var particle in _particles)
            if (particle.Exists())
                particle.Play();
        _animation?.Animate(_rendererSettings, null);
        if (_audio.Exists())
            _audio.Get<Audio>(true).Play();
        return _fuel;
    }

    protected override void LateFrame()
    {
        if (CanDestroy)
            return;
        foreach (var particle in _particles)
            if (particle.Exists() && particle.IsPlaying)
                return;
        if (_animation is { Playing: true })
            return;
        Destroy(SceneObject);
    }
}
