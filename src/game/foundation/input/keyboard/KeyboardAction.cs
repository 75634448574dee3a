using Velmora.Platform;

namespace Velmora;

/// <summary>A developer action run when its key goes down.</summary>
public abstract class KeyboardAction
{
    public KeyCode Key;

    /// <summary>Whether the key went down this frame.</summary>
    public bool Should() => Scene.Current?.Input.WasPressed(Key) ?? false;

    public abstract void Execute();
}
