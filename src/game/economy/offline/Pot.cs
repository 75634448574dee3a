using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A pot that fills with random orders: its model rises and grows as the order's storage fills, and a filled
/// order hands out boosters and draws the next one. Nothing in the game drives it yet.
/// </summary>
public sealed class Pot : Component, IDisposable
{
    /// <summary>Seconds of the first interval while the player stands in the zone.</summary>
    public const float STARTING_TIMER = 0.4f;

    /// <summary>How fast the interval shrinks, seconds per second.</summary>
    public const float REDUCE_BY = 1.6f;

    /// <summary>The shortest interval, seconds.</summary>
    private const float SHORTEST = 0.01f;

    /// <summary>The order's counter rows.</summary>
    [Authored]
    private UI_CompositeResourceStorage? _ui_storages;

    /// <summary>The pot's zone.</summary>
    [Authored]
    private PlayerDetection? _detector;

    /// <summary>The template of a counter row.</summary>
    [Authored]
    private UI_ResourceStorage? _prefab;

    /// <summary>The model that rises and grows.</summary>
    [Authored]
    private Transform? _liftingObject;

    /// <summary>Handed out when an order is filled.</summary>
    [Authored]
    private Booster[] _boosters = [];

    /// <summary>The orders drawn from, at random.</summary>
    [Authored]
    private Order[] _orders = [];

    /// <summary>The model's local height at an empty (x) and at a full (y) order.</summary>
    [Authored]
    private Vector2 _fromToY;

    /// <summary>The model's local scale at an empty order.</summary>
    [Authored]
    private Vector3 _scaleFrom = Vector3.One;

    /// <summary>The model's local scale at a full order.</summary>
    [Authored]
    private Vector3 _scaleTo = Vector3.One;

    /// <summary>Shapes the growth over the fill fraction.</summary>
    [Authored]
    private Curve _scaleCurve = Curve.Linear();

    /// <summary>Shapes the rise over the fill fraction.</summary>
    [Authored]
    private Curve _positionCurve = Curve.Linear();

    private CompositeResourceStorage? _storage;
    private Order? _current;
    private float _every = STARTING_TIMER;
    private float _timer;

    public void Begin()
    {
        _every = STARTING_TIMER;
        _timer = 0f;
    }

    /// <summary>Draws the first order and makes its storage and counter rows.</summary>
    public void Initialize()
    {
        if (_orders.Length == 0)
            return;
        _current = _orders.Random();
        _storage ??= new CompositeResourceStorage(_current.Settings, SceneObject.Name + "_Pot");
        BuildRows();
        if (_liftingObject.Exists())
            _liftingObject!.LocalScale = _scaleFrom;
    }

    /// <summary>Hands out the boosters and draws the next order.</summary>
    public void ReceiveAndSwitch()
    {
        MonoServices.Get<Boosters>()?.AssignAll(_boosters);
        _storage?.Restart();
        Begin();
        if (_orders.Length == 0)
            return;
        _current = _orders.Random();
        _storage?.Switch(_current.Settings);
        BuildRows();
    }

    /// <summary>Shortens the interval while the player stands by, and lifts and grows the model with the fill.</summary>
    public void Tick()
    {
        if (!_detector.Exists() || !_detector!.Player.Exists())
        {
            Begin();
            return;
        }
        _timer += GameTime.Delta;
        if (_timer > _every)
        {
            _every = MathF.Max(_every - REDUCE_BY * GameTime.Delta, SHORTEST);
            _timer = 0f;
        }
        if (!_liftingObject.Exists())
            return;
        var fill = _storage?.Percentage ?? 0f;
        var position = _liftingObject!.LocalPosition;
        position.Y = _fromToY.X + (_fromToY.Y - _fromToY.X) * Math.Clamp(_positionCurve.Evaluate(fill), 0f, 1f);
        _liftingObject.LocalPosition = position;
        _liftingObject.LocalScale = Vector3.Lerp(_scaleFrom, _scaleTo, Math.Clamp(_scaleCurve.Evaluate(fill), 0f, 1f));
    }

    public void Dispose()
    {
        if (_storage is not null)
            _storage.OnReceivedAll -= ReceiveAndSwitch;
    }

    private void BuildRows()
    {
        if (_ui_storages.Exists() && _storage is not null && _prefab.Exists())
            _ui_storages!.Initialize(_storage, _prefab!);
    }
}
