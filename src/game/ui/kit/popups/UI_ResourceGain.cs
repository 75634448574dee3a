using Velmora.Platform;

namespace Velmora;

/// <summary>A pooled "+N" pop-up for authored screens: a count label that rises and then goes back to its pool.</summary>
public sealed class UI_ResourceGain : Poolable
{
    /// <summary>Seconds between <see cref="WaitAndReturn"/> and the return to the pool.</summary>
    private const float ReturnDelay = 0.28f;

    [Authored]
    private UI_DefaultIntLabel? _label;

    /// <summary>The rise; it plays by itself when the pop-up is shown.</summary>
    [Authored]
    private Animations? _animations;

    [Authored]
    private WaitTime? _wait;

    private int _gain;

    public int Gain => _gain;

    /// <summary>Shows the gain; the side and the motion are the template's.</summary>
    public void Set(int gain, bool right, TransformAnimationStructSettings fromTo) => Set(gain, fromTo);

    public void Set(int gain, TransformAnimationStructSettings fromTo)
    {
        _gain = gain;
        _label?.Set(gain, 0);
    }

    public void Add(int gain)
    {
        _gain += gain;
        _label?.Set(_gain, 0);
    }

    public void WaitAndReturn()
    {
        if (_wait.Exists())
            _wait!.Begin(ReturnDelay, Return);
        else
            Return();
    }

    /// <summary>Stretches the pop-up over its parent.</summary>
    public void Reset() => Transform.StretchOverAnchors();

    protected override void BecameDisabled()
    {
        if (_animations.Exists())
            _animations!.Stop();
    }
}
