namespace Velmora.Platform;

/// <summary>
/// Places the active children of its element. Children that are hidden, or that ignore layout, are left
/// out, so a row closes up when one hides. Sizes are found from the leaves up and set from the root down,
/// widths before heights.
/// </summary>
public abstract class LayoutGroup : Component
{
    [Authored]
    private Padding _padding;

    /// <summary>Where the children sit when they take less room than the element has.</summary>
    [Authored]
    private Alignment _childAlignment = Alignment.UpperLeft;

    public Padding Padding
    {
        get => _padding;
        set => _padding = value;
    }

    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set => _childAlignment = value;
    }

    internal RectTransform Rect => SceneObject.RectTransform!;

    /// <summary>Finds this group's least, preferred and flexible size along an axis from its children's.</summary>
    internal abstract void CalculateAxis(int axis);

    /// <summary>Places and sizes the children along an axis inside the group's rectangle.</summary>
    internal abstract void SetAxis(int axis);

    internal float PaddingOf(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    internal float LeadingPadding(int axis) => axis == 0 ? _padding.Left : _padding.Top;

    internal float AlignmentOf(int axis) => RectTransform.Get(_childAlignment.FromUpperLeft(), axis);

    /// <summary>Where content of the given size (padding excluded) starts, from the left or top edge.</summary>
    internal float StartOffset(int axis, float requiredWithoutPadding)
    {
        var available = RectTransform.Get(Rect.Rect.Size, axis);
        var surplus = available - (requiredWithoutPadding + PaddingOf(axis));
        return LeadingPadding(axis) + surplus * AlignmentOf(axis);
    }

    internal void SetResult(int axis, float min, float preferred, float flexible)
    {
        var rect = Rect;
        rect.LayoutMin = RectTransform.With(rect.LayoutMin, axis, min);
        rect.LayoutPreferred = RectTransform.With(rect.LayoutPreferred, axis, preferred);
        rect.LayoutFlexible = RectTransform.With(rect.LayoutFlexible, axis, flexible);
    }

    /// <summary>Whether a child takes part in the layout: active, a rectangle, and not ignoring layout.</summary>
    internal static bool InLayout(Transform child)
    {
        if (child is not RectTransform || !child.SceneObject.ActiveInHierarchy || child.SceneObject.IsBeingDestroyed)
            return false;
        var element = child.SceneObject.GetComponent<LayoutElement>();
        return element is null || !element.IsActiveAndEnabled || !element.IgnoreLayout;
    }

    internal int CountInLayout()
    {
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (InLayout(children[i]))
                count++;
        }
        return count;
    }
}
