using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A health kept under its owner's name + "_Health". The equipped sword's health perk rides on top of the
/// stored maximum: it counts in every read and is never stored.
/// </summary>
public sealed class SaveableEntityHealth : IHealth
{
    private float _current;
    private float _maximum;
    private HealthData _data;
    private readonly RecordPersistence<HealthData> _persistence;

    public SaveableEntityHealth(HealthSettings settings, string name)
    {
        _data = new HealthData(settings.Starting, settings.Maximum);
        _persistence = new RecordPersistence<HealthData>(name + "_Health", _data);
        Load();
    }

    public event Action<IHealth>? OnCurrentHealthUpdated;

    public event Action<IHealth>? OnMaximumHealthUpdated;

    public float Current
    {
        get => _current;
        set
        {
            _current = Math.Clamp(value, 0f, Math.Max(0f, Maximum));
            OnCurrentHealthUpdated?.Invoke(this);
            Save();
        }
    }

    /// <summary>The stored maximum plus the health perk of the equipped sword.</summary>
    public float Maximum
    {
        get => _maximum + (MonoServices.Get<Weapons>()?.EquippedMelee?.Attack?.ExtraHealth ?? 0f);
        set
        {
            _maximum = value;
            OnMaximumHealthUpdated?.Invoke(this);
            Save();
        }
    }

    public float Percentage => Maths.InverseLerp(0f, Maximum, _current);

    /// <summary>Takes the stored values as they are: no clamp, no announcement, no write.</summary>
    public void Load()
    {
        _data = _persistence.Load();
        _current = _data.Current;
        _maximum = _data.Maximum;
    }

    public void Save()
    {
        _data.Current = _current;
        _data.Maximum = _maximum;
        _persistence.Save(_data);
    }
}
