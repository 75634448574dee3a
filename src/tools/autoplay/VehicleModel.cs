using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>Where a vehicle is and how it moves, seen from above: the state that <see cref="VehicleModel"/> advances.</summary>
internal struct VehicleState
{
    public Vector2 Position;

    /// <summary>Heading, degrees; 0 faces +z and positive turns right.</summary>
    public float Yaw;

    /// <summary>Speed along the heading, metres per second.</summary>
    public float Speed;

    /// <summary>Turning speed, degrees per second.</summary>
    public float Turn;

    /// <summary>The booster push, metres per second.</summary>
    public Vector2 Extra;

    /// <summary>The screen half the finger holds: -1 left, 1 right, 0 none.</summary>
    public int Held;

    public readonly Vector2 Forward => new(MathF.Sin(Yaw * Maths.Deg2Rad), MathF.Cos(Yaw * Maths.Deg2Rad));
}

/// <summary>
/// The player's vehicle as the driving rules move it, for looking ahead: the target speed of a touch, the
/// speed and turn ramps, and the booster pads it will roll over.
/// </summary>
internal sealed class VehicleModel
{
    private readonly List<(Vector2 Min, Vector2 Max, Vector2 Push)> _boosters = [];

    public VehicleModel(Scene scene, Truck truck)
    {
        Truck = truck;
        RaceCar = truck.Type == LevelType.Race_Car_Reached_Destination;
        var settings = truck.DriveState.Settings;
        TurningSpeed = settings.MaxSpeedDuringRotation;
        Acceleration = settings.Acceleration;
        Braking = settings.Deacceleration;
        MaxTurn = settings.MaxRotationSpeed;
        TurnAcceleration = settings.RotationAcceleration;
        Half = new Vector2(1.6f, 2.3f);
        foreach (var box in truck.SceneObject.GetComponents<BoxCollider>())
            if (!box.IsTrigger)
                Half = new Vector2(box.Size.X, box.Size.Z) * 0.5f;
        foreach (var booster in scene.FindAll<GroundBooster>())
        {
            if (booster.SceneObject.GetComponent<BoxCollider>() is not { } pad)
                continue;
            var bounds = pad.Bounds;
            var forward = LevelMap.Flat(booster.Transform.Forward);
            // The pad pushes while the two boxes overlap, whichever way the vehicle faces.
            var reach = new Vector2(MathF.Max(Half.X, Half.Y));
            _boosters.Add(
                (
                    new Vector2(bounds.Min.X, bounds.Min.Z) - reach,
                    new Vector2(bounds.Max.X, bounds.Max.Z) + reach,
                    forward * booster.ExtraMaximumSpeed
                )
            );
        }
    }

    public Truck Truck { get; }

    /// <summary>A race car cannot steer: a touch drives it and letting go brakes it.</summary>
    public bool RaceCar { get; }

    /// <summary>Half the width and half the length of its solid box, metres.</summary>
    public Vector2 Half { get; }

    public float TopSpeed => Truck.DriveState.MaxSpeed;

    public float TurningSpeed { get; }

    public float Acceleration { get; }

    public float Braking { get; }

    public float MaxTurn { get; }

    public float TurnAcceleration { get; }

    /// <summary>Seconds of the frame being played, for which a lifted finger still counts.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Turning radius at the speed kept while steering, metres.</summary>
    public float TurningRadius => TurningSpeed / (MaxTurn * Maths.Deg2Rad);

    /// <summary>The vehicle as it stands, with the half the finger holds.</summary>
    public VehicleState Read(int held = 0)
    {
        var drive = Truck.DriveState;
        var forward = LevelMap.Flat(Truck.Transform.Forward);
        return new VehicleState
        {
            Position = LevelMap.Flat(Truck.Transform.Position),
            Yaw = MathF.Atan2(forward.X, forward.Y) * Maths.Rad2Deg,
            Speed = drive.CurrentSpeed,
            Turn = drive.RotationSpeed,
            Extra = LevelMap.Flat(drive.ExtraVelocity),
            Held = held,
        };
    }

    /// <summary>
    /// Moves a state on by one step under a touch: -1 the left half, 1 the right half, 0 none. A finger
    /// lifted from the half it held still counts for the frame it leaves in, so a change of touch takes
    /// effect a frame late.
    /// </summary>
    public void Advance(ref VehicleState state, int touch, float step)
    {
        if (state.Held != 0 && touch != state.Held)
        {
            var late = MathF.Min(step, FrameTime);
            Move(ref state, state.Held, late);
            state.Held = 0;
            if (step > late)
                Move(ref state, touch, step - late);
            return;
        }
        state.Held = touch;
        Move(ref state, touch, step);
    }

    private void Move(ref VehicleState state, int touch, float step)
    {
        // The body moves by the velocity set in the frame before; a touch changes the next one.
        state.Position += (state.Forward * state.Speed + state.Extra) * step;
        var touched = touch != 0;
        var target = RaceCar ? (touched ? TopSpeed : 0f) : (touched ? TurningSpeed : TopSpeed);
        if (target > state.Speed)
            state.Speed += Acceleration * step;
        else if (target < state.Speed)
            state.Speed -= Braking * step;
        state.Speed = Maths.Clamp(state.Speed, 0f, TopSpeed);
        if (touched && !RaceCar)
        {
            state.Turn = Maths.Clamp(state.Turn + TurnAcceleration * step, 0f, MaxTurn);
            state.Yaw += touch * state.Turn * step;
        }
        else
            state.Turn = 0f;
        var pushed = false;
        foreach (var (min, max, push) in _boosters)
        {
            var p = state.Position;
            if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y)
            {
                state.Extra += push * step;
                pushed = true;
            }
        }
        if (!pushed)
            state.Extra = Vector2.Lerp(state.Extra, Vector2.Zero, Maths.Clamp01(step * 4f));
    }
}
