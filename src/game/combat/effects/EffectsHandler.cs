namespace Velmora;

/// <summary>
/// A creature's timed effects and the automatic adders and removers that run them. The owner builds it right
/// after making it and ticks it once a frame.
/// </summary>
public abstract class EffectsHandler(
    IHealth health,
    IDamageable damageable,
    RegenerateHealthEffectSettings regenerationSettings,
    AfterDamagedAndWaitEffectSettings damagedSettings,
    bool addRegeneration
)
{
    /// <summary>Empty until <see cref="Build"/> makes the creature's own.</summary>
    public Effects Effects { get; protected set; } = new();

    /// <summary>Empty until <see cref="Build"/> makes the creature's own.</summary>
    public EffectsAddersAndRemovers AdderRemover { get; protected set; } = new([], []);

    protected readonly IHealth _health = health;
    protected readonly IDamageable _damageable = damageable;
    protected readonly RegenerateHealthEffectSettings _regenerationSettings = regenerationSettings;
    protected readonly AfterDamagedAndWaitEffectSettings _damagedSettings = damagedSettings;
    protected readonly bool _addRegeneration = addRegeneration;
    protected RegenerateHealthEffect? _regenerationEffect;

    /// <summary>Makes the effect list and the adders and removers.</summary>
    public abstract void Build();

    /// <summary>Starts healing now, if this creature heals at all.</summary>
    public abstract void TryAddRegenerationEffect();

    public void Tick()
    {
        AdderRemover.Tick();
        Effects.Tick();
    }
}
