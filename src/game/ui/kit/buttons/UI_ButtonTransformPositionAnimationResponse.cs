namespace Velmora;

/// <summary>A press response that would move the button; its animate operations do nothing.</summary>
public sealed class UI_ButtonTransformPositionAnimationResponse : UI_ButtonAnimationResponse
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformPositionSetter? _setter;

    /// <summary>Does nothing.</summary>
    public override void AnimateDown(Action? onCompleted) { }

    /// <summary>Does nothing.</summary>
    public override void AnimateUp(Action? onCompleted) { }

    /// <summary>Does nothing.</summary>
    public override void ResetToDefault() { }

    public override void Stop() => _percentage?.Stop();

    public void Set(float percentage) => _setter?.Set(percentage);
}
