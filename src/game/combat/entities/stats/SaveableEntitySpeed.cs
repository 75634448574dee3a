namespace Velmora;

/// <summary>A speed kept under its owner's name + "_Speed".</summary>
public sealed class SaveableEntitySpeed : ISpeed
{
    private readonly SpeedSettings _settings;
    private float _current;
    private SpeedData _data;
    private readonly RecordPersistence<SpeedData> _persistence;

    public SaveableEntitySpeed(SpeedSettings settings, string name)
    {
        _settings = settings;
        _data = new SpeedData { Current = settings.Current };
        _persistence = new RecordPersistence<SpeedData>(name + "_Speed", _data);
        Load();
    }

    public event Action? OnCurrentSpeedUpdated;

    public float Current
    {
        get => _current;
        set
        {
            _current = StatLimits.Clamp(value);
            OnCurrentSpeedUpdated?.Invoke();
            Save();
        }
    }

    /// <summary>
    /// Reads the stored speed; one not above zero, which no upgrade writes and which would hold its owner still
    /// for good, reads as the speed it is made with.
    /// </summary>
    public void Load()
    {
        _data = _persistence.Load();
        Current = _data.Current > 0f ? _data.Current : _settings.Current;
    }

    public void Save()
    {
        _data.Current = _current;
        _persistence.Save(_data);
    }
}
