using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the upgrade-building windows share. A window binds to the building of its kind in the current level and
/// opens when the player walks in: the player stands still on the building's stand point, the camera looks into
/// the building, and the rows sell the upgrades. The exit button or a drag on the screen closes it and gives the
/// player back to the joystick. A newly loaded level's building is bound in place of the old one.
/// </summary>
public abstract class UI_UpgradeBuildingWindow : MonoService
{
    /// <summary>Smallest drag from the tapped point that closes the window, in pixels.</summary>
    private const float ExitDrag = 2f;

    /// <summary>The window's content.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Closes the window.</summary>
    [Authored]
    private UI_Button? _exit;

    private Levels? _levels;
    private bool _listeningForExit;
    private bool _bindPending;
    private bool _hasBuilding;

    protected SpawnedPlayer? _spawnedPlayer;
    protected DefaultCamera? _camera;
    protected Joystick? _joystick;

    /// <summary>The building's camera pivot.</summary>
    protected Transform? _pivot;

    public SceneObject? Visuals => _visuals;

    public bool IsOpen => _visuals.Exists() && _visuals!.ActiveSelf;

    /// <summary>The camera mode while the window is open.</summary>
    protected abstract CameraState OpenedCamera { get; }

    /// <summary>The building the window serves, or none.</summary>
    protected abstract Component? Bound { get; }

    /// <summary>Finds the building of the window's kind, binds the rows to its upgrades and listens for the player.</summary>
    protected abstract void Bind();

    /// <summary>Stops listening to the building it served.</summary>
    protected abstract void Unbind();

    protected abstract void Teleport(Truck player);

    protected override void Initialization()
    {
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _camera = MonoServices.Get<DefaultCamera>();
        _joystick = MonoServices.Get<Joystick>();
        _levels = MonoServices.Get<Levels>();
        if (_levels.Exists())
            _levels!.OnIndexChanged += BindSoon;
        LandState.OnUnlocked += BindWhileUnbound;
        Hide();
    }

    protected override void Destroying()
    {
        base.Destroying();
        Unbind();
        if (_levels.Exists())
            _levels!.OnIndexChanged -= BindSoon;
        LandState.OnUnlocked -= BindWhileUnbound;
        StopListeningForExit();
    }

    // A building that stands on a land for sale is hidden, so not found, until the land is bought.
    private void BindWhileUnbound()
    {
        if (!Bound.Exists())
            BindSoon();
    }

    protected override void Started() => BindSoon();

    protected override void Frame()
    {
        // A level that went took its building along: the level that replaced it has its own.
        if (_bindPending || (_hasBuilding && !Bound.Exists()))
        {
            _bindPending = false;
            Begin();
        }
    }

    protected override void BecameEnabled()
    {
        if (_exit.Exists())
            _exit!.OnPressed += Close;
    }

    protected override void BecameDisabled()
    {
        if (_exit.Exists())
            _exit!.OnPressed -= Close;
    }

    /// <summary>Binds on the next frame, once the level being loaded is in place.</summary>
    protected virtual void BindSoon() => _bindPending = true;

    /// <summary>Binds the window to the building of the current level, letting go of the one before.</summary>
    public void Begin()
    {
        Unbind();
        _pivot = null;
        Bind();
        _hasBuilding = Bound.Exists();
    }

    /// <summary>Takes the player into the building; without a spawned player nothing happens.</summary>
    public void Open()
    {
        var player = _spawnedPlayer?.Player;
        if (!player.Exists())
            return;
        if (_joystick.Exists())
        {
            _joystick!.HandleReleased();
            if (!_listeningForExit)
            {
                _joystick.OnHolding += CheckIfWantExit;
                _listeningForExit = true;
            }
        }
        player!.StateMachine.Set(typeof(EntityIdleState));
        _camera?.SetStateAndTarget(OpenedCamera, _pivot);
        Teleport(player);
        if (_visuals.Exists())
            _visuals!.SetActive(true);
    }

    /// <summary>Gives the player back to the joystick and the camera back to the player.</summary>
    public virtual void Close()
    {
        StopListeningForExit();
        var player = _spawnedPlayer?.Player;
        if (player.Exists())
        {
            player!.StateMachine.Set(typeof(MovableByJoystickState));
            _camera?.SetStateAndTarget(CameraState.SmoothFollowPlayer, player.Transform);
        }
        Hide();
    }

    public void Hide()
    {
        if (_visuals.Exists())
            _visuals!.SetActive(false);
    }

    /// <summary>A drag on the screen while the joystick shows closes the window.</summary>
    public void CheckIfWantExit(Vector2 position)
    {
        if (!_joystick.Exists() || !_joystick!.Visible)
            return;
        var tapped = new Vector2(_joystick.TappedPosition.X, _joystick.TappedPosition.Y);
        if (Vector2.Distance(position, tapped) >= ExitDrag)
            Close();
    }

    /// <summary>The building of a kind in the current level; none when the level has none.</summary>
    protected static T? FindInLevel<T>()
        where T : Component
    {
        var found = Scene.Current?.FindFirst<T>();
        return found.Exists() ? found : null;
    }

    /// <summary>Binds each row to its upgrade; a row left out of the window is skipped.</summary>
    protected static void BindRows(params (UI_UpgradeBuilding? Row, Upgrade Upgrade)[] rows)
    {
        foreach (var (row, upgrade) in rows)
            row?.Initialize(upgrade);
    }

    private void StopListeningForExit()
    {
        if (!_listeningForExit)
            return;
        if (_joystick.Exists())
            _joystick!.OnHolding -= CheckIfWantExit;
        _listeningForExit = false;
    }
}
