namespace Velmora.Platform;

/// <summary>
/// Overrides the sizes a layout group reads from an element, per axis: the least it may have, what it
/// prefers, and its share of spare room. A negative value leaves the size its content gives.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leaves the element out of its parent's layout: the group neither places it nor counts it.</summary>
    [Authored]
    private bool _ignoreLayout;

    [Authored]
    private float _minWidth = -1f;

    [Authored]
    private float _minHeight = -1f;

    [Authored]
    private float _preferredWidth = -1f;

    [Authored]
    private float _preferredHeight = -1f;

    [Authored]
    private float _flexibleWidth = -1f;

    [Authored]
    private float _flexibleHeight = -1f;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => _ignoreLayout = value;
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => _preferredWidth = value;
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => _preferredHeight = value;
    }

    internal float Min(int axis) => axis == 0 ? _minWidth : _minHeight;

    internal float Preferred(int axis) => axis == 0 ? _preferredWidth : _preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? _flexibleWidth : _flexibleHeight;
}
