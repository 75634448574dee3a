using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The weapons window: one row for every weapon of the catalogue, opened from the HUD's weapons button or by
/// walking into the weapon building. While it is open the player stands still and the camera looks at the player,
/// or into the building; pressing an owned weapon's row puts it on, and the exit button closes the window (opened
/// from the building, so does a drag of the joystick).
/// </summary>
public sealed class UI_Weapons : MonoService
{
    public const string Key = "UI_Weapons_Notification_Data";

    /// <summary>Root of the window, active while it is open.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The list's scroll view, handed to every row.</summary>
    [Authored]
    private ScrollView? _scrollbar;

    /// <summary>The weapons button of the HUD.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The template of one row.</summary>
    [Authored]
    private UI_Weapon? _weaponPrefab;

    /// <summary>The equipped-weapon tracker.</summary>
    [Authored]
    private UI_EquippedWeapon? _equipped;

    /// <summary>Closes the window.</summary>
    [Authored]
    private UI_Button? _exitButton;

    /// <summary>Where the rows are created.</summary>
    [Authored]
    private Transform? _holder;

    private readonly List<UI_Weapon> _ui_weapons = [];
    private Weapons? _weapons;
    private WeaponBuilding? _build;
    private WeaponBuildingState? _building;
    private SpawnedPlayer? _spawnedPlayer;
    private DefaultCamera? _camera;
    private Joystick? _joystick;
    private Transform? _pivot;
    private Levels? _levels;
    private bool _bindPending;
    private bool _firstWeaponObtained;
    private bool _listeningForExit;
    private UI_WeaponsData _data = new();
    private UI_WeaponButtonPressedFirstTime? _weaponButtonPressed;
    private RecordPersistence<UI_WeaponsData>? _persistence;

    public event Action? onExited;

    /// <summary>True when the window was last opened by walking into the weapon building.</summary>
    public bool OpenedWithBuilding { get; private set; }

    public SceneObject? Visuals => _visuals;

    public IReadOnlyList<UI_Weapon> Rows => _ui_weapons;

    protected override void Initialization()
    {
        _weapons = MonoServices.Get<Weapons>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _camera = MonoServices.Get<DefaultCamera>();
        _joystick = MonoServices.Get<Joystick>();
        _weaponButtonPressed = MonoServices.Get<UI_WeaponButtonPressedFirstTime>();
        _levels = MonoServices.Get<Levels>();
        if (_levels.Exists())
            _levels!.OnIndexChanged += BindSoon;
        LandState.OnUnlocked += BindSoon;
        _equipped?.Initialize(_weapons);
        _data = new UI_WeaponsData();
        _persistence = new RecordPersistence<UI_WeaponsData>(Key, new UI_WeaponsData());
        Load();
    }

    protected override void Started()
    {
        BindBuilding();
        if (_button.Exists())
            _button.OnPressed += Open;
    }

    protected override void Destroying()
    {
        base.Destroying();
        UnbindBuilding();
        if (_levels.Exists())
            _levels!.OnIndexChanged -= BindSoon;
        LandState.OnUnlocked -= BindSoon;
        if (_button.Exists())
            _button.OnPressed -= Open;
    }

    protected override void Frame()
    {
        // A level that went took its building along; a new level, or a land just bought, may bring one.
        if (!_bindPending && (_build is null || _build.Exists()))
            return;
        _bindPending = false;
        BindBuilding();
    }

    protected override void BecameEnabled()
    {
        if (_exitButton.Exists())
            _exitButton.OnPressed += Exit;
        CheckIfEnableButton();
    }

    protected override void BecameDisabled()
    {
        if (_exitButton.Exists())
            _exitButton.OnPressed -= Exit;
    }

    protected override void LateFrame() => CheckIfEnableButton();

    public void Open() => OpenButton(null);

    /// <summary>Opens from the HUD: the player stands still and the camera turns to it.</summary>
    public void OpenButton(WeaponBuildingState? buildingState)
    {
        SetPlayerState(typeof(EntityIdleState));
        PointCamera(CameraState.UpgradeBuildingButton);
        OpenedWithBuilding = false;
        Open(buildingState);
        if (_weaponButtonPressed is { ButtonWasPressed: false })
        {
            foreach (var row in _ui_weapons)
                row.AnimateIfNotification();
            _weaponButtonPressed.SetFinished();
        }
    }

