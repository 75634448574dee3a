using Velmora.Platform;

namespace Velmora;

/// <summary>The yield of a harvest and the number of hit groups it is given out over.</summary>
public sealed class HarvestSettings : Asset
{
    /// <summary>The base yield, in resource units, before the player's multiplier.</summary>
    [Authored]
    private int _balance;

    /// <summary>The number of hit groups the yield is shared into.</summary>
    [Authored]
    private int _health = 4;

    /// <summary>The harvest time, seconds: a crystal's spawn point grows it again after twice this.</summary>
    [Authored]
    private float _duration;

    public int Balance => _balance;

    public int Health => _health;

    public float Duration => _duration;
}
