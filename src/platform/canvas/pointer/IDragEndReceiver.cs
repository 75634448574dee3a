namespace Velmora.Platform;

/// <summary>Hears the end of a drag it received.</summary>
public interface IDragEndReceiver
{
    void DragEnded(PointerEvent pointer);
}
