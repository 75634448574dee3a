using System.Numerics;
using Velmora.Platform;
using Material = Velmora.Platform.Material;
using PlatformColor = Velmora.Platform.Color;

namespace Velmora.Desktop;

/// <summary>
/// Draws the scene's canvases over (and, for world canvases, inside) the 3D picture. It renders the draw
/// lists the canvases made at the end of the frame, in their order, and lays nothing out itself.
/// </summary>
internal sealed class CanvasPainter : IDisposable
{
    // Depth of the box that models in screen canvases are drawn in, in pixels either side of the screen.
    private const float ScreenDepth = 10000f;

    private readonly CanvasBatch _batch = new();
    private readonly List<Run> _runs = [];

    /// <summary>Draws the world-space canvases; called inside the 3D pass with the camera's matrix to clip space.</summary>
    public void PaintWorld(Scene scene, Matrix4x4 viewProjection)
    {
        var canvases = scene.Canvas.WorldCanvases;
        if (canvases.Count == 0)
            return;
        Gpu.Cull(CullKind.None);
        // Tested against the world but not written, so that an interface's own layers do not hide each other.
        Gpu.Depth(test: true, write: false);
        for (var i = 0; i < canvases.Count; i++)
            PaintCanvas(scene, canvases[i], canvases[i].ToTarget, viewProjection, screen: false);
        Gpu.DepthWrite(true);
    }

    /// <summary>Draws the screen canvases (overlay and camera plane) over the picture; called after the 3D pass.</summary>
    public void PaintScreen(Scene scene)
    {
        var canvases = scene.Canvas.ScreenCanvases;
        if (canvases.Count == 0)
            return;
        var pixels = PixelProjection(scene.Screen.Width, scene.Screen.Height);
        Gpu.Cull(CullKind.None);
        Gpu.Depth(test: false, write: true);
        Gpu.Blend(BlendKind.Alpha);
        for (var i = 0; i < canvases.Count; i++)
            PaintCanvas(scene, canvases[i], canvases[i].ToTarget, pixels, screen: true);
        Gpu.Cull(CullKind.GlBack);
    }

    /// <summary>
    /// Screen pixels with the origin at the bottom left, y up and z into the screen, onto OpenGL's clip
    /// space. A row-vector matrix.
    /// </summary>
    private static Matrix4x4 PixelProjection(int width, int height) =>
        new(2f / width, 0f, 0f, 0f, 0f, 2f / height, 0f, 0f, 0f, 0f, 1f / ScreenDepth, 0f, -1f, -1f, 0f, 1f);

    /// <summary>Gathers a canvas's triangles into the batch, sends them once, then draws them run by run.</summary>
    private void PaintCanvas(Scene scene, Canvas canvas, Matrix4x4 toTarget, Matrix4x4 targetToClip, bool screen)
    {
        var list = canvas.DrawList;
        var vertices = list.Vertices;
        var items = list.Items;
        _batch.Clear();
        _runs.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var first = _batch.Count;
            if (item.Kind == CanvasDrawKind.Model)
            {
                if (screen && item.Model is { } model)
                {
                    AddModel(scene, model, item.ModelToRoot, toTarget, item.Alpha);
                    _runs.Add(new Run(first, _batch.Count - first, Gpu.WhiteTexture, IsModel: true));
                }
                continue;
            }
            // Glyphs are rasterised large and drawn small: mipmaps keep them smooth.
            var texture = Gpu.Textures.Get(item.Texture, mipmapped: item.Kind == CanvasDrawKind.Text);
            // Whole triangles only, so that every run starts on a corner.
            var whole = item.VertexCount - item.VertexCount % 3;
            foreach (var vertex in vertices.Slice(item.FirstVertex, whole))
                _batch.Add(vertex.Position, vertex.Uv, vertex.Color.ToBytes());
            if (_runs.Count > 0 && _runs[^1] is { IsModel: false } last && last.Texture == texture)
                _runs[^1] = last with { Count = last.Count + whole };
            else
                _runs.Add(new Run(first, whole, texture, IsModel: false));
        }
        if (_runs.Count == 0)
            return;
        _batch.Begin(toTarget * targetToClip);
        foreach (var run in _runs)
        {
            if (!run.IsModel)
            {
                _batch.Draw(run.First, run.Count, run.Texture);
                continue;
            }
            // A model is depth-tested only against itself: over what was drawn before it, under what follows.
            Gpu.ClearDepth();
            Gpu.Depth(test: true, write: true);
            _batch.Draw(run.First, run.Count, run.Texture);
            Gpu.Depth(test: false, write: true);
        }
        CanvasBatch.End();
    }

    /// <summary>
    /// A model standing in a screen canvas, as triangles lit on the processor by the sun and the ambient light,
    /// in the canvas root's space.
    /// </summary>
    private void AddModel(Scene scene, MeshRenderer model, Matrix4x4 modelToRoot, Matrix4x4 toTarget, float alpha)
    {
        if (model.Mesh is not { } mesh || mesh.Triangles.Length == 0)
            return;
        var material = model.SharedMaterial;
        var baseColor = material?.Color ?? PlatformColor.White;
        if (
            model.PropertyBlock is { } block
            && block.TryGetColor(Material.PropertyId(Material.BaseColor), out var over)
        )
            baseColor = over;
        var lit = material is null || material.Shader is ShaderKind.Lit or ShaderKind.LitTransparent;
        var sun = Light.All.Count > 0 ? Light.All[0] : null;
        var toward = sun is null ? Vector3.Zero : -sun.Direction;
        var sunColor = sun is null ? PlatformColor.Black : sun.Color * sun.Intensity;
        var ambient = scene.Lighting.AmbientColor * scene.Lighting.AmbientIntensity;
        Matrix4x4.Invert(modelToRoot * toTarget, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);

        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var index = triangles[t + corner];
                var color = baseColor * (index < colors.Length ? colors[index] : PlatformColor.White);
                if (lit)
                {
                    var normal =
                        index < normals.Length
                            ? Vector3.TransformNormal(normals[index], normalMatrix).Normalized()
                            : Vector3.Zero;
                    var light = ambient + sunColor * MathF.Max(0f, Vector3.Dot(normal, toward));
                    color = new PlatformColor(color.R * light.R, color.G * light.G, color.B * light.B, color.A);
                }
                _batch.Add(
                    Vector3.Transform(positions[index], modelToRoot),
                    Vector2.Zero,
                    (color with { A = color.A * alpha }).ToBytes()
                );
            }
        }
    }

    public void Dispose() => _batch.Dispose();

    /// <summary>Vertices of the batch drawn with one texture; a model's are drawn against a fresh depth buffer.</summary>
    private readonly record struct Run(int First, int Count, uint Texture, bool IsModel);
}
