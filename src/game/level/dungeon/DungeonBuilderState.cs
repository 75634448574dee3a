using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The state that builds a dungeon floor and, once it is built, puts a fresh player into its first room and
/// hands over to the build phase. Leaving it starts the level's progression.
/// </summary>
public sealed class DungeonBuilderState : State
{
    private readonly DungeonBuilder? _dungeonBuilder;
    private readonly Truck? _playerPrefab;
    private readonly SpawnedPlayer? _spawnedPlayer;
    private readonly DefaultCamera? _camera;

    public DungeonBuilderState(DungeonBuilder? builder, Truck? playerPrefab)
    {
        _dungeonBuilder = builder;
        _playerPrefab = playerPrefab;
        _camera = MonoServices.Get<DefaultCamera>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
    }

    public override void Begin(bool starting) => Continue();

    public void Continue()
    {
        if (!_dungeonBuilder.Exists())
            return;
        _dungeonBuilder!.SetOnCompleted(() =>
            SpawnAndTransition(_dungeonBuilder, _playerPrefab, _spawnedPlayer, _camera, Machine)
        );
        _dungeonBuilder.Instantiate();
    }

    public override void End()
    {
        var levels = MonoServices.Get<Levels>();
        var events = MonoServices.Get<GameAnalyticsEvents>();
        if (!levels.Exists() || !events.Exists())
            return;
        if (levels!.Index <= 0)
            events!.CreateDesignEvent("Tutorial:Started");
        events!.CreateProgressionEvent(ProgressionStatus.Start, levels.GetLevelName());
    }

    /// <summary>
    /// Replaces the spawned player with a new one in the floor's first room and moves on to the build phase;
    /// a floor without rooms gets no player and the machine stays where it is.
    /// </summary>
    internal static void SpawnAndTransition(
        DungeonBuilder? builder,
        Truck? template,
        SpawnedPlayer? spawned,
        DefaultCamera? camera,
        IStateMachine? machine
    )
    {
        if (spawned.Exists() && spawned!.Player.Exists())
            Component.Destroy(spawned.Player!.SceneObject);
        if (!builder.Exists() || builder!.Instantiated.Count == 0 || !template.Exists())
            return;
        var player = builder.Instantiated[0].SpawnPlayerAndRegen(template!);
        if (spawned.Exists())
            spawned!.Player = player;
        if (camera.Exists())
            camera!.Followable = player.Transform;
        machine?.Set(typeof(BuildState));
    }
}
