using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One saved counter that grows towards its cap and is claimed with a particle flying to the resource's
/// slot on the screen. Its row and the interval are shared with the other counters of its accumulator.
/// </summary>
public sealed class CurrentAccumulation
{
    private readonly PlayerDetection? _detector;
    private readonly ResourceParticleProvider? _provider;
    private readonly Transform? _visuals;
    private readonly RecordPersistence<CurrentAccumulationData> _persistence;
    private CurrentAccumulationData _data;

    /// <summary>Reads the counter saved under <paramref name="path"/> and the resource's name.</summary>
    public CurrentAccumulation(
        AccumulationResourceSettings settings,
        PlayerDetection? detector,
        ResourceParticleProvider? provider,
        Transform? visuals,
        AccumulationSettings timerSettings,
        string path
    )
    {
        Settings = settings;
        TimerSettings = timerSettings;
        _detector = detector;
        _provider = provider;
        _visuals = visuals;
        _data = new CurrentAccumulationData
        {
            Rate = timerSettings.Rate,
            Amount = 0,
            Max = settings.Max,
        };
        _persistence = new RecordPersistence<CurrentAccumulationData>(
            path + "_" + settings.Resource?.Name + "_Accumulation",
            _data
        );
        Load();
    }

    public int Current { get; private set; }

    /// <summary>The amount of the latest step.</summary>
    public int PreviousAdded { get; private set; }

    public AccumulationResourceSettings Settings { get; }

    public AccumulationSettings TimerSettings { get; }

    public event Action? OnUpdated;

    public event Action? OnClaimed;

    public PlayerDetection? Detector => _detector;

    public void Load()
    {
        _data = _persistence.Load();
        Current = _data.Amount;
        Settings.Max = _data.Max;
        TimerSettings.Rate = _data.Rate;
    }

    public void Save()
    {
        _data.Amount = Current;
        _data.Max = Settings.Max;
        _data.Rate = TimerSettings.Rate;
        _persistence.Save(_data);
    }

    /// <summary>One step of the row's amount, up to the cap.</summary>
    public void Accumulate()
    {
        if (Current >= Settings.Max)
            return;
        Current = Math.Max(0, Math.Min(Current + Settings.Amount, Settings.Max));
        PreviousAdded = Settings.Amount;
        Save();
        OnUpdated?.Invoke();
    }

    public void AddToCurrent(int amount)
    {
        Current = Math.Clamp(Current + amount, 0, Math.Max(0, Settings.Max));
        PreviousAdded = amount;
        Save();
        OnUpdated?.Invoke();
    }

    public bool IsFull() => Current >= Settings.Max;

    /// <summary>Raises the cap by a share of the saved cap, rounded to the nearest whole number (halves to even).</summary>
    public void IncreaseCapacity(float percentage)
    {
        Settings.Max += Maths.RoundToInt(_data.Max * percentage / 100f);
        Save();
    }

    /// <summary>Shortens the shared interval by a share of itself.</summary>
    public void IncreaseSpeed(float percentage)
    {
        var rate = TimerSettings.Rate;
        TimerSettings.Rate = rate - rate * percentage / 100f;
        Save();
    }

    /// <summary>A harvester's claim: the same as anyone's.</summary>
    public void Claim(IHarvester? harvester) => Claim(harvester?.Transform);

    /// <summary>Empties a counter holding at least one step and shows the claim flying to the screen.</summary>
    public void Claim(Transform? claimer)
    {
        if (Current < Settings.Amount)
            return;
        Current = 0;
        // The zero is written at once, or a restart would bring the claimed amount back.
        Save();
        PlayParticle(Settings.Resource);
        OnClaimed?.Invoke();
    }

    /// <summary>Does nothing.</summary>
    public void Begin() { }

    private void PlayParticle(ResourceType? type)
    {
        var slot = MonoServices.Get<UI_SpecificResourceProvider>()?.Get(type);
        if (!slot.Exists() || type is null)
            return;
        var template = _provider?.Get(type);
        if (!template.Exists())
            return;
        var from = _visuals.Exists() ? _visuals!.Position : System.Numerics.Vector3.Zero;
        template!.Get<Particle>(true).Play(from, slot!.Attraction, 1.5f, 35f, 1, null, null, true);
    }
}
