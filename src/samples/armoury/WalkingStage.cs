using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// Opens a walking sample: it builds the level list's current level, places the level's player at its start
/// and has the camera follow it, then lifts the fader; it starts the booster offers and the gold event, and
/// ticks the gold event's countdown. The defeat window's retry builds the level again.
/// </summary>
public class WalkingStage : Component
{
    private LevelInstantiationState? _levelState;
    private SpecialRegularEvent? _event;
    private UI_Death? _death;

    /// <summary>The player of the live level.</summary>
    public Truck? Player { get; private set; }

    protected override void Started()
    {
        _levelState = new LevelInstantiationState(PlacePlayer);
        _levelState.Begin(true);
        _death = MonoServices.Get<UI_Death>();
        if (_death.Exists())
            _death!.OnRetried += Rebuild;
        MonoServices.Get<Boosters>()?.Begin();
        _event = MonoServices.Get<SpecialRegularEvent>();
        _event?.Show();
    }

    protected override void Frame() => _event?.Tick();

    protected override void Destroying()
    {
        if (_death.Exists())
            _death!.OnRetried -= Rebuild;
    }

    /// <summary>Builds the level list's current level afresh, with a new player at its start.</summary>
    protected void Rebuild()
    {
        if (Player.Exists())
            Destroy(Player!.SceneObject);
        _levelState?.Begin(false);
    }

    private void PlacePlayer()
    {
        var level = _levelState?.Instantiated;
        if (!level.Exists() || level.Truck is not { } template)
            return;
        var start = level.EntitySpawnLocation;
        Player = Instantiate(template);
        if (start.Exists())
        {
            Player.Transform.Position = start.Position;
            Player.Transform.Rotation = start.Rotation;
        }
        MonoServices.Get<DefaultCamera>()?.SetStateAndTarget(CameraState.SmoothFollowPlayer, Player.Transform);
        Opened(level!);
        MonoServices.Get<UI_Fader>()?.FadeOut(null);
    }

    /// <summary>A kind of stage's own set-up of the level just placed; nothing by default.</summary>
    protected virtual void Opened(Level level) { }
}
