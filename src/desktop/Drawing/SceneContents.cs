using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>The lists one frame's gathering fills; kept between frames so that they allocate nothing.</summary>
internal sealed class SceneContents
{
    /// <summary>Enabled renderers on active objects, in hierarchy order.</summary>
    public List<Renderer> Renderers { get; } = [];

    public List<MeshDraw> Solids { get; } = [];

    public List<MeshDraw> Casters { get; } = [];

    public List<BlendedDraw> Blended { get; } = [];

    public void Clear()
    {
        Renderers.Clear();
        Solids.Clear();
        Casters.Clear();
        Blended.Clear();
    }
}
