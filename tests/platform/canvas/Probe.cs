namespace Velmora.Platform.Tests.Canvas_;

/// <summary>A button-like receiver that writes every pointer event it hears into a shared journal.</summary>
internal sealed class Probe
    : Component,
        IPointerDownReceiver,
        IPointerUpReceiver,
        IPointerClickReceiver,
        IPointerEnterReceiver,
        IPointerExitReceiver,
        IPressCancelReceiver
{
    public static List<string> Journal { get; } = [];

    public void PointerDown(PointerEvent pointer) => Journal.Add($"{Name}.down");

    public void PointerUp(PointerEvent pointer) => Journal.Add($"{Name}.up");

    public void PointerClicked(PointerEvent pointer) => Journal.Add($"{Name}.click");

    public void PointerEntered(PointerEvent pointer) => Journal.Add($"{Name}.enter");

    public void PointerExited(PointerEvent pointer) => Journal.Add($"{Name}.exit");

    public void PressCanceled(PointerEvent pointer) => Journal.Add($"{Name}.cancel");
}

/// <summary>Reads whether the pointer is over the interface in its frame callback.</summary>
internal sealed class OverInterfaceReader : Component
{
    public List<bool> Seen { get; } = [];

    protected internal override void Frame() => Seen.Add(Scene!.Canvas.PointerOverInterface);
}
