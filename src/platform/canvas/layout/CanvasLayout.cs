/*
 * Runs two passes over the tree of rectangles for each axis; the passes share state through the
 * LayoutMin, LayoutPreferred and LayoutFlexible stored on each rectangle. Calculate visits
 * children before their parent and fills in those values. Set visits the parent first, because a
 * group sizes its children from its own final size. Both skip inactive children along with
 * everything below them. Set relies on Calculate having run for the same axis.
 */
namespace Velmora.Platform;

/// <summary>
/// The layout pass of a canvas. Widths first: sizes are gathered from the leaves up, then fitters and
/// groups set them from the root down; then the same for heights, which can depend on the widths just set
/// (wrapped text grows taller in a narrower box).
/// </summary>
internal static class CanvasLayout
{
    public static void Run(RectTransform root)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            Calculate(root, axis);
            Set(root, axis);
        }
    }

    private static void Calculate(RectTransform rect, int axis)
    {
        var o = rect.SceneObject;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.SceneObject.ActiveInHierarchy)
                Calculate(child, axis);
        }
        float min = 0f,
            preferred = 0f,
            flexible = 0f;
        var components = o.Components;
        LayoutGroup? group = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup g && g.IsActiveAndEnabled)
            {
                group = g;
                break;
            }
        }
        if (group is not null)
        {
            // The group writes its totals to this rectangle's layout values; they are read back
            // here so that a LayoutElement on the same object can still override them below.
            group.CalculateAxis(axis);
            min = RectTransform.Get(rect.LayoutMin, axis);
            preferred = RectTransform.Get(rect.LayoutPreferred, axis);
            flexible = RectTransform.Get(rect.LayoutFlexible, axis);
        }
        else
        {
            // Without a group, the largest wish among the enabled graphics counts, and the minimum
            // stays zero unless a LayoutElement raises it.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                    preferred = MathF.Max(preferred, graphic.PreferredSize(axis));
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement element && element.IsActiveAndEnabled)
            {
                if (element.Min(axis) >= 0f)
                    min = element.Min(axis);
                if (element.Preferred(axis) >= 0f)
                    preferred = element.Preferred(axis);
                if (element.Flexible(axis) >= 0f)
                    flexible = element.Flexible(axis);
            }
        }
        rect.LayoutMin = RectTransform.With(rect.LayoutMin, axis, min);
        // A preferred size below the minimum is raised to it: a minimum of 50 on a text that
        // prefers 30 stores 50 for both.
        rect.LayoutPreferred = RectTransform.With(rect.LayoutPreferred, axis, MathF.Max(min, preferred));
        rect.LayoutFlexible = RectTransform.With(rect.LayoutFlexible, axis, flexible);
    }

    private static void Set(RectTransform rect, int axis)
    {
        var components = rect.SceneObject.Components;
        // Fitters go before the group, which divides up the size it finds on this rectangle. A
        // fitter also replaces the size a parent's group has just given, and that group does not
        // place its children again.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter fitter && fitter.IsActiveAndEnabled)
                fitter.Fit(rect, axis);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.IsActiveAndEnabled)
            {
                group.SetAxis(axis);
                break;
            }
        }
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.SceneObject.ActiveInHierarchy)
                Set(child, axis);
        }
    }
}
