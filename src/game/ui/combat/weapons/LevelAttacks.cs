namespace Velmora;

/// <summary>The two weapons offered at one level-up.</summary>
public sealed class LevelAttacks
{
    /// <summary>The first offer.</summary>
    public Attack? Offer01;

    /// <summary>The second offer.</summary>
    public Attack? Offer02;
}
