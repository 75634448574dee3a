using Velmora.Platform;

namespace Velmora;

/// <summary>Runs an authored list of calls.</summary>
public sealed class KeyboardEventAction : KeyboardAction
{
    public Callbacks? Event;

    public override void Execute() => Event?.Invoke();
}
