/*
 * Chains three states through callbacks: the level state's callback starts the vehicle state,
 * whose callback starts the camera state, which is given StartMenu to call. From there the menu,
 * unless skipped, leads to the tap hint, and the hint is handed Begin, which sets the vehicle
 * moving. Each step relies on the one before it having stored its level or vehicle, so Restart
 * re-enters at the level state and runs the chain again. Frame advances both play clocks and ticks
 * the machine.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The level flow: it builds the current level, places its vehicle, hands the camera to the opening scroll,
/// and leads through the start menu and the tap hint to the drive. It also keeps the play clock, in seconds,
/// under "Level_Completed_Duration".
/// </summary>
public sealed class InGameStateManager : MonoService
{
    private IFloatPersistence? _persistence;
    private UI_Fader? _fader;
    private UI_Menu? _menu;
    private UI_MenuTutorial? _menuTutorial;
    private LevelInstantiationState? _instantiationState;
    private UI_Victory? _victory;

    public IStateMachine StateMachine { get; private set; } = null!;

    /// <summary>The play clock, seconds; never reset.</summary>
    public float Duration { get; private set; }

    /// <summary>Its <see cref="EntityInstantiationState.Instantiated"/> is the live vehicle.</summary>
    public EntityInstantiationState EntityInstantiated { get; private set; } = null!;

    /// <summary>The live level.</summary>
    public Level? Level => _instantiationState?.Instantiated;

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    protected override void Initialization()
    {
        _fader = MonoServices.Get<UI_Fader>();
        _menu = MonoServices.Get<UI_Menu>();
        _menuTutorial = MonoServices.Get<UI_MenuTutorial>();
        _victory = MonoServices.Get<UI_Victory>();
        _fader?.FadeInInstantly();
        _persistence = new PreferencesFloatPersistence("Level_Completed_Duration", 0f);
        // Continues from the stored value, so the clock spans sessions.
        Duration = _persistence.Load();
        // Built in this order because each state takes the one before it; the callbacks use
        // StateMachine, so they must not run until it is set below.
        _instantiationState = new LevelInstantiationState(InstantiateEntity);
        EntityInstantiated = new EntityInstantiationState(_instantiationState, CameraFollowEntity);
        var camera = new CameraFollowEntityState(EntityInstantiated, CameraState.CameraScroll, StartMenu);
        StateMachine = new StateMachine([_instantiationState, EntityInstantiated, camera], _instantiationState);
    }

    protected override void Started() => StateMachine.Begin();

    protected override void Frame()
    {
        Duration += GameTime.Delta;
        MonoServices.Get<LevelTotalTimeDuration>()?.Tick();
        _persistence?.Save(Duration);
        StateMachine.Tick();
    }

    public void Restart() => StateMachine.Set(typeof(LevelInstantiationState));

    public void Begin()
    {
        var truck = EntityInstantiated.Instantiated;
        if (truck.Exists())
            truck.SetMoveState();
        if (Level.Exists())
            MonoServices.Get<UI_MultipleDroppedOff>()?.Show(Level.DroppedOff);
        _menuTutorial?.Hide();
    }

    public void SetTruckNothingState()
    {
        var truck = EntityInstantiated.Instantiated;
        if (truck.Exists())
            truck.SetNothingState();
    }

    public T? State<T>()
        where T : class, IState => StateMachine.State<T>();

    private void InstantiateEntity()
    {
        // The counter panel belongs to the drive; Begin shows it again with the new level's
        // counters.
        MonoServices.Get<UI_MultipleDroppedOff>()?.Hide();
        StateMachine.Set(typeof(EntityInstantiationState));
    }

    private void CameraFollowEntity() => StateMachine.Set(typeof(CameraFollowEntityState));

    private void StartMenu()
    {
        // A victory screen still showing takes the place of the start menu; the camera must then
        // be put on the vehicle here, because StartMenuTutorial, which otherwise does it, is not
        // run.
        if (_victory is { Showing: true })
        {
            MonoServices.Get<DefaultCamera>()?.SetStateAndTarget(CameraState.InstaFollowPlayer, TruckTransform);
            _victory.OpenPrevious();
        }
        else
            ActualStartMenu();
        _fader?.FadeOut();
    }

    private void ActualStartMenu()
    {
        Warnings.Log("Actual Start Camera");
        // A race level goes straight to the tap hint; the other types, and a missing level, open
        // the menu, which gets StartMenuTutorial as its callback.
        if (Level.Exists() && Level.Type == LevelType.Race_Car_Reached_Destination)
            StartMenuTutorial();
        else
            _menu?.Show(StartMenuTutorial);
    }

    private void StartMenuTutorial()
    {
        _menu?.Hide();
        _menuTutorial?.Show(Begin, Level.Exists() ? Level.Type : LevelType.Truck_Deliver_Passagers);
        MonoServices.Get<DefaultCamera>()?.SetStateAndTarget(CameraState.InstaFollowPlayer, TruckTransform);
    }

    private Transform? TruckTransform => EntityInstantiated.Instantiated?.Transform;
}
