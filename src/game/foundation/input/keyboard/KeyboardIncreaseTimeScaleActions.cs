using Velmora.Platform;

namespace Velmora;

/// <summary>The authored time-scale increase actions.</summary>
public sealed class KeyboardIncreaseTimeScaleActions : KeyboardActions
{
    [Authored]
    private KeyboardIncreaseTimeScaleAction[] _actions = [];

    public override KeyboardAction[] Get() => _actions;
}
