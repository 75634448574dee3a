using Velmora.Platform;

namespace Velmora;

/// <summary>A group of a wave: the enemies spawned one after the other, the paths they walk and the pauses.</summary>
public sealed class EntityWithDelay
{
    /// <summary>The paths the group's enemies walk; each enemy takes one.</summary>
    public Spline?[] Splines = [];

    /// <summary>The group's enemies, in spawning order.</summary>
    public RoomSpawnable?[] Entities = [];

    /// <summary>Pause after each enemy of the group, in seconds.</summary>
    public float DelayAfter1WaveEnemy;

    /// <summary>Pause after the whole group, before the next one, in seconds.</summary>
    public float DelayAfterAllWaveEnemies;

    /// <summary>The only path, or one of them at random.</summary>
    public Spline? GetSpline() =>
        Splines.Length == 1 ? Splines[0]
        : Splines.Length == 0 ? null
        : Splines.Random();
}
