using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// A practice target of the armoury sample: a building-like damageable with health on a side of its own,
/// which anyone may hit until its health is gone, and which then falls.
/// </summary>
public sealed class PracticeTarget : Component, IDamageableProvider
{
    [Authored]
    private HealthSettings _healthSettings = new() { Starting = 30f, Maximum = 30f };

    /// <summary>Its side and its hit feedback.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    private StateMachine? _stateMachine;

    public IHealth Health { get; private set; } = null!;

    public IDamageable? Damageable { get; private set; }

    Transform IDamageableProvider.Transform => Transform;

    public bool Destroyed => IsBeingDestroyed;

    protected override void Awakened()
    {
        Health = new EntityHealth(_healthSettings);
        var standing = new NothingState();
        _stateMachine = new StateMachine([standing], standing);
        Damageable = new StructureDamageable(_stateMachine, Health, _damageableSettings);
        Health.OnCurrentHealthUpdated += Fall;
    }

    protected override void Started() => _stateMachine?.Begin();

    protected override void Destroying() => Health.OnCurrentHealthUpdated -= Fall;

    /// <summary>Does nothing: the hit feedback is the damageable's.</summary>
    public void Animate() { }

    private void Fall(IHealth health)
    {
        if (health.Current <= 0f)
            Destroy(SceneObject);
    }
}
