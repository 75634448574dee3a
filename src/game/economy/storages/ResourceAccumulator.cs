using Velmora.Platform;

namespace Velmora;

/// <summary>A group of accumulating counters sharing one settings record, one player sensor and one interval.</summary>
public sealed class ResourceAccumulator
{
    private readonly AccumulationSettings _settings;
    private readonly PlayerDetection? _detector;
    private readonly Transform? _visuals;

    /// <summary>Used by nothing.</summary>
    private float _timer;

    public ResourceAccumulator(
        AccumulationSettings settings,
        PlayerDetection? detector,
        ResourceParticleProvider? provider,
        string path,
        Transform? visuals
    )
    {
        Accumulate = true;
        Collect = true;
        settings.SetRate();
        _visuals = visuals;
        _detector = detector;
        _settings = settings;
        Accumulations = Array.ConvertAll(
            settings.ResourceSettings,
            row => new CurrentAccumulation(row, detector, provider, visuals, settings, path)
        );
    }

    public CurrentAccumulation[] Accumulations { get; }

    /// <summary>Read by nothing.</summary>
    public bool Accumulate { get; set; }

    /// <summary>Read by nothing.</summary>
    public bool Collect { get; set; }

    public AccumulationSettings Settings => _settings;

    public void Add(int amount)
    {
        foreach (var accumulation in Accumulations)
            accumulation.AddToCurrent(amount);
    }

    public void Claim(IHarvester? harvester) => Claim(harvester?.Transform);

    public void Claim(Transform? claimer)
    {
        foreach (var accumulation in Accumulations)
            accumulation.Claim(claimer);
    }

    public void Begin()
    {
        foreach (var accumulation in Accumulations)
            accumulation.Begin();
    }

    public void IncreaseCapacity(float percentage)
    {
        foreach (var accumulation in Accumulations)
            accumulation.IncreaseCapacity(percentage);
    }

    public void IncreaseSpeed(float percentage)
    {
        foreach (var accumulation in Accumulations)
            accumulation.IncreaseSpeed(percentage);
    }

    public void ClaimSpecific(CurrentAccumulation accumulation) =>
        accumulation.Claim(_detector.Exists() ? _detector!.Transform : null);

    /// <summary>The sum of the caps of the counters that are claimed by hand.</summary>
    public float GetMax()
    {
        var sum = 0f;
        foreach (var accumulation in Claimed())
            sum += accumulation.Settings.Max;
        return sum;
    }

    public float GetPercentage()
    {
        var max = GetMax();
        if (max == 0f)
            return 0f;
        var sum = 0f;
        foreach (var accumulation in Claimed())
            sum += accumulation.Current;
        return Math.Clamp(sum / max, 0f, 1f);
    }

    /// <summary>True when every counter claimed by hand is full, and when there is none.</summary>
    public bool IsFull() => Claimed().All(a => a.IsFull());

    public bool MoreThan0() => Claimed().Sum(a => a.Current) > 0;

    /// <summary>A short vibration while the player stands by a counter holding something.</summary>
    public void Tick()
    {
        if (Accumulations.Length == 0 || !_detector.Exists() || !_detector!.Player.Exists())
            return;
        if (Accumulations[0].Current >= 1)
            Haptics.Vibrator<TinyVibrator>().Vibrate();
    }

    private IEnumerable<CurrentAccumulation> Claimed() => Accumulations.Where(a => !a.Settings.AutoCollect);
}
