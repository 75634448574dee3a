using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The pole of the swipe minigame: entering its zone opens the pole window with this pole, leaving the zone ends
/// the game, and each correct swipe in the window claims an amount from the pole's current reward step.
/// </summary>
public sealed class PoleMinigame : Component
{
    /// <summary>The pole's zone.</summary>
    [Authored]
    private PlayerDetection? _detector;

    /// <summary>What shows while the pole is available.</summary>
    [Authored]
    private SceneObject? _visualization;

    /// <summary>Read by nothing.</summary>
    [Authored]
    private Followable? _followable;

    /// <summary>Read by nothing.</summary>
    [Authored]
    private ParticleSystem? _particles;

    /// <summary>Read by nothing.</summary>
    [Authored]
    private ResourceType? _type;

    /// <summary>Read by nothing.</summary>
    [Authored]
    private float _previousNum;

    /// <summary>How fast the pole turns towards its target, in degrees per second.</summary>
    [Authored]
    private float _rotationSpeed = 5f;

    /// <summary>Read by nothing; metres.</summary>
    [Authored]
    private float _distanceFromPole = 2f;

    /// <summary>Seconds until an unavailable pole is available again.</summary>
    [Authored]
    private float _refreshTime = 20f;

    /// <summary>The reward steps; a claim draws from the current one.</summary>
    [Authored]
    private PoleSettings[] _settings = [];

    private int _index;
    private bool _available;
    private float _timer;
    private Vector3 _targetAngles;

    public static event Action<PoleMinigame>? OnStarted;

    public static event Action? OnEnded;

    public bool Available => _available;

    protected override void Awakened() => SetAvailable(true);

    protected override void BecameEnabled()
    {
        if (!_detector.Exists())
            return;
        _detector!.OnEntered += Begin;
        _detector.OnClosed += End;
    }

    protected override void BecameDisabled()
    {
        if (!_detector.Exists())
            return;
        _detector!.OnEntered -= Begin;
        _detector.OnClosed -= End;
    }

    protected override void Frame()
    {
        Transform.Rotation = Rotations.RotateTowards(
            Transform.Rotation,
            Rotations.Euler(_targetAngles),
            _rotationSpeed * GameTime.Delta
        );
        if (_available)
            return;
        _timer += GameTime.Delta;
        if (_timer >= _refreshTime)
            SetAvailable(true);
    }

    public void SetAvailable(bool available)
    {
        if (!available)
        {
            _timer = 0f;
            _targetAngles = Vector3.Zero;
            Transform.LocalEulerAngles = Vector3.Zero;
        }
        _available = available;
        _visualization?.SetActive(available);
    }

    public void Begin()
    {
        if (!_available)
            return;
        _index = 0;
        OnStarted?.Invoke(this);
    }

    public void End() => OnEnded?.Invoke();

    /// <summary>An amount drawn from the current step's range, its upper end excluded.</summary>
    public int Claim()
    {
        if (_index < 0 || _index >= _settings.Length)
        {
            Debugger.Logger<WarningLogger>().Log("Pole Minigame :: No Settings For The Step. Must Fix.");
            return 0;
        }
        var range = _settings[_index].AmountToGet;
        return GameRandom.Range((int)range.X, (int)range.Y);
    }
}
