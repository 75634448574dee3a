namespace Velmora.Platform;

/// <summary>Hears that a press it received ended without a release: a scroll drag took it, or focus was lost.</summary>
public interface IPressCancelReceiver
{
    void PressCanceled(PointerEvent pointer);
}
