namespace Velmora;

/// <summary>The defence phase of a defended room; it announces itself to those who listen for any defence.</summary>
public sealed class DefendState : State
{
    private readonly UI_LevelStarted? _ui_title = MonoServices.Get<UI_LevelStarted>();

    public static event Action? OnStaticBegin;

    public static event Action? OnStaticEnd;

    public override void Begin(bool starting)
    {
        RaiseBegin();
        OnStaticBegin?.Invoke();
    }

    public override void End()
    {
        OnStaticEnd?.Invoke();
        RaiseEnd();
    }
}
