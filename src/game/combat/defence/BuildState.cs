namespace Velmora;

/// <summary>
/// The build phase of a defended room: while its process-wide flag is set no creature takes damage. Entering it
/// sets the flag and moves the level flow on to the defence; the wave runner also writes the flag directly around
/// every countdown.
/// </summary>
public sealed class BuildState : State
{
    private readonly UI_LevelStarted? _ui_title = MonoServices.Get<UI_LevelStarted>();

    /// <summary>The build flag; it keeps its last value until someone writes it again, across levels.</summary>
    public static bool Active { get; set; }

    public override void Begin(bool starting)
    {
        Active = true;
        RaiseBegin();
        MonoServices.Get<InGameStateManager>()?.StateMachine.Set(typeof(DefendState));
    }

    /// <summary>Clears the flag; it raises no end event.</summary>
    public override void End() => Active = false;
}
