using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A pay-to-build site owned by its host: the price paid so far and whether it is built, saved under the
/// host's identifier for the current level, and the pay zone while the site is open.
/// </summary>
public sealed class Construction
{
    private readonly Transform _transform;
    private readonly ConstructionZone? _template;
    private readonly RecordPersistence<ConstructionData> _persistence;
    private ConstructionData _data;
    private Action? _completed;
    private Action? _updated;

    /// <summary>Reads the progress saved under <paramref name="id"/> + "_Construction", registered as level-scoped.</summary>
    public Construction(
        Transform transform,
        ConstructionZone? template,
        ConstructionSettings settings,
        string id,
        bool built
    )
    {
        _transform = transform;
        _template = template;
        Settings = settings.Copy();
        var key = id + "_Construction";
        MonoServices.Get<DeleteOnLevelUpdated>()?.Add(key);
        _data = new ConstructionData { Built = built, Spent = 0 };
        _persistence = new RecordPersistence<ConstructionData>(key, _data);
        Load();
        ActivateAllSteps(true);
        SetScaffold(false);
    }

    public bool Built { get; private set; }

    public int Spent { get; private set; }

    public ConstructionSettings Settings { get; }

    public ConstructionZone? Zone { get; private set; }

    public int Left => Settings.Amount - Spent;

    public float Percentage => Maths.InverseLerp(0f, Settings.Amount, Spent);

    public string CurrentTotalText =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Spent} / {Settings.Amount}");

    public void Load()
    {
        _data = _persistence.Load();
        Built = _data.Built;
        // The amount paid never lies outside the price, whatever the stored record holds.
        Spent = Math.Clamp(_data.Spent, 0, Math.Max(Settings.Amount, 0));
    }

    public void Save()
    {
        _data.Built = Built;
        _data.Spent = Spent;
        _persistence.Save(_data);
    }

    /// <summary>Opens the site: places the pay zone, shows the scaffold and hides the building.</summary>
    public void Begin(Action? completed)
    {
        _completed = completed;
        if (_template.Exists())
        {
            Zone = Component.Instantiate(_template!, _transform);
            Zone.Initialize(this, Settings.ConstructionZonePivot, Settings.Size);
        }
        SetScaffold(true);
        ActivateAllSteps(false);
    }

    public void Build(IResource? resource, int spent, Action? updated)
    {
        _updated = updated;
        Calculate(resource, spent);
    }

    /// <summary>
    /// Takes one payment and completes the site once the price is paid. A site with nothing left to pay
    /// completes without a charge.
    /// </summary>
    public void Calculate(IResource? resource, int spent)
    {
        if (Spent >= Settings.Amount)
        {
            if (!Built)
                Complete();
            return;
        }
        Spent = Math.Clamp(Spent + spent, 0, Settings.Amount);
        resource?.Remove(spent);
        if (Spent >= Settings.Amount)
        {
            Complete();
            return;
        }
        _updated?.Invoke();
        Save();
    }

    /// <summary>Closes the site: the scaffold goes, the building shows, the zone is destroyed.</summary>
    public void Remove()
    {
        SetScaffold(false);
        ActivateAllSteps(true);
        if (Zone.Exists())
            Component.Destroy(Zone!.SceneObject);
        Zone = null;
    }

    public void Reset()
    {
        Built = false;
        Spent = 0;
        Save();
    }

    /// <summary>Pays the whole price at once, as when a neighbour unlocks the site.</summary>
    public void ForceBuild()
    {
        Built = true;
        Spent = Settings.Amount;
        Save();
    }

    /// <summary>Re-prices the site.</summary>
    public void Update(ResourceType? type, int amount) => Settings.Update(type, amount);

    public void ActivateAllSteps(bool active)
    {
        foreach (var step in Settings.Steps)
        {
            if (step.Exists())
                step!.SetActive(active);
        }
    }

    private void Complete()
    {
        Built = true;
        _completed?.Invoke();
        _updated?.Invoke();
        Save();
    }

    private void SetScaffold(bool active)
    {
        if (Settings.ConstructionObject.Exists())
            Settings.ConstructionObject!.SetActive(active);
    }
}
