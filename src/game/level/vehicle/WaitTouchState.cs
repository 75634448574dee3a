namespace Velmora;

/// <summary>Waits for a touch on a screen half, then switches its machine to the given state.</summary>
public sealed class WaitTouchState(Type transition) : State
{
    private readonly Type _transition = transition;

    public override void Tick()
    {
        if (Device.Pointer.ScreenTouchType is ScreenTouchType.Right or ScreenTouchType.Left)
            Machine?.Set(_transition);
    }
}
