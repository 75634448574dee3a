using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The state that rebuilds the town: it clears the dungeon, places the town and hands over to the build phase.</summary>
public sealed class TownBuilderState : State
{
    private readonly Town? _townPrefab;
    private readonly Truck? _playerPrefab;
    private readonly DungeonBuilder? _builder;
    private readonly InGameStateManager? _stateManager;
    private readonly SpawnedPlayer? _spawnedPlayer;

    public TownBuilderState(
        Town? townPrefab,
        Truck? playerPrefab,
        DungeonBuilder? builder,
        InGameStateManager? stateManager
    )
    {
        _townPrefab = townPrefab;
        _playerPrefab = playerPrefab;
        _builder = builder;
        _stateManager = stateManager;
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
    }

    /// <summary>The placed town.</summary>
    public Town? Town { get; private set; }

    public override void Begin(bool starting)
    {
        if (_builder.Exists())
            _builder!.Clear();
        if (_townPrefab.Exists())
        {
            Town = Component.Instantiate(_townPrefab!);
            Town.Transform.Position = Vector3.Zero;
        }
        // The player goes, but the holder keeps its reference until someone places a new one.
        if (_spawnedPlayer.Exists() && _spawnedPlayer!.Player.Exists())
            Component.Destroy(_spawnedPlayer.Player!.SceneObject);
        Machine?.Set(typeof(BuildState));
    }
}
