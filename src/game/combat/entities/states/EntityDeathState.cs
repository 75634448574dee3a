using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A creature's death: its bonus prize, experience and resources drop, the kill is announced, and a moment
/// later its owner is told to remove it; a boss-grade creature first bursts and lingers a few seconds.
/// </summary>
public sealed class EntityDeathState : State
{
    public const string DEATH_ANIMATION = "dead";

    /// <summary>Seconds from the killing hit to the removal (or to a boss's burst).</summary>
    private const float Transition = 0.25f;

    /// <summary>Seconds a boss lingers after its burst.</summary>
    private const float BossLinger = 3.45f;

    private readonly BakedClipPlayer? _animator;
    private readonly WaitAndExecute _waitAndExecute;
    private readonly Action? _onDeath;
    private readonly ResourceDrop? _resourceDrop;
    private readonly ResourceDropSettings _dropSettings;
    private readonly ParticleSystem? _explosionParticles;
    private readonly SceneObject? _visuals;
    private readonly TrophyName? _trophy;
    private readonly DropTable? _dropTable;
    private readonly DropTableSettings? _dropTableSettings;
    private readonly int _experienceGain;
    private readonly DamagedEffects? _effects;
    private readonly MeleeEnemy? _enemy;
    private bool _drop = true;

    public EntityDeathState(
        BakedClipPlayer? animator,
        Component behaviour,
        ResourceDropSettings dropSettings,
        Action? onDeath,
        SceneObject? visuals,
        ParticleSystem? explosionParticles,
        TrophyName? trophy,
        DropTableSettings? dropTableSettings,
        int experienceGain,
        MeleeEnemy? enemy,
        DamagedEffects? effects
    )
    {
        _animator = animator;
        _dropSettings = dropSettings.Copy();
        _onDeath = onDeath;
        _visuals = visuals;
        _explosionParticles = explosionParticles;
        _trophy = trophy;
        _dropTableSettings = dropTableSettings;
        _experienceGain = experienceGain;
        _enemy = enemy;
        _effects = effects;
        _waitAndExecute = new WaitAndExecute(behaviour);
        if (_dropSettings.Type is not null)
            _resourceDrop = new ResourceDrop(behaviour, _dropSettings, true);
        _dropTable = MonoServices.Get<DropTable>();
        if (_trophy is not null && _explosionParticles.Exists())
            _explosionParticles!.Transform.LocalScale *= 4f;
    }

    /// <summary>Raised at every creature death; the kill quests count it.</summary>
    public static event Action? OnDeath;

    /// <summary>Raised at the death of a boss-grade creature, with its trophy.</summary>
    public static event Action<TrophyName>? OnBossDeath;

    /// <summary>The coming death gives no resources, as when an enemy dies of a poisonous target.</summary>
    public void DontDrop() => _drop = false;

    public override void Begin(bool starting)
    {
        var pivot = _dropSettings.DropPivot;
        if (_dropTableSettings is not null)
            _dropTable?.DropIfCan(_dropTableSettings, pivot);
        if (_resourceDrop is not null && _experienceGain > 0 && pivot.Exists())
            MonoServices.Get<ExperienceDropper>()?.Drop(pivot!.Position, _experienceGain);
        OnDeath?.Invoke();
        if (_trophy is not null)
            OnBossDeath?.Invoke(_trophy);
        if (_resourceDrop is not null && _drop)
        {
            _resourceDrop.Drop(false);
            if (_dropSettings.DropKey)
                _resourceDrop.DropKey();
        }
        if (_effects.Exists())
            _effects!.Animate();
        _waitAndExecute.Begin(Transition, Transit);
    }

    /// <summary>Leaving the death plays the enemy's dying clip from wherever it stands.</summary>
    public override void End()
    {
        if (_animator.Exists() && _enemy.Exists())
            _animator!.Play(_enemy!.DyingAnimation, -1f);
    }

    private void Transit()
    {
        if (_trophy is null)
        {
            _onDeath?.Invoke();
            return;
        }
        if (_visuals.Exists())
            _visuals!.SetActive(false);
        if (_explosionParticles.Exists())
            _explosionParticles!.Play();
        _resourceDrop?.DropHarvest();
        _waitAndExecute.Begin(BossLinger, _onDeath);
    }
}
