using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Owns the defence of the room on its object: it gives the room its health and its wave runner from the
/// room's authored values, lists the room for the construction sites, shows the health as guards, runs the
/// waves and ends the stage in defeat once the health is gone. When it goes, nothing of the build phase
/// is left behind for the next level.
/// </summary>
public sealed class DefendedRoom : Component
{
    private static readonly List<Room> _rooms = [];

    /// <summary>What the defeat window says when the room falls.</summary>
    [Authored]
    private string _defeatText = "The gate has fallen!";

    /// <summary>The defeat window's picture when the room falls; the window's own when empty.</summary>
    [Authored]
    private Sprite? _defeatIcon;

    private Room? _room;
    private IHealth? _health;
    private WavesHandler? _handler;

    /// <summary>The defended rooms of the level, the first placed first.</summary>
    public static IReadOnlyList<Room> Rooms => _rooms;

    public WavesHandler? Handler => _handler;

    protected override void Awakened()
    {
        _room = GetComponent<Room>();
        if (_room.Exists() && !_rooms.Contains(_room!))
            _rooms.Add(_room!);
    }

    protected override void Started()
    {
        if (!_room.Exists())
            return;
        var room = _room!;
        _health = new EntityHealth(room.HealthSettings);
        room.Health = _health;
        _handler = new WavesHandler(
            room,
            this,
            room.Splines,
            room.Waves,
            room.DelayBetweenWaves,
            room.InitialDelay,
            room.Direction,
            room.Tutorial,
            room.UniqueID,
            room.Type,
            room.Seconds,
            room.Difficulties,
            _health
        );
        room.WaveHandler = _handler;
        if (room.PeepSpawner.Exists())
            room.PeepSpawner!.Spawn(_health);
        var display = SceneObject.Scene?.FindFirst<UI_StageHealth>(true);
        if (display.Exists())
            display!.SetHealth(_health);
        _health.OnCurrentHealthUpdated += Check;
        _handler.Begin();
        // A tutorial's stage is held only between waves, until the tutorial lets it go on; its first build
        // phase and its waiting first group start with the room.
        if (room.Tutorial)
            _handler.ForceBegin();
    }

    protected override void Frame() => _handler?.Tick();

    /// <summary>A room whose health is gone is lost, unless the stage has just been won.</summary>
    private void Check(IHealth health)
    {
        if (health.Current > float.Epsilon)
            return;
        var victory = MonoServices.Get<UI_Victory>();
        if (victory.Exists() && victory!.Visuals is { ActiveInHierarchy: true })
            return;
        var death = MonoServices.Get<UI_Death>();
        if (!death.Exists())
            return;
        death!.Open(false);
        death.Describe(_defeatText, _defeatIcon);
    }

    protected override void Destroying()
    {
        _rooms.RemoveAll(room => ReferenceEquals(room, _room));
        if (_health is not null)
            _health.OnCurrentHealthUpdated -= Check;
        BuildState.Active = false;
        MonoServices.Get<UI_LevelStarted>()?.StopTimer();
        MonoServices.Get<UI_BuildVisualization>()?.End();
    }
}
