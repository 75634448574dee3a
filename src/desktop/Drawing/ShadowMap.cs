using System.Numerics;
using Velmora.Platform;
using Transform = Velmora.Platform.Transform;

namespace Velmora.Desktop;

/// <summary>
/// The sun's depth picture: one square map over a sphere around the near part of the camera's view, so
/// that it follows the camera. The sphere keeps the map steady as the camera turns, and its centre moves
/// in whole texels so that shadow edges do not crawl.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;

    /// <summary>How far along the view shadows are drawn, in world units.</summary>
    public const float Distance = 60f;

    /// <summary>How far towards the sun beyond the sphere casters are still caught, in world units.</summary>
    private const float Reach = 80f;

    private readonly DepthTarget _target = new(Size);

    public uint DepthTexture => _target.Texture;

    /// <summary>World to the map's light space, centred on the sphere.</summary>
    public Matrix4x4 LightView { get; private set; }

    /// <summary>World to the map's clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public float Radius { get; private set; }

    /// <summary>One texel in world units.</summary>
    public float TexelWorld => 2f * Radius / Size;

    /// <summary>Depth in map units (0 to 1) that one texel of world length spans.</summary>
    public float TexelDepth => TexelWorld / (2f * Radius + Reach);

    /// <summary>Places the map for a camera and a sun that shines with the given rotation.</summary>
    public void Fit(Camera camera, Quaternion sunRotation)
    {
        var distance = MathF.Min(camera.Far, Distance);
        var near = MathF.Max(camera.Near, 0f);
        var tan = MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad);
        var far = new Vector3(distance * tan * camera.Aspect, distance * tan, distance);
        var middle = (near + distance) * 0.5f;
        Radius = MathF.Max(Vector3.Distance(far, new Vector3(0f, 0f, middle)), 1f);
        var center = camera.Transform.Position + camera.Transform.Forward * middle;

        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(sunRotation), out var turn);
        var local = Vector3.Transform(center, turn);
        var texel = TexelWorld;
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        LightView = turn * Matrix4x4.CreateTranslation(-local);
        ViewProjection = LightView * ClipSpace.Orthographic(Radius, -Radius - Reach, Radius);
    }

    /// <summary>Whether a world box can throw a shadow into the map.</summary>
    public bool Catches(Bounds world)
    {
        var b = world.Transformed(LightView);
        return b.Max.X >= -Radius
            && b.Min.X <= Radius
            && b.Max.Y >= -Radius
            && b.Min.Y <= Radius
            && b.Max.Z >= -Radius - Reach
            && b.Min.Z <= Radius;
    }

    public void Begin()
    {
        _target.Begin();
        Gpu.Depth(test: true, write: true);
        // Models are closed solids, so the faces turned to the sun already give the whole outline; the lookup's
        // bias keeps lit faces clean. Front faces wind clockwise on the map, as on screen (see ClipSpace).
        Gpu.Cull(CullKind.GlFront);
    }

    public void End(int screenWidth, int screenHeight) => _target.End(screenWidth, screenHeight);

    public void Dispose() => _target.Dispose();
}
