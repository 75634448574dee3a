using Velmora.Platform;

namespace Velmora;

/// <summary>The authored time-scale decrease actions.</summary>
public sealed class KeyboardDecreaseTimeScaleActions : KeyboardActions
{
    /// <summary>The keys that slow the game down, each with its step.</summary>
    [Authored]
    private KeyboardDecreaseTimeScaleAction[] _actions = [];

    public override KeyboardAction[] Get() => _actions;
}
