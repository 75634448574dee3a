using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A whole number shown against a maximum. Windows hold a label by this base and only set it, so the scene
/// decides whether the count reads as text, a slider or a row of icons.
/// </summary>
public abstract class UI_IntLabel : Component
{
    public abstract void Set(int number, int max);
}
