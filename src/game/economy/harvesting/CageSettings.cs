namespace Velmora;

/// <summary>Whether a harvest starts locked in a cage, and the cage it is locked in.</summary>
public sealed class CageSettings
{
    /// <summary>The harvest is caged at every build until a rewarded ad opens it.</summary>
    public bool UseCage;

    /// <summary>The cage placed over the harvest.</summary>
    public Cage? CagePrefab;

    public CageSettings Copy() => (CageSettings)MemberwiseClone();
}
