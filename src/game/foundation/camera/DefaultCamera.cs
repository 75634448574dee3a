using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The service placing the game's one camera after every frame's updates: it snaps to or glides towards a
/// view of its target, or, in the scroll mode that opens a level, lets the player look over the level.
/// </summary>
public sealed class DefaultCamera : MonoService
{
    /// <summary>The camera it places.</summary>
    [Authored]
    private Camera? _camera;

    /// <summary>Drag speed of the scroll mode.</summary>
    [Authored]
    private float _scrollSpeed = 1f;

    /// <summary>The view of the player, also used by the scroll mode.</summary>
    [Authored]
    private CameraFollowSettings? _playerSettings;

    /// <summary>The view of an upgrade building.</summary>
    [Authored]
    private CameraFollowSettings? _upgradeSettings;

    /// <summary>The view of a quest building.</summary>
    [Authored]
    private CameraFollowSettings? _questSettings;

    /// <summary>The view of a building followed smoothly.</summary>
    [Authored]
    private CameraFollowSettings? _buildingSettings;

    /// <summary>The view of a worker upgrade building.</summary>
    [Authored]
    private CameraFollowSettings? _workerUpgradeSettings;

    /// <summary>The view of a newly revealed building.</summary>
    [Authored]
    private CameraFollowSettings? _newBuildingSettings;

    /// <summary>The view the camera glides back to the player with after a reveal.</summary>
    [Authored]
    private CameraFollowSettings? _newBuildingReturnSettings;

    /// <summary>The view of an upgrade building's world button.</summary>
    [Authored]
    private CameraFollowSettings? _upgradeBuildingButton;

    /// <summary>The view during the weapon level-up.</summary>
    [Authored]
    private CameraFollowSettings? _levelUpSettings;

    private CameraState _state = CameraState.InstaFollowPlayer;
    private BoxCollider? _bounds;
    private Transform? _goTo;
    private LevelType _type;

    /// <summary>Seconds spent within reach of the destination in the scroll mode.</summary>
    private float _bruhTimer;

    /// <summary>Seconds spent in the scroll mode away from the destination.</summary>
    private float _movementTimer;

    private Action? _reached;

    /// <summary>The target the camera follows.</summary>
    public Transform? Followable { get; set; }

    public Camera? Camera => _camera;

    /// <summary>The scroll mode has returned to the target.</summary>
    public bool TappedToReturn { get; set; }

    public CameraState State => _state;

    public Vector3 OppositeDirection => _camera.Exists() ? -_camera.Transform.Forward : Vector3.Zero;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void SetStateAndTarget(CameraState state, Transform? target, Action? reached = null)
    {
        _state = state;
        Followable = target;
        _reached = reached;
        if (state != CameraState.CameraScroll)
            return;
        if (Followable.Exists() && _playerSettings is not null)
            Snap(_playerSettings);
        TappedToReturn = false;
        _bruhTimer = 0f;
        _movementTimer = 0f;
    }

    public void SetBounds(BoxCollider? collider, Transform? goTo, LevelType type)
    {
        _bounds = collider;
        _goTo = goTo;
        _type = type;
    }

    public void FixTeleportPosition()
    {
        if (_state != CameraState.InstaFollowPlayer)
            _state = CameraState.InstaFollowPlayer;
    }

    protected override void LateFrame()
    {
        if (_state == CameraState.None || !Followable.Exists() || !_camera.Exists())
            return;
        switch (_state)
        {
            case CameraState.InstaFollowPlayer:
                Snap(_playerSettings);
                break;
            case CameraState.InstaFollowBuilding:
                Snap(_newBuildingSettings);
                break;
            case CameraState.CameraScroll:
                Scroll();
                break;
            default:
                Smooth(SettingsOf(_state));
                break;
        }
    }

