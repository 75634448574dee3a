using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Plays one level by touches, reading the scene to decide: through the opening (look around, start,
/// first touch), then the drive, whose touches a <see cref="DrivePilot"/> chooses, then the victory's
/// upgrade and the way on.
/// </summary>
internal sealed class LevelPilot
{
    private readonly Scene _scene;
    private readonly Finger _finger;
    private Stage _stage = Stage.Opening;
    private float _stageTime;
    private int _dragStep;
    private DrivePilot? _drive;

    public LevelPilot(Scene scene, Finger finger)
    {
        _scene = scene;
        _finger = finger;
    }

    private enum Stage
    {
        Opening,
        Dragging,
        WaitingForStart,
        Started,
        Driving,
        Choosing,
        Done,
    }

    /// <summary>The moment the drive began, in scaled seconds, once it has.</summary>
    public double? DriveStartedAt { get; private set; }

    public bool Finished => _stage == Stage.Done;

    public string StageName => _stage.ToString();

    private Vector2 Middle => new(_scene.Screen.Width * 0.5f, _scene.Screen.Height * 0.5f);

    /// <summary>Decides this frame's touches; called before every frame.</summary>
    public void Step(float frameTime)
    {
        _stageTime += frameTime;
        switch (_stage)
        {
            case Stage.Opening:
                // A race car goes straight to its hint; otherwise a tap brings the camera back to the
                // vehicle and shows the drag hint, which a drag then answers.
                if (InterfaceLocator.Shows(_scene, "Hold anywhere to drive"))
                    Enter(Stage.Driving);
                else if (InterfaceLocator.Shows(_scene, "Drag to look around"))
                    Enter(Stage.Dragging);
                else if (_stageTime > 0.5f && !_finger.IsDown)
                {
                    Tap(Middle);
                    _stageTime = 0f;
                }
                break;
            case Stage.Dragging:
                Drag();
                break;
            case Stage.WaitingForStart:
                if (InterfaceLocator.Find(_scene, "START") is { } start && _stageTime > 0.3f)
                {
                    Tap(InterfaceLocator.ScreenCentre(start));
                    Enter(Stage.Started);
                }
                break;
            case Stage.Started:
                if (_finger.IsDown)
                    _finger.Lift();
                else if (_stageTime > 0.3f)
                    Enter(Stage.Driving);
                break;
            case Stage.Driving:
                Drive(frameTime);
                break;
            case Stage.Choosing:
                Choose();
                break;
        }
    }

    private void Enter(Stage stage)
    {
        _stage = stage;
        _stageTime = 0f;
    }

    private void Tap(Vector2 at)
    {
        _finger.Hold(at);
        _pendingLift = true;
    }

    private bool _pendingLift;

    /// <summary>Lifts a tapping finger a frame after it went down.</summary>
    public void AfterFrame()
    {
        if (_pendingLift)
        {
            _pendingLift = false;
            _finger.Lift();
        }
    }

    private void Drag()
    {
        if (_finger.IsDown && _dragStep == 0)
            return;
        var from = new Vector2(Middle.X, _scene.Screen.Height * 0.6f);
        if (_dragStep == 0)
            _finger.Hold(from);
        else if (_dragStep <= 10)
            _finger.Move(from - new Vector2(0f, _dragStep * 20f));
        else
        {
            _finger.Lift();
            _dragStep = 0;
            Enter(Stage.WaitingForStart);
            return;
        }
        _dragStep++;
    }

    private Truck? Truck() => MonoServices.Get<InGameStateManager>()?.EntityInstantiated?.Instantiated;

    private void Drive(float frameTime)
    {
        var truck = Truck();
        if (!truck.Exists())
            return;
        if (MonoServices.Get<UI_Victory>() is { Showing: true })
        {
            _finger.Lift();
            Enter(Stage.Choosing);
            return;
        }
        if (!truck.IsDriving)
        {
            // The drive starts on the first screen-half touch after the hint shows.
            _finger.Hold(new Vector2(_scene.Screen.Width * 0.75f, Middle.Y));
            return;
        }
        DriveStartedAt ??= _scene.Time.Now;
        if (_drive is null && MonoServices.Get<InGameStateManager>()?.Level is { } level && level.Exists())
            _drive = new DrivePilot(_scene, level, truck);
        if (_drive is null)
            return;
        var right = new Vector2(_scene.Screen.Width * 0.8f, Middle.Y);
        switch (_drive.Touch(frameTime))
        {
            case 1:
                _finger.Hold(right);
                break;
            case -1:
                _finger.Hold(new Vector2(_scene.Screen.Width * 0.2f, Middle.Y));
                break;
            default:
                _finger.Lift();
                break;
        }
    }

    private void Choose()
    {
        if (_stageTime < 0.3f)
            return;
        if (
            InterfaceLocator.Shows(_scene, "Skill Points")
            && InterfaceLocator.Find(_scene, "FUEL") is { } fuel
            && _stageTime < 10f
        )
        {
            Tap(InterfaceLocator.ScreenCentre(fuel));
            _stageTime = 10f;
            return;
        }
        if (_stageTime > 10.3f || (!InterfaceLocator.Shows(_scene, "Skill Points") && _stageTime > 6f))
        {
            if (InterfaceLocator.Find(_scene, "CONTINUE") is { } next)
            {
                Tap(InterfaceLocator.ScreenCentre(next));
                Enter(Stage.Done);
            }
        }
    }
}
