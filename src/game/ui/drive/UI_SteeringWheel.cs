using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The steering wheel of a truck drive, or the gas pedal of a race car, following the touched screen half.</summary>
public sealed class UI_SteeringWheel : MonoService
{
    /// <summary>The wheel, on truck levels.</summary>
    [Authored]
    private SceneObject? _default;

    /// <summary>The gas pedal, on race-car levels.</summary>
    [Authored]
    private SceneObject? _pedal;

    /// <summary>Wheel angle while the right half is touched, degrees.</summary>
    [Authored]
    private float _minZAngle = -20f;

    /// <summary>Wheel angle while the left half is touched, degrees.</summary>
    [Authored]
    private float _maxZAngle = 20f;

    /// <summary>Easing rate of the wheel, per second.</summary>
    [Authored]
    private float _unsteerSpeed = 5f;

    private const float PedalTravel = 55f;
    private const float PedalSpeed = 270f;

    private float _angles;
    private LevelType _type;
    private Vector3 _startingPosition;
    private Vector3 _pedalPosition;

    /// <summary>The wheel's angle, degrees.</summary>
    public float Angle => _angles;

    protected override void Initialization()
    {
        _angles = Transform.LocalEulerAngles.Z;
        _startingPosition = _pedal.Exists() ? _pedal.Transform.LocalPosition : Vector3.Zero;
        _pedalPosition = _startingPosition + new Vector3(0f, -1f, 0f) * PedalTravel;
        Hide();
    }

    public void Show(LevelType type)
    {
        _type = type;
        if (type == LevelType.Race_Car_Reached_Destination)
            _pedal?.SetActive(true);
        else
            _default?.SetActive(true);
        _angles = 0f;
        SetAngle(0f);
    }

    public void Hide()
    {
        _default?.SetActive(false);
        _pedal?.SetActive(false);
    }

    protected override void LateFrame()
    {
        if (_pedal is not { ActiveSelf: true } && _default is not { ActiveSelf: true })
            return;
        var touch = Device.Pointer.ScreenTouchType;
        var delta = GameTime.Delta;
        if (_type == LevelType.Race_Car_Reached_Destination)
        {
            if (_pedal.Exists())
            {
                var target = touch == ScreenTouchType.None ? _startingPosition : _pedalPosition;
                _pedal.Transform.LocalPosition = Maths.MoveTowards(
                    _pedal.Transform.LocalPosition,
                    target,
                    PedalSpeed * delta
                );
            }
            return;
        }
        var wanted = touch switch
        {
            ScreenTouchType.Right => _minZAngle,
            ScreenTouchType.Left => _maxZAngle,
            _ => 0f,
        };
        _angles += (wanted - _angles) * Maths.Clamp01(_unsteerSpeed * delta);
        _angles = Maths.Clamp(_angles, _minZAngle, _maxZAngle);
        SetAngle(_angles);
    }

    private void SetAngle(float angle)
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, angle);
    }
}
