/*
 * Holds a resource multiplier for a limited time, with a duration and strength that upgrades raise
 * and a stored record keeps. The constructor loads the record into the live values, handing over
 * the settings as its starting strength. Begin restarts the clock, and Tick runs it until the
 * effect asks its list to remove it.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The golden bag power-up: a resource multiplier for a while. Its strength is upgradeable and kept under one key.</summary>
public sealed class GoldenBagEffect : Effect
{
    public const string Key = "Player_Golden_Bag_Effect_Data";

    private readonly Effects _effects;
    private readonly GameAnalyticsEvents? _events;
    private readonly GoldenBagEffectSettings _settings;
    private readonly RecordPersistence<GoldenBagEffectData> _persistence;
    private readonly GoldenBagEffectData _data;
    private float _timer;
    private float _duration;

    public GoldenBagEffect(Effects effects, GoldenBagEffectSettings settings)
    {
        _effects = effects;
        _settings = settings;
        _events = MonoServices.Get<GameAnalyticsEvents>();
        _persistence = new RecordPersistence<GoldenBagEffectData>(
            Key,
            new GoldenBagEffectData(settings.Duration, settings.Multiplier)
        );
        _data = _persistence.Load();
        _duration = _data.Duration;
        Multiplier = _data.Multiplier;
    }

    public float Multiplier { get; private set; }

    public void IncreaseDuration(float amount)
    {
        // Tick compares against this field, so an upgrade also lengthens a run in progress: 8
        // seconds into 10, adding 5 leaves 7.
        _duration += amount;
        Save();
    }

    public void IncreaseMultiplier(float amount)
    {
        Multiplier += amount;
        Save();
    }

    public override void Begin()
    {
        _timer = 0f;
        if (_events.Exists())
            _events.CreateDesignEvent("Effect_Golden_Bag_Activated");
    }

    public override void Tick()
    {
        _timer += GameTime.Delta;
        if (_timer >= _duration)
            _effects.Remove(this);
    }

    private void Save()
    {
        // Upgrades change only the live values, so both are copied into the record before it is
        // written.
        _data.Duration = _duration;
        _data.Multiplier = Multiplier;
        _persistence.Save(_data);
    }
}
