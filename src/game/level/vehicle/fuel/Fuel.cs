using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A vehicle's tank: its size and burn time come from a per-vehicle table, one row per fuel level; the
/// whole state is stored under the vehicle's name + "_Character_Fuel". A full tank lasts exactly
/// <see cref="Duration"/> seconds of driving, whatever its size.
/// </summary>
public sealed class Fuel
{
    private readonly RecordPersistence<FuelData> _persistence;
    private readonly FuelSettings[] _fuelSettings;
    private FuelData _data;

    public Fuel(FuelSettings[] fuelSettings, string name)
    {
        _fuelSettings = fuelSettings;
        var first = fuelSettings[0];
        _data = new FuelData
        {
            Current = first.Fuel,
            Level = 1,
            Starting = first.Fuel,
            Duration = first.Seconds,
            LevelsCompleted = 0,
        };
        _persistence = new RecordPersistence<FuelData>(name + "_Character_Fuel", _data);
        Load();
        OnUpdated?.Invoke();
    }

    public float Current { get; set; }

    public int LevelsCompleted { get; set; }

    public int Level { get; set; }

    public float Duration { get; set; }

    public float Maximum { get; set; }

    public event Action? OnUpdated;

    /// <summary>The fill as a fraction of the tank; 0 for an empty-sized tank.</summary>
    public float Percentage => Maths.InverseLerp(0f, Maximum, Current);

    /// <summary>Whether the table reaches the current level.</summary>
    public bool NextAvailable => _fuelSettings.Length >= Level;

    /// <summary>Whether the tank is at the table's last row, where a level-up gives nothing.</summary>
    public bool AtTopLevel => Level >= _fuelSettings.Length;

    public FuelSettings CurrentFuel => _fuelSettings[Math.Clamp(Level - 1, 0, _fuelSettings.Length - 1)];

    public FuelSettings? NextFuel => Level >= 0 && Level < _fuelSettings.Length ? _fuelSettings[Level] : null;

    /// <summary>
    /// Reads the stored tank; a level outside the table is brought back into it. A tank size or burn time that
    /// is not above zero, which no play writes and which would leave the vehicle dry at every start, is the
    /// level's row of the table; the fill lies within the tank, and the count of levels is not below zero.
    /// </summary>
    public void Load()
    {
        _data = _persistence.Load();
        Level = Math.Clamp(_data.Level, 1, _fuelSettings.Length);
        var row = _fuelSettings[Level - 1];
        Maximum = _data.Starting > 0f && float.IsFinite(_data.Starting) ? _data.Starting : row.Fuel;
        Duration = _data.Duration > 0f && float.IsFinite(_data.Duration) ? _data.Duration : row.Seconds;
        Current = float.IsFinite(_data.Current) ? Maths.Clamp(_data.Current, 0f, Maximum) : Maximum;
        LevelsCompleted = Math.Max(0, _data.LevelsCompleted);
    }

    public void Save()
    {
        _data.Current = Current;
        _data.Starting = Maximum;
        _data.Duration = Duration;
        _data.Level = Level;
        _data.LevelsCompleted = LevelsCompleted;
        _persistence.Save(_data);
    }

    public void SetCurrentToMaximum()
    {
        Current = Maximum;
        Save();
    }

    /// <summary>Fills the tank and tells listeners; nothing calls it.</summary>
    public void Restart()
    {
        Current = Maximum;
        Save();
        OnUpdated?.Invoke();
    }

    /// <summary>Burns one frame's share of a full tank.</summary>
    public void Decrease()
    {
        var burn = Duration > 0f ? Maximum / Duration * GameTime.Delta : Maximum;
        Current = Maths.Clamp(Current - burn, 0f, Maximum);
        Save();
        OnUpdated?.Invoke();
    }

    public void Increase(float amount)
    {
        Current = Maths.Clamp(Current + amount, 0f, Maximum);
        Debugger
            .Logger<DebugLogger>()
            .Log("Fuel :: " + Maximum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Save();
        OnUpdated?.Invoke();
    }

    public void LevelUp()
    {
        Level = Math.Clamp(Level + 1, 1, _fuelSettings.Length);
        Maximum = _fuelSettings[Level - 1].Fuel;
        Duration = _fuelSettings[Level - 1].Seconds;
        Save();
        OnUpdated?.Invoke();
        LevelsCompleted = 0;
    }

    public void IncrementLevelsCompleted()
    {
        LevelsCompleted = Resource.Clamped((long)LevelsCompleted + 1);
        Save();
    }
}
