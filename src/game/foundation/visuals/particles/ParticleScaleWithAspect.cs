using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Shrinks an effect's particles on wider screens: full size on a tall phone, the smallest size on a tablet, and in
/// between by the screen's proportions.
/// </summary>
public sealed class ParticleScaleWithAspect : Component
{
    /// <summary>The particle size on a tablet, as a share of the screen's height.</summary>
    public const float MIN = 0.065f;

    /// <summary>The renderer whose largest particle size is set.</summary>
    [Authored]
    private ParticleSystemRenderer? _renderer;

    /// <summary>The particle size on a tall phone, as a share of the screen's height.</summary>
    [Authored]
    private float _max = 0.06f;

    /// <summary>Whether the size is found by interpolation; it comes to the same.</summary>
    [Authored]
    private bool _usePercentage;

    /// <summary>The width-to-height ratio of a tall phone.</summary>
    [Authored]
    public float IPhoneX = 0.46153846f;

    /// <summary>The width-to-height ratio of a tablet.</summary>
    [Authored]
    public float IPad = 0.75f;

    private UI_Particle? _ui_particle;
    private DefaultCamera? _camera;

    protected override void Awakened() => _ui_particle = GetComponent<UI_Particle>();

    protected override void Started() => _camera = MonoServices.Get<DefaultCamera>();

    protected override void LateFrame()
    {
        if (!_renderer.Exists() || _camera?.Camera is not { } camera)
            return;
        var t = Math.Clamp(Maths.InverseLerp(IPhoneX, IPad, camera.Aspect), 0f, 1f);
        _renderer.MaxParticleSize = _usePercentage ? Maths.Lerp(_max, MIN, t) : _max + (MIN - _max) * t;
    }
}
