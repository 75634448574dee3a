using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One difficulty step of a survival stage: how often enemies come and which.</summary>
public sealed class SurvivalDifficulties
{
    /// <summary>The shortest (x) and longest (y) time between two spawns, in seconds.</summary>
    [Authored]
    private Vector2 _delayAfter1WaveEnemy;

    /// <summary>The spawn table, with ascending cumulative chances.</summary>
    [Authored]
    private EntityAndChance[] _chances = [];

    public Vector2 DelayAfter1WaveEnemy => _delayAfter1WaveEnemy;

    /// <summary>The first row whose threshold reaches a uniform roll in [0, 1]; nothing when none does.</summary>
    public EntityAndChance? ThrowDiceAndGet()
    {
        var roll = GameRandom.Range(0f, 1f);
        return _chances.FirstOrDefault(row => row.Chance >= roll);
    }
}
