namespace Velmora;

/// <summary>The service holding the player spawned by the dungeon; empty during the vehicle levels.</summary>
public sealed class SpawnedPlayer : MonoService
{
    public Truck? Player { get; set; }

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }
}
