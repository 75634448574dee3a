using System.Collections;
using System.Globalization;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Drives the attack on one defended room: a scripted list of waves, each opened by a build phase and its
/// countdown, or a timed survival stage that keeps drawing enemies from a difficulty table. It saves the wave
/// it is at for the rest of the level and opens the victory window once the stage is over and the room
/// stands. Its owner constructs it, begins it and ticks it every frame; its routines run on the owner's host.
/// </summary>
public sealed class WavesHandler
{
    private const float OpenedEventAfter = 0.75f;
    private const float VictoryAfter = 1.5f;

    private readonly Component _behaviour;
    private readonly Spline?[] _spline;
    private Routine? _routine;
    private readonly Room? _room;
    private readonly float _initialDelay;
    private readonly float _delay;
    private readonly EnemyPathDirection? _direction;
    private readonly InGameStateManager? _stateManager;
    private readonly bool _waitTrigger;
    private WaveHandlerData _data = new();
    private readonly UniqueID? _ID;
    private readonly RecordPersistence<WaveHandlerData> _persistence;
    private readonly StageType _type;
    private readonly float _survivalDuration;
    private readonly SurvivalDifficulties[] _difficulties;
    private readonly IHealth? _health;
    private float _timer;
    private float _timerToOpenVictory;
    private bool _continue;
    private float _entityTimer;
    private readonly List<MeleeEnemy> _preinstantiated = [];
    private int _spawnedAmount;

    // Set once the victory window shows: the level is over and its keys are wiped, so nothing may run or save.
    private bool _stopped;

    public WavesHandler(
        Room? room,
        Component behaviour,
        Spline?[] spline,
        Wave[] waves,
        float delay,
        float initialDelay,
        EnemyPathDirection? direction,
        bool waitTrigger,
        UniqueID? ID,
        StageType type,
        float survivalDuration,
        SurvivalDifficulties[] difficulties,
        IHealth? health
    )
    {
        _room = room;
        _behaviour = behaviour;
        _spline = spline;
        Waves = waves;
        _delay = delay;
        _initialDelay = initialDelay;
        _direction = direction;
        _waitTrigger = waitTrigger;
        _ID = ID;
        _type = type;
        _survivalDuration = survivalDuration;
        _difficulties = difficulties;
        _health = health;

        _stateManager = MonoServices.Get<InGameStateManager>();
        // A survival stage has no list of waves to count against: it reads as endless.
        var maximum = _type == StageType.Survival ? int.MaxValue : Waves.Length;
        MonoServices.Get<UI_Waves>()?.UpdateVisualization(WaveIndex + 1, maximum);
        var key = (_ID.Exists() ? _ID!.uniqueId : "") + "_WaveHandlerData";
        MonoServices.Get<DeleteOnLevelUpdated>()?.Add(key);
        _persistence = new RecordPersistence<WaveHandlerData>(key, new WaveHandlerData());
        Load();
        Prewarm();
    }

    public Wave[] Waves { get; }

    /// <summary>The wave whose attack has begun; -1 until the first attack.</summary>
    public int Wave { get; private set; }

    /// <summary>The wave in its build phase; -1 until the first build phase.</summary>
    public int PreparingWave { get; private set; }

    /// <summary>The saved wave, written at the start of every build phase.</summary>
    public int WaveIndex { get; private set; }

    public bool IsStageCompleted { get; private set; }

    public bool ForceBegan { get; private set; }

    public void Begin()
    {
        MonoServices.Get<UI_LevelStarted>()?.StopTimer();
        BuildState.Active = true;
        if (!_waitTrigger)
            ForceBegin();
    }

    public void ForceBegin()
    {
        if (ForceBegan)
            return;
        ForceBegan = true;
        Wave = -1;
        PreparingWave = -1;
        StopRoutine();
        _routine = _behaviour.StartRoutine(_type != StageType.Default ? Co_SurivalWave() : Co_Waves());
    }

    /// <summary>A held wave may go on.</summary>
    public void Continue() => _continue = true;

