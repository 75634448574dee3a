using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Adds its effect every time the creature has gone the set time without a hit; a hit starts the wait again.
/// A running effect is restarted, and at full health the effect begins and leaves again in the same frame.
/// </summary>
public sealed class AfterDamagedAndWaitEffectAdder : AutomaticEffectAdder, IDisposable
{
    private readonly Effect _effect;
    private readonly Effects _effects;
    private readonly AfterDamagedAndWaitEffectSettings _settings;
    private readonly IDamageable _damageable;
    private float _timer;

    public AfterDamagedAndWaitEffectAdder(
        Effect effect,
        Effects effects,
        IDamageable damageable,
        AfterDamagedAndWaitEffectSettings settings
    )
    {
        _effect = effect;
        _effects = effects;
        _settings = settings;
        _damageable = damageable;
        _damageable.OnDamaged += Restart;
    }

    public override void Tick()
    {
        _timer += GameTime.Delta;
        if (_timer < _settings.Duration)
            return;
        _effects.Add(_effect);
        _timer = 0f;
    }

    public void Restart() => _timer = 0f;

    /// <summary>Makes the next tick add the effect.</summary>
    public void SetTimerToDuration() => _timer = _settings.Duration;

    public void Dispose() => _damageable.OnDamaged -= Restart;
}
