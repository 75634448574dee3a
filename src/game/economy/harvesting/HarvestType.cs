namespace Velmora;

/// <summary>The kind of a harvest, which decides what finishing it announces.</summary>
public enum HarvestType
{
    Default = 0,
    Wall = 1,
    Chest = 2,
}
