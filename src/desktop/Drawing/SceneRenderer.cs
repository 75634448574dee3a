using System.Numerics;
using Velmora.Platform;
using Color = Velmora.Platform.Color;
using Material = Velmora.Platform.Material;
using Mesh = Velmora.Platform.Mesh;
using Transform = Velmora.Platform.Transform;

namespace Velmora.Desktop;

/// <summary>
/// Draws a scene through its main camera: the sun's shadow map, then solid meshes batched by material and
/// mesh, then blended meshes, sprites and particles from back to front. It only reads the scene.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Frames an upload may go undrawn before it is freed.</summary>
    private const int KeepUnused = 600;

    /// <summary>Height over the narrower side below which a shadow caster counts as a flat slab.</summary>
    private const float FlatRatio = 0.05f;

    private static readonly int BaseColorId = Material.PropertyId(Material.BaseColor);
    private static readonly int EmissionColorId = Material.PropertyId(Material.EmissionColor);

    private readonly InstanceBuffer _instances = new();
    private readonly QuadBatch _quads;
    private readonly ShaderProgram _lit = new("surface.vert", "lit.frag", "#define LIT\n");
    private readonly ShaderProgram _unlit = new("surface.vert", "unlit.frag");
    private readonly ShaderProgram _depth = new("depth.vert", "depth.frag");
    private readonly ShadowMap _shadow = new();
    private readonly CanvasPainter _canvases = new();
    private readonly FrameLight _light = new();
    private readonly Dictionary<Mesh, GpuMesh> _meshes = [];
    private readonly List<Mesh> _stale = [];
    private readonly Dictionary<Material, int> _materialKeys = [];
    private readonly Stack<Transform> _walk = new();
    private readonly SceneContents _contents = new();
    private readonly Material _defaultLit = new(ShaderKind.Lit) { Name = "default" };
    private readonly Material _defaultBlended = new(ShaderKind.UnlitTransparent) { Name = "default blended" };
    private float[] _particleDepths = new float[256];
    private int[] _particleOrder = new int[256];
    private float _tanHalfFieldOfView = 1f;
    private int _frame;
    private Vector3 _sunDirection;

    /// <summary>The lowest point of any mesh this frame, where shadows end at the latest.</summary>
    private float _lowest;
    private int _nextMeshKey;

    public SceneRenderer() => _quads = new QuadBatch(_instances);

    /// <summary>
    /// Draws a frame of the scene into the current target of <paramref name="width"/> by
    /// <paramref name="height"/> pixels: the 3D picture with the world canvases inside it, then the screen
    /// canvases over it.
    /// </summary>
    public void Draw(Scene scene, int width, int height)
    {
        _frame++;
        Gpu.Viewport(width, height);
        var camera = FindCamera(scene);
        if (camera is null)
            Gpu.Clear(Color.Black);
        else
            DrawWorld(scene, camera, width, height);
        _canvases.PaintScreen(scene);
        Gpu.Textures.EndFrame();
        if (_frame % KeepUnused == 0)
            FreeUnused();
    }

    private void DrawWorld(Scene scene, Camera camera, int width, int height)
    {
        var view = camera.DrawViewMatrix;
        _tanHalfFieldOfView = MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad);
        var projection = ClipSpace.Perspective(camera.FieldOfView, camera.Aspect, camera.Near, camera.Far);
        var sun = Collect(scene, camera, view);
        _light.Begin(scene, camera, view * projection, sun);

        if (sun is { ShadowStrength: > 0f } && _contents.Casters.Count > 0)
        {
            DrawShadowMap(width, height);
            _light.ShadowsOn = true;
        }

        Gpu.Clear(camera.Background);
        Gpu.Depth(test: true, write: true);
        // Front faces wind clockwise on screen, which OpenGL takes for back faces (see ClipSpace).
        Gpu.Cull(CullKind.GlFront);

        DrawSolids();
        DrawBlended(view);

        Gpu.Blend(BlendKind.Alpha);
        _canvases.PaintWorld(scene, view * projection);
        Gpu.Cull(CullKind.GlBack);
        Gpu.Depth(test: false, write: true);
    }

    /// <summary>The camera the player looks through: the main one if it is in this scene, else the first enabled.</summary>
    private Camera? FindCamera(Scene scene)
    {
        var main = Camera.Main;
        if (main is not null && main.SceneObject.Scene == scene && main.IsActiveAndEnabled)
            return main;
        StartWalk(scene);
        while (NextObject() is { } o)
        {
            foreach (var component in o.Components)
            {
                if (component is Camera { IsActiveAndEnabled: true } camera)
                    return camera;
            }
        }
        return null;
    }

    // ---- Gathering -------------------------------------------------------------------------------------

    private void StartWalk(Scene scene)
    {
        _walk.Clear();
        for (var i = scene.Roots.Count - 1; i >= 0; i--)
            _walk.Push(scene.Roots[i].Transform);
    }

    /// <summary>The next active object in hierarchy order; inactive ones are skipped with all below them.</summary>
    private SceneObject? NextObject()
    {
        while (_walk.Count > 0)
        {
            var o = _walk.Pop().SceneObject;
            if (!o.ActiveInHierarchy || o.IsBeingDestroyed)
                continue;
            var children = o.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
                _walk.Push(children[i]);
            return o;
        }
        return null;
    }

    /// <summary>Fills the frame's lists and returns the sun: the first enabled light.</summary>
    private Light? Collect(Scene scene, Camera camera, Matrix4x4 view)
    {
        _contents.Clear();
        _materialKeys.Clear();
        Light? sun = null;
        StartWalk(scene);
        while (NextObject() is { } o)
        {
            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case Light { IsActiveAndEnabled: true } light when sun is null:
                        sun = light;
                        break;
                    // Models standing in a screen canvas are the canvas painter's to draw.
                    case Renderer { IsActiveAndEnabled: true, IsBeingDestroyed: false } renderer
                        when !scene.Canvas.DrawsRenderer(renderer):
                        _contents.Renderers.Add(renderer);
                        break;
                }
            }
        }

        var shadows = sun is { Shadows: true };
        if (shadows)
        {
            _shadow.Fit(camera, sun!.Transform.Rotation);
            _sunDirection = sun.Direction.Normalized();
            _lowest = float.MaxValue;
            foreach (var renderer in _contents.Renderers)
            {
                if (renderer is MeshRenderer)
                    _lowest = MathF.Min(_lowest, renderer.WorldBounds.Min.Y);
            }
        }
        foreach (var renderer in _contents.Renderers)
        {
            switch (renderer)
            {
                case MeshRenderer mesh:
                    AddMesh(scene, camera, view, mesh, shadows);
                    break;
                case SpriteRenderer { Sprite: not null } sprite:
                    AddQuads(camera, view, sprite, BlendedKind.Sprite);
                    break;
                case ParticleSystemRenderer particles when particles.System is { } system && !system.Particles.IsEmpty:
                    AddQuads(camera, view, particles, BlendedKind.Particles);
                    break;
                case TrailRenderer trail when trail.Points.Length > 1:
                    AddQuads(camera, view, trail, BlendedKind.Trail);
                    break;
            }
        }
        return sun;
    }

    private void AddMesh(Scene scene, Camera camera, Matrix4x4 view, MeshRenderer renderer, bool shadows)
    {
        var mesh = renderer.Mesh;
        if (mesh is null || mesh.TriangleCount == 0)
            return;
        var bounds = renderer.WorldBounds;
        var visible = camera.CanSee(bounds);
        var casts =
            shadows
            && renderer.CastShadows
            && !IsFlat(bounds)
            && _shadow.Catches(bounds)
            && ShadowMayShow(camera, bounds);
        if (!visible && !casts)
            return;
        var gpu = Upload(mesh);
        var model = scene.Physics.DrawMatrix(renderer.Transform);
        var materials = renderer.SharedMaterials;
        var slots = materials.Length == 0 ? 1 : materials.Length;
        for (var slot = 0; slot < slots; slot++)
        {
            var material = materials.Length == 0 ? _defaultLit : materials[slot];
            if (material is null)
                continue;
            var (color, emission) = Colors(renderer, material);
            var draw = new MeshDraw(gpu, material, MaterialKey(material), model, color, emission);
            if (material.IsTransparent)
            {
                if (visible)
                    _contents.Blended.Add(
                        new BlendedDraw(BlendedKind.Mesh, Depth(view, bounds.Center), renderer, draw)
                    );
                continue;
            }
            if (visible)
                _contents.Solids.Add(draw);
            // Every slot draws the same shape: one of them is enough for the sun.
            if (casts && slot == 0)
                _contents.Casters.Add(draw);
        }
    }

    /// <summary>
    /// Whether a box is a slab far wider than it is high, such as a ground tile or a road piece. Lying on what
    /// is beneath it, a slab only shadows what it hides itself, yet it covers much of the sun's map.
    /// </summary>
    private static bool IsFlat(Bounds world)
    {
        var size = world.Size;
        return size.Y < FlatRatio * MathF.Min(size.X, size.Z);
    }

    /// <summary>
    /// Whether the shadow of a world box may fall on something in view. Sweeping the box along the sunlight down
    /// to the lowest mesh gives a box that holds every point its shadow can reach; a margin of a few texels
    /// covers the filter and the offset of the lookup.
    /// </summary>
    private bool ShadowMayShow(Camera camera, Bounds world)
    {
        // A low sun throws shadows too far to sweep usefully.
        if (_sunDirection.Y > -0.05f)
            return true;
        var length = MathF.Max(world.Max.Y - _lowest, 0f) / -_sunDirection.Y;
        var end = _sunDirection * length;
        var swept = world.Encapsulate(new Bounds(world.Center + end, world.Extents));
        return camera.CanSee(new Bounds(swept.Center, swept.Extents + new Vector3(4f * _shadow.TexelWorld)));
    }

    private void AddQuads(Camera camera, Matrix4x4 view, Renderer renderer, BlendedKind kind)
    {
        var bounds = renderer.WorldBounds;
        if (!camera.CanSee(bounds))
            return;
        var material = renderer.SharedMaterial ?? _defaultBlended;
        var (color, emission) = Colors(renderer, material);
        var draw = new MeshDraw(null, material, MaterialKey(material), Matrix4x4.Identity, color, emission);
        _contents.Blended.Add(new BlendedDraw(kind, Depth(view, bounds.Center), renderer, draw));
    }

    private static float Depth(Matrix4x4 view, Vector3 world) => Vector3.Transform(world, view).Z;

    /// <summary>The base and emission colours, overridden by the renderer's property block where it sets them.</summary>
    private static (Color Color, Color Emission) Colors(Renderer renderer, Material material)
    {
        var color = material.HasColor(BaseColorId) ? material.GetColor(BaseColorId) : Color.White;
        var emission = material.GetColor(EmissionColorId);
        if (renderer.PropertyBlock is { IsEmpty: false } block)
        {
            if (block.TryGetColor(BaseColorId, out var c))
                color = c;
            if (block.TryGetColor(EmissionColorId, out var e))
                emission = e;
        }
        return (color, emission);
    }

    private int MaterialKey(Material material)
    {
        if (!_materialKeys.TryGetValue(material, out var key))
        {
            key = _materialKeys.Count;
            _materialKeys[material] = key;
        }
        return key;
    }

    private GpuMesh Upload(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsed = _frame;
            return gpu;
        }
        gpu?.Dispose();
        gpu = new GpuMesh(mesh, _instances, _nextMeshKey++) { LastUsed = _frame };
        _meshes[mesh] = gpu;
        return gpu;
    }

    private void FreeUnused()
    {
        var oldest = _frame - KeepUnused;
        foreach (var (mesh, gpu) in _meshes)
        {
            if (gpu.LastUsed < oldest)
                _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    // ---- Passes ----------------------------------------------------------------------------------------

    private void DrawShadowMap(int width, int height)
    {
        _shadow.Begin();
        _depth.Use();
        _depth.Set("u_viewProjection", _shadow.ViewProjection);
        var casters = _contents.Casters;
        casters.Sort(MeshDraw.ByMesh);
        _instances.Clear();
        for (var i = 0; i < casters.Count; i++)
        {
            var draw = casters[i];
            _instances.Add(draw.Model, draw.Color, draw.Emission);
            if (i + 1 == casters.Count || casters[i + 1].Mesh != draw.Mesh || _instances.IsFull)
                Flush(draw.Mesh!);
        }
        _shadow.End(width, height);
    }

    private void DrawSolids()
    {
        var solids = _contents.Solids;
        solids.Sort(MeshDraw.ByBatch);
        Gpu.Blend(BlendKind.Alpha);
        _instances.Clear();
        for (var i = 0; i < solids.Count; i++)
        {
            var draw = solids[i];
            if (_instances.Count == 0)
                Prepare(draw.Material, null, opaque: true);
            _instances.Add(draw.Model, draw.Color, draw.Emission);
            if (i + 1 == solids.Count || !MeshDraw.SameBatch(draw, solids[i + 1]) || _instances.IsFull)
                Flush(draw.Mesh!);
        }
    }

    private void DrawBlended(Matrix4x4 view)
    {
        var blended = _contents.Blended;
        blended.Sort(BlendedDraw.BackToFront);
        Gpu.DepthWrite(false);
        foreach (var item in blended)
        {
            var draw = item.Draw;
            var material = draw.Material;
            Gpu.Blend(material.Shader == ShaderKind.Additive ? BlendKind.Additive : BlendKind.Alpha);
            switch (item.Kind)
            {
                case BlendedKind.Mesh:
                    Gpu.Cull(CullKind.GlFront);
                    Prepare(material, null, opaque: false);
                    _instances.Add(draw.Model, draw.Color, draw.Emission);
                    Flush(draw.Mesh!);
                    break;
                case BlendedKind.Sprite:
                    var sprite = (SpriteRenderer)item.Renderer;
                    Gpu.Cull(CullKind.None);
                    Prepare(material, sprite.Sprite!.Texture, opaque: false);
                    AddSprite(view, sprite, draw.Color);
                    FlushQuads(draw.Emission);
                    break;
                case BlendedKind.Trail:
                    Gpu.Cull(CullKind.None);
                    Prepare(material, null, opaque: false);
                    DrawTrail(view, (TrailRenderer)item.Renderer, draw);
                    break;
                default:
                    Gpu.Cull(CullKind.None);
                    Prepare(material, null, opaque: false);
                    DrawParticles(
                        view,
                        (ParticleSystemRenderer)item.Renderer,
                        draw,
                        material.Shader != ShaderKind.Additive
                    );
                    break;
            }
        }
        Gpu.Cull(CullKind.GlFront);
        Gpu.DepthWrite(true);
    }

    /// <summary>Picks the program for a material, gives it the frame's uniforms, and binds the textures.</summary>
    private void Prepare(Material material, Texture? texture, bool opaque)
    {
        var lit = material.Shader is ShaderKind.Lit or ShaderKind.LitTransparent;
        var program = lit ? _lit : _unlit;
        program.Use();
        _light.Apply(program, lit, _shadow);
        program.Set("u_opaque", opaque ? 1f : 0f);
        if (!lit)
            program.Set("u_additive", material.Shader == ShaderKind.Additive ? 1f : 0f);
        Gpu.BindTexture(1, _light.ShadowsOn ? _shadow.DepthTexture : Gpu.WhiteTexture);
        Gpu.BindTexture(0, Gpu.Textures.Get(texture ?? material.Texture));
        _instances.Clear();
    }

    private void Flush(GpuMesh mesh)
    {
        _instances.Upload();
        mesh.Draw(_instances.Count);
        _instances.Clear();
    }

    /// <summary>Draws the quads gathered so far; their vertices carry world positions and colours.</summary>
    private void FlushQuads(Color emission)
    {
        if (_quads.Count == 0)
            return;
        _instances.Clear();
        _instances.Add(Matrix4x4.Identity, Color.White, emission);
        _instances.Upload();
        _quads.Draw();
        _quads.Clear();
        _instances.Clear();
    }

    private void AddSprite(Matrix4x4 view, SpriteRenderer renderer, Color tint)
    {
        var sprite = renderer.Sprite!;
        var model =
            renderer.SceneObject.Scene?.Physics.DrawMatrix(renderer.Transform) ?? renderer.Transform.LocalToWorld;
        var origin = model.Translation;
        Vector3 right,
            up;
        if (renderer.FaceCamera)
        {
            var scale = renderer.Transform.LossyScale;
            right = new Vector3(view.M11, view.M21, view.M31) * scale.X;
            up = new Vector3(view.M12, view.M22, view.M32) * scale.Y;
        }
        else
        {
            right = new Vector3(model.M11, model.M12, model.M13);
            up = new Vector3(model.M21, model.M22, model.M23);
        }
        var (min, max) = renderer.LocalRect;
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        // Sprite rectangles count rows from the top; texture coordinates count them from the bottom.
        var uvMin = new Vector2(rect.X / (float)texture.Width, 1f - (rect.Y + rect.Height) / (float)texture.Height);
        var uvMax = new Vector2((rect.X + rect.Width) / (float)texture.Width, 1f - rect.Y / (float)texture.Height);
        if (renderer.FlipX)
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        if (renderer.FlipY)
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        var corner = origin + right * min.X + up * min.Y;
        _quads.Add(corner, right * (max.X - min.X), up * (max.Y - min.Y), uvMin, uvMax, renderer.Color * tint);
    }

    private void DrawParticles(Matrix4x4 view, ParticleSystemRenderer renderer, MeshDraw draw, bool sort)
    {
        var particles = renderer.System!.Particles;
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        var count = particles.Length;
        if (_particleOrder.Length < count)
        {
            _particleOrder = new int[Math.Max(count, _particleOrder.Length * 2)];
            _particleDepths = new float[_particleOrder.Length];
        }
        for (var i = 0; i < count; i++)
        {
            _particleOrder[i] = i;
            // Farthest first once sorted: the key is the negated distance along the view.
            _particleDepths[i] = sort ? -Depth(view, particles[i].Position) : 0f;
        }
        if (sort)
            Array.Sort(_particleDepths, _particleOrder, 0, count);
        _quads.Clear();
        for (var k = 0; k < count; k++)
        {
            ref readonly var p = ref particles[_particleOrder[k]];
            // A particle's drawn height is capped at a share of the screen's: the view's height at its depth.
            var capped = renderer.MaxParticleSize * 2f * MathF.Abs(Depth(view, p.Position)) * _tanHalfFieldOfView;
            var half = MathF.Min(p.CurrentSize, capped) * 0.5f;
            var (sin, cos) = MathF.SinCos(p.Rotation * Maths.Deg2Rad);
            // Roll turns the quad about the view axis; positive roll turns it clockwise as seen.
            var r = (right * cos - up * sin) * half;
            var u = (up * cos + right * sin) * half;
            _quads.Add(p.Position - r - u, r * 2f, u * 2f, Vector2.Zero, Vector2.One, p.CurrentColor * draw.Color);
            if (_quads.IsFull)
                FlushQuads(draw.Emission);
        }
        FlushQuads(draw.Emission);
    }

    /// <summary>
    /// Draws a trail as a ribbon through its points, each piece turned about its own line to face the eye,
    /// with the width and colour of each point's age.
    /// </summary>
    private void DrawTrail(Matrix4x4 view, TrailRenderer trail, MeshDraw draw)
    {
        var points = trail.Points;
        var eye = Matrix4x4.Invert(view, out var inverse) ? inverse.Translation : Vector3.Zero;
        _quads.Clear();
        var previousSide = Side(points, 0, eye) * (trail.WidthAt(points[0]) * 0.5f);
        var previousColor = Tint(trail, points[0], draw.Color);
        for (var i = 1; i < points.Length; i++)
        {
            var side = Side(points, i, eye) * (trail.WidthAt(points[i]) * 0.5f);
            var color = Tint(trail, points[i], draw.Color);
            var from = points[i - 1].Position;
            var to = points[i].Position;
            _quads.Add(from - previousSide, from + previousSide, to + side, to - side, previousColor, color);
            if (_quads.IsFull)
                FlushQuads(draw.Emission);
            previousSide = side;
            previousColor = color;
        }
        FlushQuads(draw.Emission);
    }

    /// <summary>The unit direction across the ribbon at a point: square to the trail there and to the eye.</summary>
    private static Vector3 Side(ReadOnlySpan<TrailPoint> points, int index, Vector3 eye)
    {
        var before = points[Math.Max(index - 1, 0)].Position;
        var after = points[Math.Min(index + 1, points.Length - 1)].Position;
        return Vector3.Cross(after - before, eye - points[index].Position).Normalized();
    }

    private static Color Tint(TrailRenderer trail, in TrailPoint point, Color tint) =>
        trail.ColorGradient.Evaluate(trail.LifeShare(point)) * tint;

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            gpu.Dispose();
        _meshes.Clear();
        _canvases.Dispose();
        _shadow.Dispose();
        _quads.Dispose();
        _instances.Dispose();
        _lit.Dispose();
        _unlit.Dispose();
        _depth.Dispose();
    }
}
