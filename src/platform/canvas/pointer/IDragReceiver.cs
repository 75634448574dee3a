namespace Velmora.Platform;

/// <summary>Hears every move of a drag that started on its element; it is what makes an element draggable.</summary>
public interface IDragReceiver
{
    void Dragged(PointerEvent pointer);
}
