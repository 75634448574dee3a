using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The player's saved experience and level. A gain fills the current level's requirement and what is left over
/// carries into the next; the requirements come from a level table, and beyond it each level asks a fixed amount
/// more than the one before.
/// </summary>
public sealed class Experience
{
    public const string Key = "Character_Experience";

    /// <summary>Set by the tutorial every frame; nothing else reads it.</summary>
    public static bool SHOULD_INCREASE;

    private readonly int _increase;
    private readonly FuelSettings[] _levelRequirements;
    private readonly Transform? _transform;
    private readonly RecordPersistence<ExperienceData> _persistence;
    private ExperienceData _data;

    /// <param name="transform">The owner, where gains without a source of their own come from.</param>
    /// <param name="levelRequirements">Row k's <see cref="FuelSettings.Fuel"/> is what level k + 1 needs; at least one row.</param>
    /// <param name="increase">What each level beyond the table needs more than the one before.</param>
    public Experience(Transform? transform, FuelSettings[] levelRequirements, int increase)
    {
        if (levelRequirements.Length == 0)
            throw new ArgumentException("the experience table needs at least one row", nameof(levelRequirements));
        _transform = transform;
        _levelRequirements = levelRequirements;
        _increase = increase;
        _data = new ExperienceData { Required = levelRequirements[0].Fuel };
        _persistence = new RecordPersistence<ExperienceData>(Key, _data);
        Load();
    }

    public event Action<Experience>? OnUpdated;

    /// <summary>Where the gain came from.</summary>
    public event Action<Transform?>? OnGained;

    /// <summary>The new level.</summary>
    public event Action<int>? OnLevelUpdated;

    public static event Action? OnLevelUp;

    /// <summary>Raised after every gain; a gain that levels up raises it once more for what it carried over.</summary>
    public static event Action? OnAnyExperienceGained;

    /// <summary>Experience gathered in the current level.</summary>
    public float Current { get; private set; }

    public int PreviousLevel { get; private set; }

    public int Level { get; private set; }

    /// <summary>The experience that completes the current level.</summary>
    public float Required { get; private set; }

    /// <summary>Reads the stored record; the level just read is also the previous one.</summary>
    public void Load()
    {
        _data = _persistence.Load();
        // A record that no gain could have written (a level below 1, a negative or unreadable figure) would
        // have the next gain level up without end, so such figures read as a fresh level's.
        Level = Math.Max(1, _data.Level);
        Required = float.IsFinite(_data.Required) && _data.Required >= 0f ? _data.Required : RowOf(Level);
        Current = float.IsFinite(_data.Experience) && _data.Experience >= 0f ? _data.Experience : 0f;
        PreviousLevel = Level;
        OnUpdated?.Invoke(this);
    }

    public void Save()
    {
        _data.Experience = Current;
        _data.Level = Level;
        _data.Required = Required;
        _data.PreviousLevel = PreviousLevel;
        _persistence.Save(_data);
    }

    public void Increase(float experience) => Increase(experience, _transform);

    public void Increase(float experience, Transform? from)
    {
        Gain(experience);
        OnGained?.Invoke(from);
        OnUpdated?.Invoke(this);
        Save();
    }

    public void IncreaseToLevelUp() => Increase(Required - Current);

    /// <summary>Progress within the level, 0 to 1.</summary>
    public float GetPercentage() => Required == 0f ? 0f : Math.Clamp(Current / Required, 0f, 1f);

    public void Gain(float experience)
    {
        if (experience <= 0f)
            return;
        var sum = Current + experience;
        Current = sum;
        var required = Required;
        if (required <= sum)
        {
            LevelUp();
            if (sum - required > 0f)
                Gain(sum - required);
        }
        OnAnyExperienceGained?.Invoke();
    }

    public void LevelUp()
    {
        var level = Level;
        Current = 0f;
        PreviousLevel = level;
        Level = level < int.MaxValue ? level + 1 : level;
        if (level < _levelRequirements.Length)
            Required = _levelRequirements[level].Fuel;
        else
            Required += _increase;
        OnLevelUpdated?.Invoke(Level);
        OnLevelUp?.Invoke();
    }

    /// <summary>Does nothing.</summary>
    public void Tick() { }

    private float RowOf(int level) => _levelRequirements[Math.Min(level, _levelRequirements.Length) - 1].Fuel;

    /// <summary>Does nothing.</summary>
    public void SelfIncreasing() { }
}
