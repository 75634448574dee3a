namespace Velmora;

/// <summary>Ends its effect the moment the creature is hit.</summary>
public sealed class AfterDamagedEffectRemover : AutomaticEffectRemover, IDisposable
{
    private readonly Effect _effect;
    private readonly Effects _effects;
    private readonly IDamageable _damageable;

    public AfterDamagedEffectRemover(Effect effect, Effects effects, IDamageable damageable)
    {
        _effect = effect;
        _effects = effects;
        _damageable = damageable;
        _damageable.OnDamaged += Restart;
    }

    public void Restart() => _effects.Remove(_effect);

    /// <summary>Does nothing: the hit itself does the work.</summary>
    public override void Tick() { }

    public void Dispose() => _damageable.OnDamaged -= Restart;
}