    /// <summary>The victory check; called every frame by the owner.</summary>
    public void Tick()
    {
        if (_stopped)
            return;
        var victory = MonoServices.Get<UI_Victory>();
        if (IsShowing(victory?.Visuals))
        {
            Stop();
            return;
        }
        var stageOver = _type == StageType.Default ? Wave >= Waves.Length - 1 : _timer <= 0f;
        if (
            !stageOver
            || !(_room.Exists() && _room!.Health is { } health && health.Current > float.Epsilon)
            || _spawnedAmount > 0
            || !IsStageCompleted
            || DefeatShows()
        )
            return;
        _timerToOpenVictory += GameTime.Delta;
        if (_timerToOpenVictory >= OpenedEventAfter)
            victory?.InvokeOnOpened();
        if (_timerToOpenVictory < VictoryAfter)
            return;
        // The player stands still behind the window instead of walking on under it.
        MonoServices.Get<SpawnedPlayer>()?.Player?.StateMachine?.Set(typeof(EntityIdleState));
        victory?.ButtonOpen();
        if (IsShowing(victory?.Visuals))
            Stop();
    }

    public void Decrement(RoomSpawnable spawnable) => _spawnedAmount--;

    public void Load()
    {
        _data = _persistence.Load();
        // A stored index outside the waves names none: below the first the stage starts at its first, and past
        // the last (which no play writes, as the last wave is the highest saved) at its last.
        WaveIndex = Math.Clamp(_data.Index, 0, Math.Max(0, Waves.Length - 1));
    }

    public void Save()
    {
        if (_stopped)
            return;
        _data = new WaveHandlerData { Index = WaveIndex };
        _persistence.Save(_data);
    }

    /// <summary>
    /// A held first wave stands ready in formation before the stage starts; only a scripted stage whose first
    /// wave has a group has one.
    /// </summary>
    public void Prewarm()
    {
        if (WaveIndex > 0 || !_waitTrigger || _type != StageType.Default)
            return;
        if (Waves.Length == 0 || Waves[0].EntitiesWithDelay.Length == 0)
            return;
        var group = Waves[0].EntitiesWithDelay[0];
        for (var k = 0; k < group.Entities.Length; k++)
        {
            if (Spawn(group.Entities[k], k, group.Entities.Length, group.GetSpline(), true) is { } enemy)
                _preinstantiated.Add(enemy);
        }
    }

    public static Vector3 RandomCircle(Vector3 center, float radius)
    {
        var angle = GameRandom.Range(0f, 360f) * (MathF.PI / 180f);
        return new Vector3(center.X + radius * MathF.Sin(angle), center.Y, center.Z + radius * MathF.Cos(angle));
    }

    /// <summary>Does nothing.</summary>
    public void SpawnEntities(RoomSpawnable[] entities) { }

    /// <summary>Does nothing.</summary>
    public void End() { }

    /// <summary>Does nothing.</summary>
    public void Dispose() { }

    private IEnumerator Co_Waves()
    {
        var i = WaveIndex;
        IsStageCompleted = false;
        _timerToOpenVictory = 0f;
        var count = Waves.Length;
        while (true)
        {
            if (i >= count)
            {
                IsStageCompleted = true;
                yield break;
            }
            BuildState.Active = true;
            MonoServices.Get<UI_Waves>()?.UpdateVisualization(i + 1, count);
            PreparingWave = i;
            var banner = MonoServices.Get<UI_LevelStarted>();
            if (!_waitTrigger && i == 0)
                banner?.Show("ATTACK INCOMING<br><color=white>BUILD DEFENCES!");
            else if (i > 0 && i < count - 1)
                banner?.Show("ATTACK STOPPED<br><color=white>BUILD DEFENCES!");
            WaveIndex = i;
            Save();

            var countdown = _initialDelay;
            if (i > 0)
            {
                countdown = _delay;
                while (_waitTrigger && !_continue)
                    yield return null;
            }
            var bar = MonoServices.Get<UI_BuildVisualization>();
            bar?.Begin(countdown);
            yield return new WaitSeconds(countdown);

            MonoServices.Get<UI_BuildVisualization>()?.End();
            BuildState.Active = false;
            MonoServices
                .Get<UI_LevelStarted>()
                ?.Show(
                    "<color=red>ATTACK INCOMING!<br>WAVE <color=white>"
                        + (i + 1).ToString(CultureInfo.InvariantCulture)
                        + "/"
                        + count.ToString(CultureInfo.InvariantCulture)
                );
            var wave = Waves[i];
            if (_direction.Exists())
            {
                _direction!.Clear();
                foreach (var group in wave.EntitiesWithDelay)
                foreach (var spline in group.Splines)
                    _direction.Add(spline);
                _direction.Begin();
            }
            MonoServices.Get<MilestoneTimestamp>()?.Set();
            Wave = i;

            if (_waitTrigger && i == 0)
            {
                var pause = wave.EntitiesWithDelay.Length > 0 ? wave.EntitiesWithDelay[0].DelayAfter1WaveEnemy : 0f;
                foreach (var enemy in _preinstantiated)
                {
                    if (enemy.Exists())
                        enemy.Begin();
                    if (pause > 0f)
                        yield return new WaitSeconds(pause);
                }
            }
            else
            {
                for (var j = 0; j < wave.EntitiesWithDelay.Length; j++)
                {
                    var group = wave.EntitiesWithDelay[j];
                    for (var k = 0; k < group.Entities.Length; k++)
                    {
                        Spawn(group.Entities[k], k, group.Entities.Length, group.GetSpline(), false)?.Begin();
                        if (group.DelayAfter1WaveEnemy > 0f)
                            yield return new WaitSeconds(group.DelayAfter1WaveEnemy);
                    }
                    if (group.DelayAfterAllWaveEnemies > 0f && j < wave.EntitiesWithDelay.Length - 1)
                        yield return new WaitSeconds(group.DelayAfterAllWaveEnemies);
                }
            }

            while (_spawnedAmount > 0)
                yield return null;

            if (_health is { Current: <= float.Epsilon } || DefeatShows())
            {
                _routine = null;
                IsStageCompleted = true;
                yield break;
            }
            MonoServices.Get<MilestoneTimestamp>()?.Set();
            i++;
        }
    }

