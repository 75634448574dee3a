namespace Velmora;

/// <summary>The saved kind of a construction site: the kind's name, or none while the site is empty.</summary>
public sealed class TowerConstructionData
{
    public string? Type;
}
