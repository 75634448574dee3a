namespace Velmora.Platform;

/// <summary>The canvases of a scene: pointer events at the start of a frame, layout at its end.</summary>
public sealed class CanvasSystem
{
    private readonly Scene _scene;

    internal CanvasSystem(Scene scene) => _scene = scene;

    /// <summary>Whether the first finger is over an interface element this frame.</summary>
    public bool PointerOverInterface { get; private set; }

    internal void ProcessPointer() { }

    internal void Layout() { }
}
