namespace Velmora.Platform;

/// <summary>Hears a drag start: the pointer moved far enough while pressing on its element.</summary>
public interface IDragBeginReceiver
{
    void DragBegan(PointerEvent pointer);
}
