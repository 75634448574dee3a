using Velmora.Platform;

namespace Velmora;

/// <summary>The authored keyboard actions that run calls.</summary>
public sealed class KeyboardEventActions : KeyboardActions
{
    [Authored]
    private KeyboardEventAction[] _actions = [];

    public override KeyboardAction[] Get() => _actions;
}
