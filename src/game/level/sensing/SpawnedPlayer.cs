namespace Velmora;

/// <summary>The service holding the player spawned by the dungeon; empty during the vehicle levels.</summary>
public sealed class SpawnedPlayer : MonoService
{
    public Truck? Player { get; set; }

    /// <summary>The spawned player hands out no damage of its own: always nothing.</summary>
    public IEntityDamage? GetEntityDamage() => null;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }
}
