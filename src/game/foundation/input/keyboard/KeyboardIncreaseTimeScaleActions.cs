using Velmora.Platform;

namespace Velmora;

/// <summary>The authored time-scale increase actions.</summary>
public sealed class KeyboardIncreaseTimeScaleActions : KeyboardActions
{
    /// <summary>The keys that speed the game up, each with its step.</summary>
    [Authored]
    private KeyboardIncreaseTimeScaleAction[] _actions = [];

    public override KeyboardAction[] Get() => _actions;
}
