namespace Velmora.Platform;

/// <summary>What size a fitter gives its element along one axis.</summary>
public enum FitMode
{
    /// <summary>The size is left alone.</summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its element to its content (a label's text, a layout group's children), per axis.</summary>
public sealed class ContentSizeFitter : Component
{
    [Authored]
    private FitMode _horizontalFit;

    [Authored]
    private FitMode _verticalFit;

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => _verticalFit = value;
    }

    internal void Fit(RectTransform rect, int axis)
    {
        var mode = axis == 0 ? _horizontalFit : _verticalFit;
        if (mode == FitMode.Unconstrained)
            return;
        var size =
            mode == FitMode.MinSize
                ? RectTransform.Get(rect.LayoutMin, axis)
                : RectTransform.Get(rect.LayoutPreferred, axis);
        rect.SetSizeWithCurrentAnchors((Axis)axis, size);
    }
}
