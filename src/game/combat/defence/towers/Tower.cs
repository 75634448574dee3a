namespace Velmora;

/// <summary>One tower kind's unlock record, kept across levels under the kind's name + "_Data".</summary>
public sealed class Tower
{
    public TowerType Type;
    public bool Unlocked;
    public int Current;
    public int Previous;

    /// <summary>Whether the unlock has been presented; every start begins from the kind's authored value.</summary>
    public bool Animated;

    private TowerData _data;
    private readonly RecordPersistence<TowerData> _persistence;

    public Tower(TowerType type, bool unlocked)
    {
        Type = type;
        Animated = unlocked;
        _data = new TowerData { Unlocked = unlocked };
        _persistence = new RecordPersistence<TowerData>(type.Name + "_Data", _data);
        Load();
    }

    public bool IsAnimated => Animated;

    public void Load()
    {
        _data = _persistence.Load();
        Unlocked = _data.Unlocked;
        Current = _data.Current;
        Previous = _data.Previous;
    }

    public void Save()
    {
        _data.Unlocked = Unlocked;
        _data.Current = Current;
        _data.Previous = Previous;
        _persistence.Save(_data);
    }

    /// <summary>Adds progress; reaching the kind's requirement unlocks it for good.</summary>
    public void Increase(int amount)
    {
        Previous = Current;
        Current += amount;
        if (Current >= Type.Required)
            Unlocked = true;
        Save();
    }

    public bool HasEvolution(TowerType type) => Array.IndexOf(Type.Evolutions, type) >= 0;

    public void SetAnimated() => Animated = true;
}
