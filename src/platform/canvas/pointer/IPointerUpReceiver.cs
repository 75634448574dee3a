namespace Velmora.Platform;

/// <summary>Hears the release of a press it received, wherever the pointer is by then.</summary>
public interface IPointerUpReceiver
{
    void PointerUp(PointerEvent pointer);
}
