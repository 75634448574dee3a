namespace Velmora;

/// <summary>A press response that would scale the button; its animate operations do nothing.</summary>
public sealed class UI_ButtonTransformScaleAnimationResponse : UI_ButtonAnimationResponse
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;

    /// <summary>Does nothing.</summary>
    public override void AnimateDown(Action? onCompleted) { }

    /// <summary>Does nothing.</summary>
    public override void AnimateUp(Action? onCompleted) { }

    /// <summary>Does nothing.</summary>
    public override void ResetToDefault() { }

    public override void Stop() => _percentage?.Stop();
}
