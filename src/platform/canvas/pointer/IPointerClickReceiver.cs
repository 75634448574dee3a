namespace Velmora.Platform;

/// <summary>Hears a press it received being released over it again, unless a scroll drag took the press.</summary>
public interface IPointerClickReceiver
{
    void PointerClicked(PointerEvent pointer);
}
