using Velmora.Platform;

namespace Velmora;

/// <summary>A label refreshed by whoever listens: it asks for an update every frame while enabled.</summary>
public abstract class UI_Label : Component
{
    public event Action? OnUpdated;

    protected override void Frame() => OnUpdated?.Invoke();
}
