using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One levelled purchase: a table of rows {price, increase}, the resource that pays, and a level saved under
/// the upgrade's name. A table of N rows allows N - 1 purchases; free levels may go past the end.
/// </summary>
public abstract class Upgrade
{
    private readonly RecordPersistence<UpgradeData> _persistence;
    private UpgradeData _data;

    protected Upgrade(string name, ResourceType? type, UpgradeRequirementSettings[] settings, int startingIndex)
    {
        Name = name;
        Type = type;
        Settings = settings;
        _data = new UpgradeData { Index = startingIndex };
        _persistence = new RecordPersistence<UpgradeData>(name, _data);
        Load();
    }

    public event Action? OnUpgraded;

    public event Action<Upgrade>? OnUpgradedObject;

    public string Name { get; }

    public UpgradeRequirementSettings[] Settings { get; }

    public ResourceType? Type { get; }

    public int Index { get; private set; }

    public bool ReachedMax => Index >= Settings.Length - 1;

    public float Percentage => Settings.Length <= 1 ? 0f : Maths.InverseLerp(0f, Settings.Length - 1, Index);

    public UpgradeRequirementSettings Setting => GetSettings();

    /// <summary>The upgrade's current stat value; nothing reads it.</summary>
    public abstract float GetCurrent();

    /// <summary>The upgrade kind's analytics name.</summary>
    public abstract string GetUpgradeName();

    /// <summary>Reads the stored level, held inside the table so that a level the table lacks never indexes past it.</summary>
    public void Load()
    {
        _data = _persistence.Load();
        Index = Math.Max(0, Math.Min(_data.Index, Settings.Length - 1));
    }

    public void Save()
    {
        _data.Index = Index;
        _persistence.Save(_data);
    }

    public void IncreaseIndex()
    {
        Index++;
        Save();
    }

    public UpgradeRequirementSettings GetSettings() => Settings[Math.Clamp(Index, 0, Settings.Length - 1)];

    public int Cost() => Settings[Math.Min(Index, Settings.Length - 1)].Cost;

    public bool CanUpgrade()
    {
        if (Index >= Settings.Length - 1)
            return false;
        var resource = MonoServices.Get<PlayerResources>()?.Resources.Get(Type);
        return resource is not null && resource.Balance >= Cost();
    }

    /// <summary>Shows the steps up to the level and hides the rest; step 0 is always shown.</summary>
    public static void UpdateBuildingsBasedOnLevel(SceneObject?[] steps, int index)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i].Exists())
                steps[i]!.SetActive(index >= i);
        }
    }

    /// <summary>Pays the price of the next level and takes it. Callers check <see cref="CanUpgrade"/> first.</summary>
    public virtual void Purchase(Truck? player)
    {
        MonoServices.Get<PlayerResources>()?.Resources.Get(Type)?.Remove(GetSettings().Cost);
        PurchaseFree();
    }

    /// <summary>One level without payment.</summary>
    public virtual void PurchaseFree()
    {
        Apply(GetSettings());
        IncreaseIndex();
        OnUpgraded?.Invoke();
        OnUpgradedObject?.Invoke(this);
    }

    /// <summary>What one level changes, from the row of the level before it. By default nothing: the level only counts.</summary>
    protected virtual void Apply(UpgradeRequirementSettings row) { }
}
