/*
 * Treats the two axes differently: along the line, sizes and spacing add up, while across it each
 * child is fitted on its own and the largest decides. CalculateAxis turns the children's sizes
 * into totals stored on the group's rectangle, and SetAxis reads those totals back to share out
 * the size the group really got, so it must run after the calculation for the same axis.
 * ChildSizes supplies both with the same figures, which keeps the totals in step with the placing.
 */
namespace Velmora.Platform;

/// <summary>
/// Lines children up in a row or a column with spacing between them. With child control it sets their
/// sizes from what they prefer; with force expand it shares spare room among them.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Room between neighbours, in canvas units.</summary>
    [Authored]
    private float _spacing;

    /// <summary>
    /// When off, children keep their own width and the group only positions them.
    /// </summary>
    [Authored]
    private bool _childControlWidth = true;

    [Authored]
    private bool _childControlHeight = true;

    /// <summary>
    /// Gives each child a flexible share of at least 1, even one that asks for none.
    /// </summary>
    [Authored]
    private bool _childForceExpandWidth = true;

    [Authored]
    private bool _childForceExpandHeight = true;

    public float Spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => _childControlWidth = value;
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => _childControlHeight = value;
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => _childForceExpandWidth = value;
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => _childForceExpandHeight = value;
    }

    /// <summary>Whether children follow one another down the element rather than across it.</summary>
    protected abstract bool IsVertical { get; }

    private bool Controls(int axis) => axis == 0 ? _childControlWidth : _childControlHeight;

    private bool Expands(int axis) => axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        // A child the group may not resize reports its own size as both minimum and preferred, so
        // it is never planned smaller than it is.
        if (!Controls(axis))
        {
            min = RectTransform.Get(child.SizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = RectTransform.Get(child.LayoutMin, axis);
            preferred = RectTransform.Get(child.LayoutPreferred, axis);
            flexible = RectTransform.Get(child.LayoutFlexible, axis);
        }
        // This applies to uncontrolled children too: their slot grows, and Place then aligns the
        // unchanged child inside it.
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1f);
    }

    internal override void CalculateAxis(int axis)
    {
        var padding = PaddingOf(axis);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True for heights in a row and for widths in a column.
        var across = IsVertical != (axis == 1);
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!InLayout(children[i]))
                continue;
            count++;
            ChildSizes((RectTransform)children[i], axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after each child, the last included, so one is taken off: two
        // children of 50 with a spacing of 10 and a padding of 20 give 20 + 60 + 60 - 10 = 130.
        if (!across && count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        SetResult(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    internal override void SetAxis(int axis)
    {
        var size = RectTransform.Get(Rect.Rect.Size, axis);
        var controls = Controls(axis);
        var alignment = AlignmentOf(axis);
        var across = IsVertical != (axis == 1);
        var children = Transform.Children;
        if (across)
        {
            var inner = size - PaddingOf(axis);
            for (var i = 0; i < children.Count; i++)
            {
                if (!InLayout(children[i]))
                    continue;
                var child = (RectTransform)children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner room, others stop at their preferred size: with
                // 80 inside and a child that prefers 50, the result is 80 or 50. A minimum above
                // the inner room wins, and the child sticks out.
                var required = Maths.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required);
                Place(child, axis, start, required, controls, alignment);
            }
            return;
        }
        var position = LeadingPadding(axis);
        var rect = Rect;
        // These totals include the padding, and a LayoutElement on the group itself may have
        // replaced them since CalculateAxis.
        var totalMin = RectTransform.Get(rect.LayoutMin, axis);
        var totalPreferred = RectTransform.Get(rect.LayoutPreferred, axis);
        var totalFlexible = RectTransform.Get(rect.LayoutFlexible, axis);
        var perFlexible = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // With nobody to take the spare room, the whole line moves by the alignment. Otherwise
            // the room is split by share: 100 spare among flexible sizes 1 and 3 gives 25 and 75.
            // StartOffset adds the padding itself, so it is taken off the total first.
            if (totalFlexible == 0f)
                position = StartOffset(axis, totalPreferred - PaddingOf(axis));
            else
                perFlexible = surplus / totalFlexible;
        }
        // Tells how far the group's size lies between its totals: 150 between 100 and 200 gives
        // 0.5, so a child ranging from 20 to 60 gets 40. Below the total minimum it stays 0 and
        // the children run over the edge. Equal totals are caught first to avoid dividing by zero.
        var towardsPreferred =
            totalMin == totalPreferred ? 0f : Maths.Clamp01((size - totalMin) / (totalPreferred - totalMin));
        for (var i = 0; i < children.Count; i++)
        {
            if (!InLayout(children[i]))
                continue;
            var child = (RectTransform)children[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = Maths.LerpUnclamped(min, preferred, towardsPreferred) + flexible * perFlexible;
            Place(child, axis, position, childSize, controls, alignment);
            // Advances by the slot, not by the child's own size, so an uncontrolled child smaller
            // than its slot does not pull the next one closer.
            position += childSize + _spacing;
        }
    }

    private static void Place(RectTransform child, int axis, float position, float size, bool controls, float alignment)
    {
        if (controls)
        {
            child.SetInsetAndSize((Axis)axis, position, size);
            return;
        }
        // The child keeps its size and only shifts within the slot: 40 in a slot of 100 at an
        // alignment of 0.5 moves by 30.
        var own = RectTransform.Get(child.SizeDelta, axis);
        child.SetInsetAndSize((Axis)axis, position + (size - own) * alignment, own);
    }
}