    /// <summary>Opens as the player walks into the weapon building, which the player is placed in and the camera looks into.</summary>
    public void OpenBuilding(WeaponBuildingState buildingState)
    {
        OpenedWithBuilding = true;
        _joystick?.HandleReleased();
        ListenForExit();
        SetPlayerState(typeof(EntityIdleState));
        if (_spawnedPlayer?.Player is { } player && player.Exists())
        {
            _camera?.SetStateAndTarget(CameraState.UpgradeBuilding, _pivot);
            if (_build.Exists())
                _build!.Teleport(player);
        }
        Open(buildingState);
    }

    /// <summary>Shows the window with a fresh row for every weapon; the building state is not read.</summary>
    public void Open(WeaponBuildingState? buildingState)
    {
        if (_visuals.Exists())
            _visuals.SetActive(true);
        Clear();
        Repopulate();
    }

    /// <summary>
    /// Closes the window when the player drags the joystick at least 2 units from where the touch began;
    /// the window listens for it once, however often it is opened.
    /// </summary>
    public void ListenForExit()
    {
        if (_listeningForExit || _joystick is null)
            return;
        _joystick.OnHolding += CheckIfWantExit;
        _listeningForExit = true;
    }

    public void OpenAndAnimate()
    {
        OpenButton(null);
        foreach (var row in _ui_weapons)
            row.AnimateIfNotification();
    }

    public void SetNotificationTrue()
    {
        if (_weaponButtonPressed is null || _weaponButtonPressed.ButtonWasPressed)
            OpenAndAnimate();
    }

    /// <summary>Buys and applies one upgrade level of the equipped weapon, when it can be paid.</summary>
    public void CheckUpgrade()
    {
        if (_equipped?.Equipped?.Attack is not { } attack || !attack.CanPurchase())
            return;
        attack.Purchase();
        attack.LevelUp();
    }

    public void CheckIfWantExit(Vector2 position)
    {
        if (_joystick is null || !_joystick.Visible)
            return;
        var centre = new Vector2(_joystick.TappedPosition.X, _joystick.TappedPosition.Y);
        if (Vector2.Distance(position, centre) >= 2f)
            Exit();
    }

    public void Exit()
    {
        if (_joystick is not null)
            _joystick.OnHolding -= CheckIfWantExit;
        _listeningForExit = false;
        SetPlayerState(typeof(MovableByJoystickState));
        PointCamera(CameraState.SmoothFollowPlayer);
        if (_visuals.Exists())
            _visuals.SetActive(false);
        onExited?.Invoke();
        Clear();
    }

    public void Clear()
    {
        foreach (var row in _ui_weapons)
        {
            if (row.Exists())
                row.SceneObject.Destroy();
        }
        _ui_weapons.Clear();
    }

    public void Repopulate()
    {
        if (_weapons is null || _weaponPrefab is null)
            return;
        foreach (var weapon in _weapons.Usables)
        {
            var row = Component.Instantiate(_weaponPrefab, _holder.Exists() ? _holder : Transform);
            row.Initialize(weapon, _scrollbar);
            _ui_weapons.Add(row);
        }
    }

    /// <summary>The button shows from start-up on, whatever was stored.</summary>
    public void Load()
    {
        _data = _persistence?.Load() ?? new UI_WeaponsData();
        _firstWeaponObtained = true;
        if (_button.Exists())
            _button.SceneObject.SetActive(_firstWeaponObtained);
    }

    public void Save()
    {
        _data.FirstWeaponObtained = _firstWeaponObtained;
        _persistence?.Save(_data);
    }

    public void CheckIfEnableButton()
    {
        _firstWeaponObtained = (_weapons?.UnlockedCount() ?? 0) > 1;
        if (_button.Exists())
            _button.SceneObject.SetActive(true);
        Save();
    }

    private void BindSoon() => _bindPending = true;

    /// <summary>Listens to the weapon building of the scene, letting go of the one before; none while there is none.</summary>
    private void BindBuilding()
    {
        UnbindBuilding();
        var found = Scene.Current?.FindFirst<WeaponBuilding>();
        if (!found.Exists())
            return;
        _build = found;
        _pivot = found!.Pivot;
        _building = found.BuildingState;
        if (_building is not null)
            _building.OnEntered += OpenBuilding;
    }

    private void UnbindBuilding()
    {
        if (_building is not null)
            _building.OnEntered -= OpenBuilding;
        _building = null;
        _build = null;
        _pivot = null;
    }

    /// <summary>Switches the spawned player's machine; without a player there is nobody to hold.</summary>
    private void SetPlayerState(Type state)
    {
        if (_spawnedPlayer?.Player is { } player && player.Exists())
            player.StateMachine?.Set(state);
    }

    private void PointCamera(CameraState state)
    {
        if (_spawnedPlayer?.Player is { } player && player.Exists())
            _camera?.SetStateAndTarget(state, player.Transform);
    }
}
