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

    /// <summary>The paths its waves walk.</summary>
    [Authored]
    private Spline?[] _spline = [];

    /// <summary>Whether its waves end when beaten or after a survival time.</summary>
    [Authored]
    private StageType _type;

    /// <summary>Whether it is the tutorial's room.</summary>
    [Authored]
    private bool _tutorial;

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

    public void SetPositionTo0() => Transform.LocalPosition = System.Numerics.Vector3.Zero;
}