    private IEnumerator Co_SurivalWave()
    {
        IsStageCompleted = false;
        _entityTimer = 0f;
        _timerToOpenVictory = 0f;
        _timer = _survivalDuration;
        BuildState.Active = true;
        MonoServices.Get<UI_LevelStarted>()?.Show("INFINITE WAVE <br><color=white> INCOMING");
        MonoServices.Get<UI_BuildVisualization>()?.Begin(_initialDelay);
        yield return new WaitSeconds(_initialDelay);

        MonoServices.Get<UI_BuildVisualization>()?.End();
        BuildState.Active = false;
        MonoServices.Get<UI_LevelStarted>()?.BeginTimer(_survivalDuration);
        while (true)
        {
            if (!(_timer > 0f))
            {
                MonoServices.Get<UI_LevelStarted>()?.StopTimer();
                BuildState.Active = true;
                IsStageCompleted = true;
                yield break;
            }
            _timer -= GameTime.Delta;
            _entityTimer += GameTime.Delta;
            if (_difficulties.Length > 0)
            {
                var elapsed = Maths.Clamp01((_survivalDuration - _timer) / _survivalDuration);
                var step = Maths.RoundToInt(Maths.Lerp(0f, _difficulties.Length - 1, elapsed));
                var difficulty = _difficulties[step];
                var interval = GameRandom.Range(difficulty.DelayAfter1WaveEnemy.X, difficulty.DelayAfter1WaveEnemy.Y);
                if (_entityTimer >= interval)
                {
                    _entityTimer = 0f;
                    if (difficulty.ThrowDiceAndGet() is { } row)
                    {
                        for (var k = 0; k < row.Amount; k++)
                            Spawn(row.Spawnable, k, row.Amount, _spline.Length > 0 ? _spline.Random() : null, false)
                                ?.Begin();
                    }
                }
            }
            yield return null;
        }
    }

    /// <summary>
    /// Places one enemy of a group at its ring slot at the start of its path and counts it until it goes.
    /// An entry without a template or a path spawns nothing.
    /// </summary>
    private MeleeEnemy? Spawn(RoomSpawnable? template, int index, int total, Spline? spline, bool delay)
    {
        if (!template.Exists() || !spline.Exists())
            return null;
        var spawned = Component.Instantiate(template!, _behaviour.Transform);
        _spawnedAmount++;
        spawned.Spawn(Vector3.Zero, Decrement, true);
        if (spawned is not MeleeEnemy enemy)
            return null;
        enemy.Initialize(_room, index, total, spline!, 0f, delay);
        return enemy;
    }

    private void Stop()
    {
        _stopped = true;
        StopRoutine();
    }

    private void StopRoutine()
    {
        if (_routine is null)
            return;
        _behaviour.StopRoutine(_routine);
        _routine = null;
    }

    private static bool DefeatShows() => IsShowing(MonoServices.Get<UI_Death>()?.Visuals);

    private static bool IsShowing(SceneObject? visuals) => visuals.Exists() && visuals!.ActiveInHierarchy;
}
