/*
 * Gathers one frame's camera, sun, ambient and fog values in Begin, then hands them to shader
 * programs as uniforms in Apply. Begin comes first, since it advances the frame number that Apply
 * compares with its marks. ShadowsOn and the shadow map's matrix have to be settled before the
 * first lit Apply, because later lit calls in that frame return early.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>The light, fog and camera values of one frame, given to each program once per frame.</summary>
internal sealed class FrameLight
{
    /// <summary>
    /// Starts below any frame number, so the first Apply after Begin always uploads.
    /// </summary>
    private int _litFrame = -1;
    private int _unlitFrame = -1;
    private int _frame;
    private Matrix4x4 _viewProjection;
    private Vector3 _cameraPosition;
    private Vector3 _sunDirection;
    private Vector3 _sunColor;
    private Vector3 _ambient;
    private Vector3 _sky;
    private Vector3 _horizon;
    private float _reflection;
    private float _shadowStrength;
    private Vector3 _fogColor;
    private Vector2 _fog;

    public bool ShadowsOn { get; set; }

    /// <summary>Takes this frame's values from the scene, its camera and its first enabled light.</summary>
    public void Begin(Scene scene, Camera camera, Matrix4x4 viewProjection, Light? sun)
    {
        _frame++;
        _viewProjection = viewProjection;
        _cameraPosition = camera.Transform.Position;
        // Reset each frame, so a caller that wants shadows has to set it again after Begin.
        ShadowsOn = false;
        if (sun is not null)
        {
            _sunDirection = sun.Direction.Normalized();
            _sunColor = Rgb(sun.Color) * sun.Intensity;
            _shadowStrength = sun.ShadowStrength;
        }
        else
        {
            // Without a light the direction still gets a definite value, while black colour and
            // zero strength go with it.
            _sunDirection = -Rotations.Up;
            _sunColor = Vector3.Zero;
            _shadowStrength = 0f;
        }
        var lighting = scene.Lighting;
        _ambient = Rgb(lighting.AmbientColor) * lighting.AmbientIntensity;
        _sky = Rgb(camera.Background);
        _horizon = Rgb(lighting.FogColor);
        _reflection = lighting.ReflectionIntensity;
        _fogColor = Rgb(lighting.FogColor);
        // A start of zero or less sends (0, 0) whatever the end is; 20 and 80 go through as (20,
        // 80).
        _fog = lighting.FogStart > 0f ? new Vector2(lighting.FogStart, lighting.FogEnd) : Vector2.Zero;
    }

    /// <summary>Sets the frame's uniforms on a program the first time it is used this frame.</summary>
    public void Apply(ShaderProgram program, bool lit, ShadowMap shadow)
    {
        // A ref local, so the assignment below writes the field itself. The mark belongs to the
        // lit or unlit kind, not to a program.
        ref var applied = ref lit ? ref _litFrame : ref _unlitFrame;
        if (applied == _frame)
            return;
        applied = _frame;
        program.Set("u_viewProjection", _viewProjection);
        program.Set("u_cameraPosition", _cameraPosition);
        program.Set("u_fogColor", _fogColor);
        program.Set("u_fog", _fog);
        program.SetUnit("u_texture", 0);
        if (!lit)
            return;
        program.SetUnit("u_shadowMap", 1);
        program.Set("u_sunDirection", _sunDirection);
        program.Set("u_sunColor", _sunColor);
        program.Set("u_ambient", _ambient);
        program.Set("u_skyColor", _sky);
        program.Set("u_horizonColor", _horizon);
        program.Set("u_reflection", _reflection);
        program.Set("u_shadowOn", ShadowsOn ? 1f : 0f);
        program.Set("u_shadowStrength", _shadowStrength);
        program.Set("u_shadowViewProjection", shadow.ViewProjection);
        program.Set("u_shadowTexel", 1f / ShadowMap.Size);
        // Scales with the map's texel: a TexelWorld of 0.02 gives an offset of 0.03.
        program.Set("u_shadowNormalOffset", shadow.TexelWorld * 1.5f);
        program.Set("u_shadowBias", shadow.TexelDepth * 1.5f);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
