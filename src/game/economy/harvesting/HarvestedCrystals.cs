using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The crystal counters of the current floor shown by the interface: what the floor holds (filled as the
/// harvests are placed, not saved), what the exchanger drained and how many crystal walls were finished (saved).
/// </summary>
public sealed class HarvestedCrystals : MonoService, IDisposable
{
    public const string Path = "Harvested_Crystals_Data";

    private HarvestedCrystalsData _data = new();
    private RecordPersistence<HarvestedCrystalsData>? _persistence;

    public event Action? OnUpdated;

    public event Action? OnUpdatedTotal;

    public int Total { get; set; }

    public int TotalCount { get; set; }

    public int Harvested { get; set; }

    public int HarvestedCount { get; set; }

    public int PreviousHarvested { get; set; }

    /// <summary>The share of the floor's crystal walls finished, 0 to 1.</summary>
    public float Percentage => TotalCount == 0 ? 0f : Math.Clamp((float)HarvestedCount / TotalCount, 0f, 1f);

    protected override void Initialization()
    {
        _persistence = new RecordPersistence<HarvestedCrystalsData>(Path, new HarvestedCrystalsData());
        Harvest.OnCrystalWallHarvested += IncreaseHarvestedCount;
        Load();
    }

    protected override void Destroying()
    {
        Dispose();
        base.Destroying();
    }

    public void Dispose() => Harvest.OnCrystalWallHarvested -= IncreaseHarvestedCount;

    public void IncreaseTotal(int amount)
    {
        Total += amount;
        OnUpdated?.Invoke();
    }

    public void IncreaseTotalCount()
    {
        TotalCount++;
        OnUpdatedTotal?.Invoke();
    }

    public void IncreaseHarvested(int amount)
    {
        PreviousHarvested = Harvested;
        Harvested += amount;
        OnUpdated?.Invoke();
        Save();
    }

    /// <summary>Counts a finished crystal wall, whatever its resource.</summary>
    public void IncreaseHarvestedCount(ResourceType? type)
    {
        HarvestedCount++;
        Save();
        OnUpdatedTotal?.Invoke();
    }

    /// <summary>Zeroes every counter for a new floor, silently.</summary>
    public void Restart()
    {
        Total = 0;
        TotalCount = 0;
        Harvested = 0;
        HarvestedCount = 0;
        PreviousHarvested = 0;
        Save();
    }

    /// <summary>Does nothing.</summary>
    public void Check() { }

    /// <summary>Does nothing.</summary>
    public void Check(float percentage) { }

    public void Load()
    {
        _data = _persistence?.Load() ?? new HarvestedCrystalsData();
        Harvested = _data.Harvested;
        PreviousHarvested = _data.PreviousHarvested;
        HarvestedCount = _data.HarvestedCount;
    }

    public void Save()
    {
        _data.Harvested = Harvested;
        _data.PreviousHarvested = PreviousHarvested;
        _data.HarvestedCount = HarvestedCount;
        _persistence?.Save(_data);
    }
}
