namespace Velmora.Platform;

/// <summary>Hears the press of the pointer on its element or on an element below it that has no nearer receiver.</summary>
public interface IPointerDownReceiver
{
    void PointerDown(PointerEvent pointer);
}
