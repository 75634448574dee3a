using Velmora.Platform;

namespace Velmora;

/// <summary>Holds the developer's keyboard actions; nothing ticks it, so they do nothing in play.</summary>
public sealed class KeyboardDirector : Component
{
    /// <summary>The actions run when their keys go down.</summary>
    [Authored]
    private KeyboardActions? _actions;

    private KeyboardActionProcessor? _processor;

    protected override void Awakened() => _processor = new KeyboardActionProcessor(_actions?.Get() ?? []);

    public void Tick() => _processor?.Process();
}
