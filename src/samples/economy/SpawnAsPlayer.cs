using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// Makes the economy sample's truck the spawned player while it lives, so that drops fly to it and the
/// world's pieces find it as they find a player.
/// </summary>
public sealed class SpawnAsPlayer : Component
{
    private SpawnedPlayer? _spawned;
    private Truck? _truck;

    protected override void Awakened()
    {
        _truck = GetComponent<Truck>();
        _spawned = MonoServices.Get<SpawnedPlayer>();
        if (_spawned is not null)
            _spawned.Player = _truck;
    }

    protected override void Destroying()
    {
        if (_spawned.Exists() && ReferenceEquals(_spawned.Player, _truck))
            _spawned.Player = null;
    }
}
