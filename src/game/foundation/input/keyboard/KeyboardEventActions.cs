using Velmora.Platform;

namespace Velmora;

/// <summary>The authored keyboard actions that run calls.</summary>
public sealed class KeyboardEventActions : KeyboardActions
{
    /// <summary>The keys that run calls, each with its list.</summary>
    [Authored]
    private KeyboardEventAction[] _actions = [];

    public override KeyboardAction[] Get() => _actions;
}
