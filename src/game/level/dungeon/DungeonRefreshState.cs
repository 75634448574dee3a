using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The state for a floor rebuilt in place: its <see cref="Continue"/> puts a fresh player into the first room
/// and hands over to the build phase. Beginning, ticking and ending it do nothing.
/// </summary>
public sealed class DungeonRefreshState : State
{
    private readonly Truck? _playerPrefab;
    private readonly SpawnedPlayer? _spawnedPlayer;
    private readonly UI_Fader? _ui_fader;
    private readonly TownBuilder? _builder;
    private readonly DefaultCamera? _camera;

    public DungeonRefreshState(DungeonBuilder? builder, Truck? playerPrefab)
    {
        DungeonBuilder = builder;
        _playerPrefab = playerPrefab;
        _camera = MonoServices.Get<DefaultCamera>();
        _builder = MonoServices.Get<TownBuilder>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _ui_fader = MonoServices.Get<UI_Fader>();
    }

    public DungeonBuilder? DungeonBuilder { get; set; }

    public Town? Town { get; set; }

    /// <summary>Not used.</summary>
    public bool FadeInstantly { get; set; }

    public void Continue() =>
        DungeonBuilderState.SpawnAndTransition(DungeonBuilder, _playerPrefab, _spawnedPlayer, _camera, Machine);
}
