using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The service remembering whether the player is inside the town zone, and where it last was there.</summary>
public sealed class IsPlayerInTown : MonoService
{
    private SpawnedPlayer? _spawnedPlayer;

    public bool InsideTown { get; set; }

    public Vector3 LastTownPosition { get; set; }

    public event Action? OnUpdated;

    protected override void Initialization() => _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();

    public void SetInsideTown(bool inside)
    {
        InsideTown = inside;
        OnUpdated?.Invoke();
    }

    protected override void LateFrame()
    {
        if (_spawnedPlayer.Exists() && _spawnedPlayer.Player.Exists() && InsideTown)
            LastTownPosition = _spawnedPlayer.Player.Transform.Position;
    }
}
