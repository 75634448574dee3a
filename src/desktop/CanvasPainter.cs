using System.Numerics;
using Raylib_cs;
using Velmora.Platform;
using Material = Velmora.Platform.Material;
using PlatformColor = Velmora.Platform.Color;

namespace Velmora.Desktop;

/// <summary>
/// Draws the scene's canvases over (and, for world canvases, inside) the 3D picture. It renders the draw
/// lists the canvases made at the end of the frame, in their order, and lays nothing out itself.
/// </summary>
internal static unsafe class CanvasPainter
{
    // Triangle corners sent in one immediate-mode run; well inside raylib's default batch.
    private const int RunVertices = 3 * 1000;

    // Depth of the box that models in screen canvases are drawn in, in pixels either side of the screen.
    private const float ScreenDepth = 10000f;

    private const int KeepUnusedFrames = 600;

    private static readonly Dictionary<Texture, Uploaded> Textures = [];
    private static readonly List<Texture> Stale = [];
    private static int _frame;

    /// <summary>
    /// Forgets every uploaded texture; called when the window closes, since its textures go with it and a later
    /// window must upload them again.
    /// </summary>
    public static void ForgetUploads()
    {
        Textures.Clear();
        Stale.Clear();
    }

    /// <summary>Draws the world-space canvases; called inside the 3D pass with the camera's matrices set.</summary>
    public static void PaintWorld(Scene scene)
    {
        var canvases = scene.Canvas.WorldCanvases;
        if (canvases.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Tested against the world but not written, so that an interface's own layers do not hide each other.
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < canvases.Count; i++)
            PaintCanvas(scene, canvases[i], canvases[i].ToTarget, screen: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Draws the screen canvases (overlay and camera plane) over the picture; called after the 3D pass.</summary>
    public static void PaintScreen(Scene scene)
    {
        _frame++;
        var canvases = scene.Canvas.ScreenCanvases;
        if (canvases.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(PixelProjection(scene.Screen.Width, scene.Screen.Height)));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            for (var i = 0; i < canvases.Count; i++)
                PaintCanvas(scene, canvases[i], canvases[i].ToTarget, screen: true);
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.PopMatrix();
            Rlgl.EnableBackfaceCulling();
        }
        if (_frame % KeepUnusedFrames == 0)
            FreeUnused(_frame - KeepUnusedFrames);
    }

    /// <summary>
    /// Screen pixels with the origin at the bottom left, y up and z into the screen, onto OpenGL's clip
    /// space. A row-vector matrix.
    /// </summary>
    private static Matrix4x4 PixelProjection(int width, int height) =>
        new(2f / width, 0f, 0f, 0f, 0f, 2f / height, 0f, 0f, 0f, 0f, 1f / ScreenDepth, 0f, -1f, -1f, 0f, 1f);

    private static void PaintCanvas(Scene scene, Canvas canvas, Matrix4x4 toTarget, bool screen)
    {
        var list = canvas.DrawList;
        var vertices = list.Vertices;
        var items = list.Items;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(toTarget));
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind == CanvasDrawKind.Model)
            {
                if (screen && item.Model is { } model)
                    PaintModel(scene, model, item.ModelToRoot, toTarget, item.Alpha);
                continue;
            }
            var texture = TextureId(item.Texture, item.Kind == CanvasDrawKind.Text);
            PaintTriangles(vertices.Slice(item.FirstVertex, item.VertexCount), texture);
        }
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Sends triangles as raylib quads whose last corner repeats: raylib keeps a texture only in its quad mode
    /// (a new draw of another mode starts with the default texture), and a repeated corner draws nothing extra.
    /// </summary>
    private static void PaintTriangles(ReadOnlySpan<CanvasVertex> vertices, uint texture)
    {
        for (var start = 0; start + 2 < vertices.Length; start += RunVertices)
        {
            var run = vertices.Slice(start, Math.Min(RunVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(run.Length / 3 * 4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(texture);
            for (var v = 0; v + 2 < run.Length; v += 3)
            {
                Corner(run[v]);
                Corner(run[v + 1]);
                Corner(run[v + 2]);
                Corner(run[v + 2]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Corner(in CanvasVertex vertex)
    {
        var (r, g, b, a) = vertex.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, vertex.Position.Z);
    }

    /// <summary>
    /// A model standing in a screen canvas: lit on the processor by the sun and the ambient light, and
    /// depth-tested only against itself, so that it lies over what was drawn before it and under what follows.
    /// </summary>
    private static void PaintModel(
        Scene scene,
        MeshRenderer model,
        Matrix4x4 modelToRoot,
        Matrix4x4 toTarget,
        float alpha
    )
    {
        if (model.Mesh is not { } mesh || mesh.Triangles.Length == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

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
        for (var start = 0; start + 2 < triangles.Length; start += RunVertices)
        {
            var count = Math.Min(RunVertices, triangles.Length - start);
            Rlgl.CheckRenderBatchLimit(count / 3 * 4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            for (var t = start; t + 2 < start + count; t += 3)
            {
                for (var corner = 0; corner < 4; corner++)
                {
                    var index = triangles[t + Math.Min(corner, 2)];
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
                    var (r, g, b, a) = (color with { A = color.A * alpha }).ToBytes();
                    var position = Vector3.Transform(positions[index], modelToRoot);
                    Rlgl.Color4ub(r, g, b, a);
                    Rlgl.TexCoord2f(0f, 0f);
                    Rlgl.Vertex3f(position.X, position.Y, position.Z);
                }
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
    }

    // ---- Textures ---------------------------------------------------------------------------------------

    /// <summary>The GPU texture of a texture, uploaded on first use and again after its pixels change.</summary>
    private static uint TextureId(Texture? texture, bool shrinks)
    {
        if (texture is null)
            return Rlgl.GetTextureIdDefault();
        if (Textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                    Rlgl.UpdateTexture(
                        entry.Gpu.Id,
                        0,
                        0,
                        texture.Width,
                        texture.Height,
                        PixelFormat.UncompressedR8G8B8A8,
                        pixels
                    );
                if (shrinks)
                {
                    var mipmapped = entry.Gpu;
                    Raylib.GenTextureMipmaps(ref mipmapped);
                    entry = entry with { Gpu = mipmapped };
                }
            }
            Textures[texture] = entry with { Version = texture.Version, LastUsed = _frame };
            return entry.Gpu.Id;
        }
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new Texture2D
        {
            Id = id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // Glyphs are rasterised large and drawn small: mipmaps keep them smooth.
        if (shrinks)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        Textures[texture] = new Uploaded(gpu, texture.Version, _frame);
        return id;
    }

    private static void FreeUnused(int oldestKept)
    {
        foreach (var (texture, entry) in Textures)
        {
            if (entry.LastUsed < oldestKept)
                Stale.Add(texture);
        }
        foreach (var texture in Stale)
        {
            Rlgl.UnloadTexture(Textures[texture].Gpu.Id);
            Textures.Remove(texture);
        }
        Stale.Clear();
    }

    private record struct Uploaded(Texture2D Gpu, int Version, int LastUsed);
}
