namespace Velmora;

/// <summary>The building kinds whose working state others can ask after.</summary>
public enum BuildingType
{
    /// <summary>The worker upgrade building.</summary>
    Helper_Upgrade = 0,
    Weapon = 1,

    /// <summary>The worker building.</summary>
    Helper = 2,
    Exchanger = 3,
}
