using Velmora.Platform;

namespace Velmora;

/// <summary>A component holding keyboard actions of one kind.</summary>
public abstract class KeyboardActions : Component
{
    public abstract KeyboardAction[] Get();
}
