using Velmora.Platform;

namespace Velmora;

/// <summary>Heals a creature to full over the set duration, with its particles on, and then leaves the list.</summary>
public sealed class RegenerateHealthEffect(Effects effects, IHealth health, RegenerateHealthEffectSettings settings)
    : Effect
{
    private readonly Effects _effects = effects;
    private readonly IHealth _health = health;
    private readonly RegenerateHealthEffectSettings _settings = settings;

    public override void Begin()
    {
        if (_settings.Particle.Exists())
            _settings.Particle.Play();
    }

    public override void End()
    {
        if (_settings.Particle.Exists())
            _settings.Particle.StopAndClear();
    }

    public override void Tick()
    {
        // A creature at 0 health is dying: it is not brought back.
        if (_health.Current <= 0f)
        {
            _effects.Remove(this);
            return;
        }
        if (_settings.Duration > 0f)
            _health.Current += GameTime.Delta * (_health.Maximum / _settings.Duration);
        else
            _health.Current = _health.Maximum;
        if (_health.Current >= _health.Maximum)
            _effects.Remove(this);
    }
}
