using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The level-up sequence: at every new experience level it darkens the scene, shows "LEVEL UP!", turns the
/// camera to the player and offers the next row of weapons. Choosing one unlocks and equips it on its card,
/// then the window closes, the camera returns and the scene is lit again. Listeners that hide in the dark
/// read <see cref="Blackened"/> or its two events.
/// </summary>
public sealed class UI_LevelUp_Weapon : MonoService
{
    /// <summary>The weapon cards animated on a choice.</summary>
    [Authored]
    private UI_UnlockedCollection? _collection;

    /// <summary>Root of the choice window.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The backdrop: black while dark, white when lit.</summary>
    [Authored]
    private SpriteRenderer? _backgroundSprite;

    /// <summary>Decorations switched off while dark.</summary>
    [Authored]
    private SceneObject?[] _stars = [];

    /// <summary>The scene's lights, put out while dark and lit again at intensity 1.</summary>
    [Authored]
    private Light?[] _light = [];

    /// <summary>The first choice's button.</summary>
    [Authored]
    private UI_Button? _button01;

    /// <summary>The second choice's button.</summary>
    [Authored]
    private UI_Button? _button02;

    /// <summary>The first choice.</summary>
    [Authored]
    private UI_LevelWeaponChoice? _choice01;

    /// <summary>The second choice.</summary>
    [Authored]
    private UI_LevelWeaponChoice? _choice02;

    /// <summary>The offers of the level-ups, one row each, in order.</summary>
    [Authored]
    private LevelAttacks[] _offers = [];

    private WaitAndExecute? _waitAndExecute;
    private Attack? _attack;
    private Routine? _routine;
    private SpawnedPlayer? _player;
    private int _offered;

    public event Action? OnBlackened;

    public event Action? OnUnblackened;

    public bool Blackened { get; private set; }

    public bool Active => _visuals is { ActiveSelf: true };

    protected override void Initialization()
    {
        if (_visuals.Exists())
            _visuals.SetActive(false);
        _player = MonoServices.Get<SpawnedPlayer>();
        MonoServices.Get<Weapons>();
        _waitAndExecute = new WaitAndExecute(this);
        Experience.OnLevelUp += Open;
    }

    protected override void Destroying()
    {
        base.Destroying();
        Experience.OnLevelUp -= Open;
    }

    /// <summary>(Re)starts the darkening; there is nothing to show while no player walks.</summary>
    public void Open()
    {
        if (Player() is null)
            return;
        if (_routine is not null)
        {
            StopRoutine(_routine);
            _routine = null;
        }
        _routine = StartRoutine(Co_Sequence());
    }

    public IEnumerator Co_Sequence()
    {
        var lighting = Scene.Current?.Lighting;
        SetLight(lighting, 0f, false);
        Blackened = true;
        OnBlackened?.Invoke();
        if (_backgroundSprite.Exists())
            _backgroundSprite.Color = Color.Black;
        MonoServices.Get<UI_LevelStarted>()?.Show("LEVEL UP!");
        yield return new WaitSeconds(2f);
        PointCamera(CameraState.LevelUp);
        yield return new WaitSeconds(1.2f);
        _routine = null;
        Do();
    }

    /// <summary>Offers the next row of weapons; when the rows have run out, the sequence ends at once.</summary>
    public void Do()
    {
        var row = _offered < _offers.Length ? _offers[_offered] : null;
        _offered++;
        if (_button01.Exists())
            _button01.SceneObject.SetActive(row?.Offer01 is not null);
        if (_button02.Exists())
            _button02.SceneObject.SetActive(row?.Offer02 is not null);
        if (row?.Offer01 is null && row?.Offer02 is null)
        {
            Decline();
            return;
        }
        if (_visuals.Exists())
            _visuals.SetActive(true);
        Player()?.StateMachine?.Set(typeof(EntityIdleState));
        if (row.Offer01 is { } first)
            _choice01?.Set(first);
        if (row.Offer02 is { } second)
            _choice02?.Set(second);
    }

    public void Begin(Attack? attack)
    {
        if (_button01.Exists())
            _button01.SceneObject.SetActive(false);
        if (_button02.Exists())
            _button02.SceneObject.SetActive(false);
        _attack = attack;
        _waitAndExecute?.Stop();
        _waitAndExecute?.Begin(0.75f, Animate);
    }

    public void Animate()
    {
        _collection?.Animate(_attack);
        _waitAndExecute?.Begin(2f, Decline);
    }

    public void Decline()
    {
        if (_visuals.Exists())
            _visuals.SetActive(false);
        PointCamera(CameraState.SmoothFollowPlayer);
        _waitAndExecute?.Begin(2.45f, Revert);
    }

    /// <summary>Lights the scene again; every intensity goes to 1, whatever it was before.</summary>
    public void Revert()
    {
        Player()?.StateMachine?.Set(typeof(MovableByJoystickState));
        SetLight(Scene.Current?.Lighting, 1f, true);
        Blackened = false;
        OnUnblackened?.Invoke();
        if (_backgroundSprite.Exists())
            _backgroundSprite.Color = Color.White;
    }

    private void SetLight(Lighting? lighting, float intensity, bool stars)
    {
        if (lighting is not null)
        {
            lighting.ReflectionIntensity = intensity;
            lighting.AmbientIntensity = intensity;
        }
        foreach (var light in _light)
        {
            if (light.Exists())
                light.Intensity = intensity;
        }
        foreach (var star in _stars)
        {
            if (star.Exists())
                star.SetActive(stars);
        }
    }

    private Truck? Player() => _player?.Player is { } player && player.Exists() ? player : null;

    private void PointCamera(CameraState state)
    {
        if (Player() is { } player)
            MonoServices.Get<DefaultCamera>()?.SetStateAndTarget(state, player.Transform);
    }
}
