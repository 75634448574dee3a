using Velmora.Platform;

namespace Velmora;

/// <summary>The authored time-scale decrease actions.</summary>
public sealed class KeyboardDecreaseTimeScaleActions : KeyboardActions
{
    [Authored]
    private KeyboardDecreaseTimeScaleAction[] _actions = [];

    public override KeyboardAction[] Get() => _actions;
}
