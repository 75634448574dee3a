using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A waiting passenger: once the vehicle drives, its collider lets the pick-up radius find it; claimed, it
/// flies onto a free seat, and when it lands at a drop-off its level counts it.
/// </summary>
public sealed class BaggageClient : Component
{
    private const float FlightSeconds = 0.3f;

    /// <summary>The pick-up sound.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>Disabled in the template; enabled once the vehicle drives.</summary>
    [Authored]
    private Collider? _collider;

    /// <summary>The passenger's label.</summary>
    [Authored]
    private SceneObject? _text;

    /// <summary>Hidden when picked up: entry 0 the arrow marker, entry 1 the ground marker.</summary>
    [Authored]
    private SceneObject?[] _disables = [];

    /// <summary>Whether the ground marker shows.</summary>
    [Authored]
    private bool _visualizePancake = true;

    /// <summary>Whether the arrow marker shows.</summary>
    [Authored]
    private bool _visualizeArrow = true;

    /// <summary>Whether the label shows.</summary>
    [Authored]
    private bool _visualizePickmeText = true;

    /// <summary>The passenger's colour, matching the drop-off that takes it.</summary>
    [Authored]
    private BaggageColor _color;

    private Level? _level;
    private float _percentage;
    private System.Numerics.Vector3 _starting;
    private IBaggageProvider? _provider;

    /// <summary>Nothing uses it: the seats throw their passengers.</summary>
    private Throwable? _throwable;

    public BaggageColor Color => _color;

    /// <summary>A carrier has claimed the passenger.</summary>
    public bool Triggered { get; private set; }

    /// <summary>The passenger's flight has ended.</summary>
    public bool Added { get; private set; }

    public void Init(Level level)
    {
        _level = level;
        if (!_visualizePickmeText && _text.Exists())
            _text.SetActive(false);
        if (!_visualizePancake && _disables.Length > 1 && _disables[1].Exists())
            _disables[1]!.SetActive(false);
        if (!_visualizeArrow && _disables.Length > 0 && _disables[0].Exists())
            _disables[0]!.SetActive(false);
    }

    /// <summary>
    /// Offers the passenger a seat. Passengers already in flight count as seated, so no more are claimed
    /// than there are seats.
    /// </summary>
    public void Check(IBaggageProvider provider)
    {
        if (Triggered || provider.Baggage is not { } baggage || !baggage.Exists() || !baggage.HasRoomForAnother())
            return;
        foreach (var hidden in _disables)
            if (hidden.Exists())
                hidden.SetActive(false);
        if (_audio.Exists())
            _audio.Get<Audio>(true).Play();
        Triggered = true;
        _provider = provider;
        _starting = Transform.Position;
        baggage.Claim(this);
    }

    public void Arrive() => _level?.IncreaseCurrent(this);

    protected override void Frame()
    {
        if (_collider.Exists() && !_collider.Enabled)
        {
            var truck = MonoServices.Get<InGameStateManager>()?.EntityInstantiated?.Instantiated;
            if (truck.Exists() && truck.IsDriving)
                _collider.Enabled = true;
        }
    }

    protected override void LateFrame()
    {
        if (!Triggered || Added || _provider?.Baggage is not { } baggage || !baggage.Exists())
            return;
        var pivot = baggage.Pivot.Exists() ? baggage.Pivot.Position : baggage.Transform.Position;
        Transform.Position = System.Numerics.Vector3.Lerp(_starting, pivot, Maths.Clamp01(_percentage));
        _percentage += GameTime.Delta / FlightSeconds;
        if (_percentage >= 0.9f)
        {
            Added = true;
            baggage.Add(this);
        }
    }
}
