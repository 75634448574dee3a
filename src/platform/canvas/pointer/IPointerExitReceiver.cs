namespace Velmora.Platform;

/// <summary>Hears the pointer leaving its element, or lifting off the screen while over it.</summary>
public interface IPointerExitReceiver
{
    void PointerExited(PointerEvent pointer);
}
