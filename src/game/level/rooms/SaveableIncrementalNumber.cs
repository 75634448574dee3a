namespace Velmora;

/// <summary>
/// The level counter kept under "CurrentLevelNumber": the number shown to the player and an index that only
/// grows, for choosing among looping levels.
/// </summary>
public sealed class SaveableIncrementalNumber : IIncrementalNumber
{
    private readonly RecordPersistence<SaveableIncrementalNumberData> _persistence;
    private SaveableIncrementalNumberData _data;

    public SaveableIncrementalNumber()
    {
        _data = new SaveableIncrementalNumberData();
        _persistence = new RecordPersistence<SaveableIncrementalNumberData>("CurrentLevelNumber", _data);
        _data = _persistence.Load();
        Current = _data.Current;
        LoopingIndex = _data.LoopingIndex;
    }

    public int Current { get; private set; }

    public int LoopingIndex { get; private set; }

    public void Increment()
    {
        Current++;
        LoopingIndex++;
        Save();
    }

    public void Decrement()
    {
        Current--;
        Save();
    }

    public void Save()
    {
        _data.Current = Current;
        _data.LoopingIndex = LoopingIndex;
        _persistence.Save(_data);
    }
}
