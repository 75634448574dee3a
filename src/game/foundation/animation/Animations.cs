using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One authored motion: a percentage animation paired with the setter of its kind. It can play by itself
/// when enabled, after a delay, and code plays, stops and retargets it.
/// </summary>
public sealed class Animations : Component
{
    /// <summary>Whether it plays by itself when enabled.</summary>
    [Authored]
    private bool _play;

    /// <summary>Seconds to wait before playing by itself.</summary>
    [Authored]
    private float _delay;

    /// <summary>Whether enabling it applies progress 0 at once.</summary>
    [Authored]
    private bool _setFromOnPlay;

    /// <summary>Which property of which target moves.</summary>
    [Authored]
    private AnimationsType _type;

    /// <summary>Duration, curve, looping and time source.</summary>
    [Authored]
    private PercentageAnimationReferenceSettings _percentageSettings = new();

    /// <summary>Target and values of the position, angle and scale kinds.</summary>
    [Authored]
    private TransformAnimationReferenceSettings _transformSettings = new();

    /// <summary>Target and colours of the renderer colour kind.</summary>
    [Authored]
    private RendererMaterialColorAnimationReferenceSettings _rendererSettings = new();

    /// <summary>Target and colours of the sprite colour kind.</summary>
    [Authored]
    private SpriteRendererColorAnimationReferenceSettings _spriteSettings = new();

    /// <summary>Target and colours of the image colour kind.</summary>
    [Authored]
    private ImageColorAnimationReferenceSettings _imageSettings = new();

    /// <summary>The group whose transparency the canvas-group kind sets.</summary>
    [Authored]
    private CanvasGroup? _canvasGroupSettings;

    /// <summary>Progress at which the group is transparent, for the canvas-group kind.</summary>
    [Authored]
    private float _from;

    /// <summary>Progress at which the group is opaque, for the canvas-group kind.</summary>
    [Authored]
    private float _to;

    private PercentageBasedSetter? _setter;
    private PercentageAnimation? _percentage;
    private WaitAndExecute? _waitAndExecute;

    /// <summary>True while the object is inactive or the component has not woken.</summary>
    public bool ShouldReturn => !SceneObject.ActiveInHierarchy || _percentage is null;

    public bool Playing => _percentage?.Playing ?? false;

    protected override void Awakened()
    {
        _percentage = new PercentageAnimation(this);
        _waitAndExecute = new WaitAndExecute(this);
        _setter = _type switch
        {
            AnimationsType.Position => new PercentageBasedTransformPositionSetter(_transformSettings),
            AnimationsType.EulerAngles => new PercentageBasedTransformEulerAnglesSetter(_transformSettings),
            AnimationsType.Scale => new PercentageBasedTransformScaleSetter(_transformSettings),
            AnimationsType.RendererMaterialColor => new PercentageBasedRendererMaterialColorSetter(_rendererSettings),
            AnimationsType.SpriteRendererColor => new PercentageBasedSpriteRendererColorSetter(_spriteSettings),
            AnimationsType.CanvasGroup => new PercentageBasedCanvasGroupSetter(_canvasGroupSettings, _from, _to),
            _ => new PercentageBasedImageColorSetter(_imageSettings),
        };
        _percentage.OnUpdated += _setter.Set;
    }

    protected override void BecameEnabled()
    {
        if (ShouldReturn)
            return;
        if (_setFromOnPlay)
            _setter!.Set(0f);
        if (!_play)
            return;
        if (_delay > float.Epsilon)
            _waitAndExecute!.Begin(_delay, Animate);
        else
            Animate();
    }

    protected override void BecameDisabled()
    {
        _waitAndExecute?.Stop();
        _percentage?.Stop();
    }

    public void Animate() => _percentage?.Animate(_percentageSettings, null);

    /// <summary>Plays from the start; on an inactive or unwoken component nothing happens, the callback included.</summary>
    public void Play(Action? onCompleted = null)
    {
        if (ShouldReturn)
            return;
        _percentage!.Animate(_percentageSettings, onCompleted);
    }

    public void Stop() => _percentage?.Stop();

    /// <summary>Retargets the position, angle and scale kinds; the authored settings stay as they are.</summary>
    public void UpdateFromTo(Vector3 from, Vector3 to)
    {
        if (_setter is PercentageBasedTransformVectorSetter vector)
            vector.UpdateFromTo(from, to);
    }

    /// <summary>Detaches the setter from the animation; nothing calls it.</summary>
    public void Dispose()
    {
        if (_percentage is not null && _setter is not null)
            _percentage.OnUpdated -= _setter.Set;
    }
}
