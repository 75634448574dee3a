namespace Velmora;

/// <summary>Runs each action whose key went down this frame, in order.</summary>
public sealed class KeyboardActionProcessor(KeyboardAction[] actions)
{
    private readonly KeyboardAction[] _actions = actions;

    public void Process()
    {
        foreach (var action in _actions)
        {
            if (action.Should())
                action.Execute();
        }
    }
}