    private CameraFollowSettings? SettingsOf(CameraState state) =>
        state switch
        {
            CameraState.SmoothFollowBuilding => _buildingSettings,
            CameraState.SmoothFollowPlayer => _playerSettings,
            CameraState.UpgradeBuilding => _upgradeSettings,
            CameraState.QuestBuilding => _questSettings,
            CameraState.WorkerUpgradeBuilding => _workerUpgradeSettings,
            CameraState.NewBuilding => _newBuildingSettings,
            CameraState.NewBuildingReturn => _newBuildingReturnSettings,
            CameraState.UpgradeBuildingButton => _upgradeBuildingButton,
            CameraState.LevelUp => _levelUpSettings,
            _ => _playerSettings,
        };

    private void Snap(CameraFollowSettings? settings)
    {
        if (settings is null || !_camera.Exists() || !Followable.Exists())
            return;
        var camera = _camera.Transform;
        camera.Position = settings.ViewPosition(Followable.Position);
        camera.LocalEulerAngles = settings.Angle;
    }

    private void Smooth(CameraFollowSettings? settings)
    {
        if (settings is null)
            return;
        var camera = _camera!.Transform;
        var delta = GameTime.Delta;
        var target = settings.ViewPosition(Followable!.Position);
        camera.Position = Maths.MoveTowards(camera.Position, target, settings.SmoothFollow * delta);
        camera.LocalEulerAngles = Maths.MoveTowards(
            camera.LocalEulerAngles,
            settings.Angle,
            settings.AngleSmoothFollow * delta
        );
        var arrived =
            Vector3.Distance(camera.LocalEulerAngles, settings.Angle) <= 0.1f
            && Vector3.Distance(target, camera.Position) <= 0.1f;
        if (!arrived)
            return;
        switch (_state)
        {
            case CameraState.SmoothFollowPlayer:
            case CameraState.NewBuildingReturn:
                _state = CameraState.InstaFollowPlayer;
                break;
            case CameraState.NewBuilding:
                _state = CameraState.InstaFollowBuilding;
                camera.Position = target;
                // Cleared before the call, so that a callback may hand the camera a new one.
                var reached = _reached;
                _reached = null;
                reached?.Invoke();
                break;
        }
    }

    private void Scroll()
    {
        if (_playerSettings is null)
            return;
        var camera = _camera!.Transform;
        var pointer = Device.Pointer;
        var delta = GameTime.Delta;
        var start = camera.Position;
        var raceCar = _type == LevelType.Race_Car_Reached_Destination;

        var destination = raceCar ? new Vector3(start.X, 0f, start.Z) : (_goTo.Exists() ? _goTo.Position : start);
        var view = _playerSettings.ViewPosition(destination);
        var distance = Vector3.Distance(start, view);

        if (raceCar && !TappedToReturn)
            Return(snap: false);

        if (distance < 0.5f && !TappedToReturn)
        {
            _bruhTimer += delta;
            if (_bruhTimer >= 1f)
                Return(snap: true);
        }
        else
        {
            _movementTimer += delta;
            if (_movementTimer >= 1.5f && !pointer.Tapped && !pointer.Holding && !TappedToReturn)
                camera.Position = Vector3.Lerp(start, view, Maths.Clamp01(delta * 2.75f));
        }

        if (pointer.Tapped)
        {
            pointer.SetCurrentToPrevious();
            if (!TappedToReturn)
                Return(snap: true);
        }

        if (pointer.PointerVisible && pointer.Moved)
        {
            var drag = pointer.Delta;
            var forward = camera.Forward.Flat();
            camera.Position += (camera.Right * -drag.X + forward * -drag.Y) * _scrollSpeed * delta;
        }

        if (_bounds.Exists())
        {
            var centre = _bounds.Transform.TransformPoint(_bounds.Center);
            var half = _bounds.Size * 0.5f;
            var p = camera.Position;
            camera.Position = new Vector3(
                Maths.Clamp(p.X, centre.X - half.X, centre.X + half.X),
                p.Y,
                Maths.Clamp(p.Z, centre.Z - half.Z, centre.Z + half.Z)
            );
        }
    }

    private void Return(bool snap)
    {
        TappedToReturn = true;
        if (snap)
            Snap(_playerSettings);
        MonoServices.Get<UI_Menu>()?.Begin();
    }
}
