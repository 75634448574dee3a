namespace Velmora;

/// <summary>One scripted wave of a defended room: its groups of enemies, spawned in order.</summary>
public sealed class Wave
{
    /// <summary>The groups of the wave, in spawning order.</summary>
    public EntityWithDelay[] EntitiesWithDelay = [];
}
