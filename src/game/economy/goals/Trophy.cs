using Velmora.Platform;

namespace Velmora;

/// <summary>A boss trophy: a stored flag per trophy name, and its model shown once it is won.</summary>
public sealed class Trophy : Component
{
    private const string Suffix = "_Trophy_Data";

    /// <summary>Which trophy this is; its name forms the key.</summary>
    [Authored]
    private TrophyName? _trophyName;

    /// <summary>The trophy's model, shown while it is won.</summary>
    [Authored]
    private SceneObject? _visuals;

    private IBoolPersistence? _persistence;

    public TrophyName? TrophyName => _trophyName;

    public bool Unlocked { get; set; }

    protected override void Awakened()
    {
        _persistence = new PreferencesBoolPersistence((_trophyName?.Name ?? "") + Suffix, false);
        Load();
        ActivateIfUnlocked();
    }

    public void Load() => Unlocked = _persistence?.Load() ?? false;

    public void Save() => _persistence?.Save(Unlocked);

    /// <summary>Wins the trophy for good; its model shows at the next <see cref="ActivateIfUnlocked"/>.</summary>
    public void Unlock()
    {
        Unlocked = true;
        Save();
    }

    public void ActivateIfUnlocked() => _visuals?.SetActive(Unlocked);
}
