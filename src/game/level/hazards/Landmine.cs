using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A mine: with no countdown it wrecks the vehicle that touches it at once; otherwise it arms, blinks for the
/// countdown and then wrecks a vehicle still within its radius.
/// </summary>
public sealed class Landmine : Component
{
    /// <summary>The mine's body.</summary>
    [Authored]
    private SceneObject? _meshes;

    /// <summary>Shown in the renderer's second slot while armed.</summary>
    [Authored]
    private Material? _materialOn;

    /// <summary>Nothing reads it.</summary>
    [Authored]
    private Material? _materialOff;

    /// <summary>The renderer whose second material slot shows the armed state.</summary>
    [Authored]
    private Renderer? _renderer;

    /// <summary>Hidden when armed.</summary>
    [Authored]
    private SceneObject?[] _objectsToHideOnTrigger = [];

    /// <summary>Blinking during the countdown.</summary>
    [Authored]
    private Renderer?[] _renderersToBlink = [];

    /// <summary>Its radius is the explosion radius.</summary>
    [Authored]
    private SphereCollider? _collider;

    /// <summary>The explosion.</summary>
    [Authored]
    private ParticleSystem?[] _particles = [];

    /// <summary>Whether trigger colliders of a vehicle arm it too.</summary>
    [Authored]
    private bool _lookForTrigger = true;

    /// <summary>Whether it removes itself after exploding.</summary>
    [Authored]
    private bool _selfDestruct;

    /// <summary>The countdown; a duration of 0 makes the mine instant.</summary>
    [Authored]
    private PercentageAnimationStructSettings _settings;

    private PercentageAnimation? _percentage;
    private bool _exploded;
    private Truck? _truck;
    private readonly List<Collider> _found = [];

    /// <summary>Whether it goes off on touch rather than after a countdown.</summary>
    public bool Instant => _settings.Duration <= float.Epsilon;

    /// <summary>The countdown in seconds; 0 for an instant mine.</summary>
    public float Countdown => _settings.Duration;

    public bool Exploded => _exploded;

    /// <summary>Whether the countdown is running.</summary>
    public bool Armed => _percentage is { Playing: true };

    /// <summary>The reach of its trigger and of its blast, world units.</summary>
    public float Radius => _collider.Exists() ? _collider.Radius : 0f;

    protected override void Awakened() => _percentage = new PercentageAnimation(this);

    protected override void BecameEnabled()
    {
        if (_percentage is not null)
            _percentage.OnUpdated += UpdateVisuals;
    }

    protected override void BecameDisabled()
    {
        if (_percentage is not null)
            _percentage.OnUpdated -= UpdateVisuals;
    }

    public void UpdateVisuals(float percentage)
    {
        foreach (var renderer in _renderersToBlink)
            if (renderer.Exists())
                renderer.Enabled = percentage >= 0.5f;
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!other.SceneObject.TryGetComponent<Truck>(out var truck))
            return;
        if (!_lookForTrigger && other.IsTrigger)
            return;
        if (_exploded || _percentage is { Playing: true })
            return;
        _truck = truck;
        if (Instant)
        {
            Explode();
            return;
        }
        if (_renderer.Exists())
        {
            var materials = _renderer.SharedMaterials;
            if (materials.Length > 1)
            {
                materials[1] = _materialOn;
                _renderer.SharedMaterials = materials;
            }
        }
        foreach (var hidden in _objectsToHideOnTrigger)
            if (hidden.Exists())
                hidden.SetActive(false);
        _percentage?.Animate(_settings, Explode);
    }

    public void Explode()
    {
        _exploded = true;
        if (_selfDestruct && _meshes.Exists())
            _meshes.SetActive(false);
        foreach (var particle in _particles)
            if (particle.Exists())
                particle.Play();
        if (Instant)
        {
            if (_truck.Exists())
                _truck.SelfDestructState();
            return;
        }
        var physics = SceneObject.Scene?.Physics;
        if (physics is null)
            return;
        var radius = _collider.Exists() ? _collider.Radius : 0f;
        physics.OverlapSphere(Transform.Position, radius, _found);
        foreach (var collider in _found)
        {
            if (collider.Exists() && collider.SceneObject.TryGetComponent<Truck>(out var truck))
            {
                truck.SelfDestructState();
                return;
            }
        }
    }

    public void DestructionChecker()
    {
        foreach (var particle in _particles)
            if (particle.Exists() && particle.IsPlaying)
                return;
        Destroy(SceneObject);
    }

    protected override void LateFrame()
    {
        if (_exploded && _selfDestruct)
            DestructionChecker();
    }
}
