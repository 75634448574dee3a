using Velmora.Platform;

namespace Velmora;

/// <summary>
/// An authored area of the world: where the player is put, the spawn points that fill it, and the settings of
/// the waves that defend it.
/// </summary>
public sealed class Room : Component
{
    /// <summary>The land the room starts from.</summary>
    [Authored]
    private Land? _starting;

    /// <summary>Shows the room's health as guards, one for each point.</summary>
    [Authored]
    private PeepHpSpawner? _peepSpawner;

    /// <summary>The marker that runs along the paths of each coming attack.</summary>
    [Authored]
    private EnemyPathDirection? _direction;

    /// <summary>The paths its waves walk.</summary>
    [Authored]
    private Spline?[] _spline = [];

    /// <summary>Whether its waves end when beaten or after a survival time.</summary>
    [Authored]
    private StageType _type;

    /// <summary>Whether it is the tutorial's room.</summary>
    [Authored]
    private bool _tutorial;

    /// <summary>The scripted waves, in order.</summary>
    [Authored]
    private Wave[] _waves = [];

    /// <summary>The difficulty steps of a survival room, easiest first.</summary>
    [Authored]
    private SurvivalDifficulties[] _difficulties = [];

    /// <summary>How long a survival room lasts, in seconds.</summary>
    [Authored]
    private float _seconds = 240f;

    /// <summary>The wait before the first wave, in seconds.</summary>
    [Authored]
    private float _initialDelay = 20f;

    /// <summary>The wait between waves, in seconds.</summary>
    [Authored]
    private float _delayBetweenWaves = 20f;

    /// <summary>The health the room's defence starts with and returns to after a defeat.</summary>
    [Authored]
    private HealthSettings _healthSettings = new();

    private RoomSpawner? _playerSpawner;

    /// <summary>The room's player upgrade building, for the windows that show it.</summary>
    [Authored]
    public MultipleTabsUpgradeBuilding? MultipleTabsUpgradeBuilding;

    public static event Action? OnDefeated;

    /// <summary>The room's exchanger; set by whoever places the room.</summary>
    public Exchanger? Exchanger { get; set; }

    public UniqueID? UniqueID { get; set; }

    public IHealth? Health { get; set; }

    /// <summary>The room's wave runner; set by whoever defends the room.</summary>
    public WavesHandler? WaveHandler { get; set; }

    public PeepHpSpawner? PeepSpawner => _peepSpawner;

    public EnemyPathDirection? Direction => _direction;

    public Spline?[] Splines => _spline;

    public StageType Type => _type;

    public bool Tutorial => _tutorial;

    public Wave[] Waves => _waves;

    public SurvivalDifficulties[] Difficulties => _difficulties;

    /// <summary>Seconds a survival room lasts.</summary>
    public float Seconds => _seconds;

    /// <summary>Seconds before the first wave.</summary>
    public float InitialDelay => _initialDelay;

    /// <summary>Seconds between waves.</summary>
    public float DelayBetweenWaves => _delayBetweenWaves;

    public HealthSettings HealthSettings => _healthSettings;

    protected override void Awakened()
    {
        UniqueID = GetComponent<UniqueID>();
        _playerSpawner = GetComponentsInChildren<RoomSpawner>()
            .FirstOrDefault(spawner => spawner.RoomSpawnerType == RoomSpawnerType.Player);
    }

    public Transform? GetPlayerSpawn() => _playerSpawner.Exists() ? _playerSpawner.Transform : null;

    public void PlacePlayer(Truck player)
    {
        if (_playerSpawner.Exists())
            player.Transform.Position = _playerSpawner.Transform.Position;
    }

    public Truck SpawnPlayerAndRegen(Truck template)
    {
        var player = Component.Instantiate(template);
        PlacePlayer(player);
        return player;
    }

    /// <summary>Does nothing.</summary>
    public void Begin() { }

    /// <summary>A defence whose health is gone is defeated, unless the level has just been won.</summary>
    public void Check(IHealth health)
    {
        var victory = MonoServices.Get<UI_Victory>();
        if (health.Current <= 0f && !(victory.Exists() && victory.Visuals is { ActiveInHierarchy: true }))
            InvokeDefeat(health);
    }

    public void InvokeDefeat(IHealth health)
    {
        OnDefeated?.Invoke();
        health.Current = _healthSettings.Starting;
    }

    public void UpdateTheme(MeshTheme? theme)
    {
        foreach (var changeable in GetComponentsInChildren<ChangeableMeshTheme>())
            changeable.UpdateTheme(theme);
    }

    public void SetPositionTo0() => Transform.LocalPosition = System.Numerics.Vector3.Zero;
}
