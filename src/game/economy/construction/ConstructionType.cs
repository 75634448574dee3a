namespace Velmora;

/// <summary>Whether a building starts as a site to pay for or already built.</summary>
public enum ConstructionType
{
    Construction = 0,
    Completed = 1,
}
