namespace Velmora.Platform;

/// <summary>Hears the pointer coming over its element or one below it.</summary>
public interface IPointerEnterReceiver
{
    void PointerEntered(PointerEvent pointer);
}
