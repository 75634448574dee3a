namespace Velmora;

/// <summary>The stored progress of a site: {"Built":false,"Spent":40}.</summary>
public sealed class ConstructionData
{
    public bool Built;
    public int Spent;
}
