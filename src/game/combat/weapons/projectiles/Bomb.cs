using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A timed blast that blinks faster and faster, then hurts everything its side may within its radius.</summary>
public sealed class Bomb : Component
{
    /// <summary>Seconds the bomb stays after its blast.</summary>
    private const float Linger = 1f;

    /// <summary>Hidden at the blast.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The renderer that blinks.</summary>
    [Authored]
    private Renderer? _renderer;

    /// <summary>The material of a blink.</summary>
    [Authored]
    private Material? _blinkMaterial;

    /// <summary>The material between blinks.</summary>
    [Authored]
    private Material? _defaultMaterial;

    /// <summary>Played at the blast.</summary>
    [Authored]
    private ParticleSystem? _explosion;

    /// <summary>Played when the bomb is armed.</summary>
    [Authored]
    private InvokableAnimation? _invokableAnimation;

    /// <summary>Seconds of the first blink and of the first pause.</summary>
    [Authored]
    private float _startBlinkingDuration = 2f;

    /// <summary>Seconds each blink and pause is shorter than the one before.</summary>
    [Authored]
    private float _blinkingReductionPerCircle;

    /// <summary>Its team is the side the blast hurts as.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>The push of the blast.</summary>
    [Authored]
    private KnockbackSettings _knockbackSettings = new();

    /// <summary>Seconds from arming to the blast.</summary>
    [Authored]
    private float _explodeAfterDuration = 1.5f;

    private readonly List<Collider> _found = [];
    private WaitAndExecute? _waitAndExecute;
    private Action? _afterExplode;
    private Routine? _blink;
    private float _radius;
    private float _damage;

    protected override void Awakened() => _waitAndExecute = new WaitAndExecute(this);

    public void Explode(Vector3 position, float delay, float radius, float damage, Action? afterExplode)
    {
        _radius = radius;
        _damage = damage;
        _afterExplode = afterExplode;
        _explodeAfterDuration = delay;
        Transform.Position = position;
        _waitAndExecute?.Begin(delay, Blast);
        if (_invokableAnimation.Exists())
            _invokableAnimation.Begin();
        StopRoutine(_blink);
        _blink = SceneObject.ActiveInHierarchy ? StartRoutine(Co_Blink()) : null;
    }

    private IEnumerator Co_Blink()
    {
        var duration = _startBlinkingDuration;
        while (true)
        {
            SetMaterial(_blinkMaterial);
            yield return new WaitSeconds(duration);
            SetMaterial(_defaultMaterial);
            yield return new WaitSeconds(duration);
            duration -= _blinkingReductionPerCircle;
        }
    }

    private void Blast()
    {
        SceneObject.Scene?.Physics.OverlapSphere(Transform.Position, _radius, _found);
        // A damageable reached through several colliders is hurt once for each.
        foreach (var collider in _found)
        {
            if (!collider.Exists() || collider.SceneObject.GetComponent<IDamageableProvider>() is not { } provider)
                continue;
            var damageable = provider.Damageable;
            if (damageable is not null && damageable.CanDamage(_damageableSettings.Team, false))
                damageable.Damage(Transform, _damage, _knockbackSettings);
        }
        if (_visuals.Exists())
            _visuals.SetActive(false);
        if (_explosion.Exists())
            _explosion.Play();
        _afterExplode?.Invoke();
        _waitAndExecute?.Begin(Linger, () => Destroy(SceneObject));
    }

    private void SetMaterial(Material? material)
    {
        if (_renderer.Exists() && material is not null)
            _renderer.SharedMaterial = material;
    }
}
