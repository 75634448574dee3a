/*
 * Runs a damage-area effect for a limited time, with optional particles and an analytics event at
 * its start. Begin zeroes the clock and starts the particles, Tick asks the list to remove the
 * effect once its time is up, and End stops the particles. The duration is inherited state, given
 * its first value from the settings.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The golden sword power-up: a damage and a reach for a while, shown by the wielder's golden particles.</summary>
public sealed class GoldenSwordEffect(
    Effects effects,
    GoldenSwordEffectScaleVisualization? visualization,
    GoldenSwordEffectSettings settings
) : DamageAreaEffect(Key, settings.Duration, settings.Damage, settings.Radius)
{
    public const string Key = "Player_Golden_Sword_Effect_Data";

    private readonly Effects _effects = effects;
    private readonly GoldenSwordEffectScaleVisualization? _goldenEffect = visualization;
    private readonly GameAnalyticsEvents? _events = MonoServices.Get<GameAnalyticsEvents>();
    private float _timer;

    public void IncreaseDuration(float amount)
    {
        Duration += amount;
        Save();
    }

    public override void Begin()
    {
        _timer = 0f;
        if (_goldenEffect.Exists())
            _goldenEffect.PlayParticle();
        if (_events.Exists())
            _events.CreateDesignEvent("Effect_Golden_Sword_Activated");
    }

    public override void End()
    {
        if (_goldenEffect.Exists())
            _goldenEffect.StopParticle();
    }

    public override void Tick()
    {
        _timer += GameTime.Delta;
        // Duration is read anew on each tick, so IncreaseDuration also extends a run in progress.
        if (_timer >= Duration)
            _effects.Remove(this);
    }
}
