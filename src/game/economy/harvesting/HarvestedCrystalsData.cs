namespace Velmora;

/// <summary>The stored form of the crystal counters: {"Harvested":12,"PreviousHarvested":5,"HarvestedCount":3}.</summary>
public sealed class HarvestedCrystalsData
{
    public int Harvested;
    public int PreviousHarvested;
    public int HarvestedCount;
}
