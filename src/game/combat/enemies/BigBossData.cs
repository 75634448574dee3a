namespace Velmora;

/// <summary>The story boss's stored progress, so that each step of its story happens once.</summary>
public sealed class BigBossData
{
    public bool FlewToDestination;

    public bool Disappeared;

    public bool Spawned;
}
