using Velmora.Platform;

namespace Velmora;

/// <summary>A delayed pop on showing: it waits, and then does nothing.</summary>
public sealed class OnEnablePopupAnimationWithDelay : Component
{
    /// <summary>Seconds of scaled time before the pop would start.</summary>
    [Authored]
    private float _delay;

    private WaitAndExecute? _waitAndExecute;

    protected override void Awakened() => _waitAndExecute = new WaitAndExecute(this);

    protected override void BecameEnabled() => _waitAndExecute?.Begin(_delay, Pop);

    /// <summary>Does nothing.</summary>
    public void Bruh(float percentage) { }

    /// <summary>Does nothing: the pop has nothing to show.</summary>
    private void Pop() { }
}
