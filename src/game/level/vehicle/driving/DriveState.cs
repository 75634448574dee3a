/*
 * Turns touches, ground contact and booster pushes into the vehicle's velocity, rotation and tilt.
 * Begin fetches the gauge that Tick and End then use. Tick burns fuel before it moves anything and
 * stops there when the tank is dry; otherwise it works out speed, then velocity, then steering and
 * tilt, so a turn bends the velocity from the next frame on. Speed, turning speed, tilt and push
 * carry over between ticks in fields. Truck passes the pushes in and reads their size back for its
 * booster particles.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The vehicle's driving: every frame it burns fuel, feeds the gauge and the low-fuel banner, keeps the
/// vehicle on the ground, drives it towards a target speed, steers it by the touched screen half and tilts
/// its body. It also holds the speed level, stored under the vehicle's name + "_DriveState_Data".
/// </summary>
public sealed class DriveState : State
{
    /// <summary>
    /// Ground farther than this from the ray's origin, measured along the vehicle's own down,
    /// counts as airborne.
    /// </summary>
    private const float GroundRayLength = 5f;
    private const float AirborneDrag = 0.1f;

    private readonly Transform _transform;
    private readonly TruckSettings _truckSettings;
    private readonly Transform?[] _flipTransform;
    private readonly ParticleSystem?[] _smoke;
    private readonly Fuel _fuel;
    private UI_Fuel? _ui_fuel;
    private readonly Rigidbody? _rigidbody;
    private float _currentSpeed;
    private float _currentRotationSpeed;
    private float _currentVisualAngle;
    private float _previousVisualAngle;
    private readonly float _startingDrag;
    private readonly RecordPersistence<DriveStateData> _persistence;
    private readonly Transform? _groundRay;
    private DriveStateData _data;
    private readonly LayerMask _groundMask;
    private readonly LevelType _type;
    private readonly Truck _truck;
    /// <summary>
    /// Set while the low-fuel warning has been given, so that it shows once per drop below the
    /// threshold.
    /// </summary>
    private bool _reachedLow;
    private readonly AudioSource? _audio;
    private Vector3 _extraVelocity;
    /// <summary>
    /// While true the push keeps its full size; once false, Tick fades it.
    /// </summary>
    private bool _extraMoving;

    public DriveState(
        Transform transform,
        TruckSettings truckSettings,
        Transform?[] flipTransform,
        ParticleSystem?[] smoke,
        Fuel fuel,
        Rigidbody? rigidbody,
        Transform? groundRay,
        LayerMask groundMask,
        Truck truck,
        LevelType type,
        string name,
        AudioSource? audio
    )
    {
        _transform = transform;
        _truckSettings = truckSettings;
        _flipTransform = flipTransform;
        _smoke = smoke;
        _fuel = fuel;
        _rigidbody = rigidbody;
        _groundRay = groundRay;
        _groundMask = groundMask;
        _truck = truck;
        _type = type;
        _audio = audio;
        // Needs _truckSettings assigned above, because SpeedOfLevel reads the speed table.
        _data = new DriveStateData { Level = 1, MaxSpeed = SpeedOfLevel(1) };
        _persistence = new RecordPersistence<DriveStateData>(name + "_DriveState_Data", _data);
        // Remembered because Tick overwrites the body's drag in the air and must restore it on
        // landing.
        _startingDrag = rigidbody.Exists() ? rigidbody.Drag : 0f;
        Load();
    }

    /// <summary>Top speed of the current speed level, units per second.</summary>
    public float MaxSpeed { get; set; }

    /// <summary>The speed level, from 1.</summary>
    public int Level { get; set; }

    /// <summary>The booster push, units per second.</summary>
    public float MagnitudeExtra => _extraVelocity.Length();

    /// <summary>The booster push as a velocity, units per second.</summary>
    public Vector3 ExtraVelocity => _extraVelocity;

    /// <summary>Speed along the vehicle's forward, before the booster push, units per second.</summary>
    public float CurrentSpeed => _currentSpeed;

    /// <summary>Turning speed, degrees per second.</summary>
    public float RotationSpeed => _currentRotationSpeed;

    /// <summary>
    /// Truck passes in a copy, speed table included, so changes made here leave its authored
    /// settings alone.
    /// </summary>
    public TruckSettings Settings => _truckSettings;

    /// <summary>Reads the stored speed; a level outside the table is brought back into it.</summary>
    public void Load()
    {
        _data = _persistence.Load();
        // Taken as stored rather than looked up by level, so an edited speed table takes effect at
        // the next level-up.
        MaxSpeed = _data.MaxSpeed;
        Level = Math.Clamp(_data.Level, 1, Math.Max(1, _truckSettings.MaxSpeeds.Length));
    }

    public void Save()
    {
        _data.Level = Level;
        _data.MaxSpeed = MaxSpeed;
        _persistence.Save(_data);
    }

    /// <summary>Whether the speed is at its last level, where a level-up gives nothing.</summary>
    public bool AtTopLevel => Level >= Math.Max(1, _truckSettings.MaxSpeeds.Length);

    public void LevelUp()
    {
        // With three speeds, level 2 becomes 3 and level 3 stays 3. The inner Max keeps the upper
        // bound at 1 for an empty table, since Math.Clamp throws when its bounds cross.
        Level = Math.Clamp(Level + 1, 1, Math.Max(1, _truckSettings.MaxSpeeds.Length));
        MaxSpeed = SpeedOfLevel(Level);
        Save();
    }

    /// <summary>
    /// Levels count from 1 and rows from 0, so a level must lie within 1 and the table's length
    /// unless the table is empty.
    /// </summary>
    private float SpeedOfLevel(int level) =>
        _truckSettings.MaxSpeeds.Length == 0 ? 0f : _truckSettings.MaxSpeeds[level - 1];

    public void IncreaseSpeedAndAcceleration(Vector3 direction, float speed)
    {
        // Pushes add up: calls of 10 and 15 in one direction give 25.
        _extraVelocity += direction * speed;
        _extraMoving = true;
    }

    /// <summary>Lets the booster push fade; the arguments are not used.</summary>
    public void DecreaseSpeedAndAcceleration(Vector3 direction, float speed) => _extraMoving = false;

    /// <summary>Does nothing: a smash does not slow the vehicle.</summary>
    public void Hit() { }

    public override void Begin(bool starting)
    {
        _ui_fuel = MonoServices.Get<UI_Fuel>();
        _ui_fuel?.Show();
        _ui_fuel?.UpdatePercentage(_fuel.Percentage);
        MonoServices.Get<UI_SteeringWheel>()?.Show(_type);
        // The race car is left out because Tick starts and stops its engine with the touch.
        if (_audio.Exists() && !_audio.IsPlaying && _type != LevelType.Race_Car_Reached_Destination)
            _audio.Play();
    }

    public override void Tick()
    {
        var delta = GameTime.Delta;
        // The push loses a share of itself each frame: at 0.02 s the share is 0.08, so 20 drops to
        // 18.4. The clamp makes a frame of 0.25 s or longer end at zero instead of overshooting.
        if (!_extraMoving)
            _extraVelocity = Vector3.Lerp(_extraVelocity, Vector3.Zero, Maths.Clamp01(delta * 4f));

        var origin = _groundRay.Exists() ? _groundRay.Position : _transform.Position;
        var physics = _transform.SceneObject.Scene?.Physics;
        var grounded = false;
        var normal = Vector3.UnitY;
        if (
            physics is not null
            && physics.Raycast(new Ray(origin, -_transform.Up), out var hit, GroundRayLength, _groundMask.Value)
        )
        {
            grounded = true;
            normal = hit.Normal;
        }

        _fuel.Decrease();
        LowFuelBanner();
        _ui_fuel?.UpdatePercentage(_fuel.Percentage);
        if (_fuel.Current <= 0f)
        {
            // The return keeps the rest of this tick from giving the body a new velocity after the
            // switch.
            Machine?.Set(typeof(VehicleDestroyedState));
            return;
        }

        var touch = Device.Pointer.ScreenTouchType;
        var touched = touch is ScreenTouchType.Right or ScreenTouchType.Left;
        var raceCar = _type == LevelType.Race_Car_Reached_Destination;
        // A touch has opposite effects: the race car drives only while touched, while a truck
        // drives by itself and changes to its turning speed when touched.
        var target = raceCar ? (touched ? MaxSpeed : 0f) : (touched ? _truckSettings.MaxSpeedDuringRotation : MaxSpeed);
        if (target > _currentSpeed)
            _currentSpeed += _truckSettings.Acceleration * delta;
        else if (target < _currentSpeed)
            _currentSpeed -= _truckSettings.Deacceleration * delta;
        // Cuts off a step that passes either end: 0.1 less a step of 0.3 gives 0, not reverse.
        _currentSpeed = Maths.Clamp(_currentSpeed, 0f, MaxSpeed);

        if (_rigidbody.Exists())
        {
            if (grounded)
            {
                _rigidbody.Drag = _startingDrag;
                // Multiplied from the left because both directions are in world space; it tips the
                // vehicle onto the slope from its present rotation.
                _transform.Rotation = Rotations.FromToRotation(_transform.Up, normal) * _transform.Rotation;
            }
            else
                _rigidbody.Drag = AirborneDrag;
            var forward = _transform.Forward;
            var velocity = _rigidbody.Velocity;
            // X and Z are replaced each frame, while Y builds on the body's own value so that
            // falling continues.
            _rigidbody.Velocity = new Vector3(
                forward.X * _currentSpeed + _extraVelocity.X,
                velocity.Y + _extraVelocity.Y,
                forward.Z * _currentSpeed + _extraVelocity.Z
            );
        }

        // The race car takes this branch even when touched, so touches neither steer nor tilt it.
        if (touch == ScreenTouchType.None || raceCar)
        {
            if (raceCar && _audio.Exists())
            {
                if (_audio.IsPlaying && !touched)
                    _audio.Stop();
                else if (!_audio.IsPlaying && touched)
                    _audio.Play();
            }
            _currentRotationSpeed = 0f;
            _previousVisualAngle = _currentVisualAngle;
            if (_currentVisualAngle != 0f)
            {
                _currentVisualAngle = Maths.MoveTowards(
                    _currentVisualAngle,
                    0f,
                    _truckSettings.VisualRotationDeacceleration * delta
                );
                // A changed sign means the tilt has reached or crossed zero, so it is settled at
                // exactly 0.
                if (MathF.Sign(_currentVisualAngle) != MathF.Sign(_previousVisualAngle))
                    _currentVisualAngle = 0f;
            }
            SetSmoke(false);
        }
        else if (touch == ScreenTouchType.Left)
        {
            Rotate(-Vector3.UnitY, delta);
            // The upper bound of 0 drops a leftover right tilt at once: 8 less a step of 1 is 7,
            // clamped to 0. The right turn mirrors this.
            _currentVisualAngle = Maths.Clamp(
                _currentVisualAngle - _truckSettings.VisualRotationAcceleration * delta,
                -_truckSettings.MaxVisualRotation,
                0f
            );
            SetSmoke(true);
        }
        else
        {
            Rotate(Vector3.UnitY, delta);
            _currentVisualAngle = Maths.Clamp(
                _currentVisualAngle + _truckSettings.VisualRotationAcceleration * delta,
                0f,
                _truckSettings.MaxVisualRotation
            );
            SetSmoke(true);
        }

        foreach (var flip in _flipTransform)
        {
            if (!flip.Exists())
                continue;
            // Only Y carries the tilt; X and Z are written back unchanged.
            var angles = flip.LocalEulerAngles;
            flip.LocalEulerAngles = new Vector3(angles.X, _currentVisualAngle, angles.Z);
        }
    }

    public override void End()
    {
        if (_audio.Exists() && _audio.IsPlaying)
            _audio.Stop();
        MonoServices.Get<UI_LevelStarted>()?.Hide();
        // Stops the body from coasting on; _currentSpeed is kept, so a later drive picks up from
        // it.
        if (_rigidbody.Exists())
            _rigidbody.Velocity = Vector3.Zero;
        _ui_fuel?.Hide();
        MonoServices.Get<UI_SteeringWheel>()?.Hide();
    }

    private void LowFuelBanner()
    {
        var banner = MonoServices.Get<UI_LevelStarted>();
        var percentage = _fuel.Percentage;
        var low = _truckSettings.DisplayLowFuelPercentage;
        // If the banner is already visible, the flag stays unset and the warning is tried again
        // next frame. With a threshold of 0.2, it shows at 0.2, and refuelling to 0.35 hides it
        // and arms it again.
        if (percentage <= low && !_reachedLow && banner is { Visible: false })
        {
            banner.Show("LOW FUEL!");
            _reachedLow = true;
        }
        else if (percentage > low && _reachedLow)
        {
            _reachedLow = false;
            banner?.Hide();
        }
    }

    private void Rotate(Vector3 direction, float delta)
    {
        // Turning builds up while touched and restarts from 0 after release: at 200 degrees per
        // second squared and 0.02 s, the first frame reaches 4 degrees per second and turns 0.08
        // degrees.
        _currentRotationSpeed = Maths.Clamp(
            _currentRotationSpeed + _truckSettings.RotationAcceleration * delta,
            0f,
            _truckSettings.MaxRotationSpeed
        );
        _transform.LocalEulerAngles += direction * _currentRotationSpeed * delta;
    }

    private void SetSmoke(bool emitting)
    {
        foreach (var smoke in _smoke)
            if (smoke.Exists())
                smoke.EmissionEnabled = emitting;
    }
}
