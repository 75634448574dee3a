using System.Numerics;

namespace Velmora.Platform;

/// <summary>One of the two directions of a canvas rectangle.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// The transform of a canvas element: a rectangle placed by anchors inside its parent's. The anchors are
/// fractions of the parent's rectangle; the element's size is the anchored span plus <see cref="SizeDelta"/>, and
/// its pivot sits at <see cref="AnchoredPosition"/> from the anchors' reference point. The local position in
/// x and y follows from these; moving the transform by position instead changes the anchored position.
/// </summary>
public class RectTransform : Transform
{
    [Authored]
    private Vector2 _anchorMin = new(0.5f, 0.5f);

    [Authored]
    private Vector2 _anchorMax = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    [Authored]
    private Vector2 _anchoredPosition;

    /// <summary>What the rectangle adds to the span between its anchors, in canvas units.</summary>
    [Authored]
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>The point the rectangle is placed and turned by, as a fraction of it from the bottom left.</summary>
    [Authored]
    private Vector2 _pivot = new(0.5f, 0.5f);

    private Rect _rect;
    private int _rectVersion;
    private Transform? _appliedParent;
    private int _appliedParentVersion = -1;
    private Vector2 _appliedLocal;
    private Vector2 _appliedAnchorReference;
    private bool _applied;

    // Sizes found by the layout pass, per axis: least, preferred, and share of spare room.
    internal Vector2 LayoutMin;
    internal Vector2 LayoutPreferred;
    internal Vector2 LayoutFlexible;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureCurrent();
            return _anchoredPosition;
        }
        set
        {
            EnsureCurrent();
            Set(ref _anchoredPosition, value);
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor, in canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Apply(recurse: true);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor, in canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Apply(recurse: true);
        }
    }

    /// <summary>The rectangle in the element's own space (the pivot is the origin), in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            EnsureCurrent();
            return _rect;
        }
    }

    /// <summary>Counts changes of <see cref="Rect"/>; graphics and children compare it.</summary>
    public int RectVersion
    {
        get
        {
            EnsureCurrent();
            return _rectVersion;
        }
    }

    /// <summary>Sets the size along one axis without moving the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        EnsureCurrent();
        var i = (int)axis;
        var parentSize = ParentRect().Size;
        var span = Get(parentSize, i) * (Get(_anchorMax, i) - Get(_anchorMin, i));
        Set(ref _sizeDelta, With(_sizeDelta, i, size - span));
    }

    /// <summary>
    /// Anchors the rectangle to one edge of its parent along an axis and places it there with a size:
    /// <paramref name="inset"/> from the left edge (horizontal) or from the top edge (vertical).
    /// </summary>
    public void SetInsetAndSize(Axis axis, float inset, float size)
    {
        EnsureCurrent();
        var i = (int)axis;
        var anchor = axis == Axis.Horizontal ? 0f : 1f;
        var pivot = Get(_pivot, i);
        var position = axis == Axis.Horizontal ? inset + size * pivot : -inset - size * (1f - pivot);
        var anchorMin = With(_anchorMin, i, anchor);
        var anchorMax = With(_anchorMax, i, anchor);
        var sizeDelta = With(_sizeDelta, i, size);
        var anchoredPosition = With(_anchoredPosition, i, position);
        if (
            anchorMin == _anchorMin
            && anchorMax == _anchorMax
            && sizeDelta == _sizeDelta
            && anchoredPosition == _anchoredPosition
        )
            return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
        Apply(recurse: true);
    }

    /// <summary>
    /// The four corners in world space: bottom left, top left, top right, bottom right. On an overlay canvas
    /// world units are screen pixels.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("four corners are needed", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>
    /// The point of this element's space under a screen pixel (origin bottom left), through the canvas it is
    /// in; false when it is in no canvas or, on a world canvas, the camera's ray misses the canvas plane.
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        Canvas? canvas = null;
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } found)
                canvas = found;
        }
        if (canvas is null || !canvas.ScreenToCanvas(screen, out var rootLocal, out _))
            return false;
        var world = canvas.RectTransform.TransformPoint(new Vector3(rootLocal, 0f));
        var own = InverseTransformPoint(world);
        local = new Vector2(own.X, own.Y);
        return true;
    }

    protected internal override void BecameEnabled() => Apply(recurse: true);

    protected internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is RectTransform rect)
        {
            // The copy's local position was placed by these values; it is not a move by position.
            _appliedLocal = rect._appliedLocal;
            _appliedAnchorReference = rect._appliedAnchorReference;
            _applied = rect._applied;
        }
    }

    /// <summary>Places the rectangle when its parent, its parent's rectangle or its local position changed.</summary>
    internal void EnsureCurrent()
    {
        var parent = Parent;
        var parentVersion = parent is RectTransform p ? p.RectVersion : 0;
        if (
            !_applied
            || parent != _appliedParent
            || parentVersion != _appliedParentVersion
            || LocalPosition.X != _appliedLocal.X
            || LocalPosition.Y != _appliedLocal.Y
        )
            Apply(recurse: false);
    }

    /// <summary>Recomputes the rectangle and the local position, and, when asked, the children's too.</summary>
    internal void Apply(bool recurse)
    {
        if (Parent is RectTransform above)
            above.EnsureCurrent();
        var local = LocalPosition;
        var parent = Parent;
        var parentRect = ParentRect();
        var span = _anchorMax - _anchorMin;
        var size = parentRect.Size * span + _sizeDelta;
        var reference = parentRect.Min + parentRect.Size * (_anchorMin + span * _pivot);
        if (_applied && (local.X != _appliedLocal.X || local.Y != _appliedLocal.Y))
        {
            // Something moved the transform by position: the anchored position follows, from the anchors of
            // the parent it was moved under (a new one when it was re-parented keeping its world place).
            var from = parent == _appliedParent ? _appliedAnchorReference : reference;
            _anchoredPosition = new Vector2(local.X, local.Y) - from;
        }
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var changed = rect != _rect || !_applied;
        _rect = rect;
        if (changed)
            _rectVersion++;
        _appliedParent = parent;
        _appliedParentVersion = parent is RectTransform p ? p._rectVersion : 0;
        _appliedAnchorReference = reference;
        var place = reference + _anchoredPosition;
        _appliedLocal = place;
        _applied = true;
        if (local.X != place.X || local.Y != place.Y)
            LocalPosition = new Vector3(place.X, place.Y, local.Z);
        if (!recurse || !changed)
            return;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                child.Apply(recurse: true);
        }
    }

    /// <summary>Places this rectangle and every one below it, parents first.</summary>
    internal void ApplyTree()
    {
        Apply(recurse: false);
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                child.ApplyTree();
        }
    }

    /// <summary>Sets the size and the anchors' span directly; the canvas uses it for its root.</summary>
    internal void Drive(Vector2 size)
    {
        if (_anchorMin == Vector2.Zero && _anchorMax == Vector2.Zero && _sizeDelta == size && _applied)
            return;
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _sizeDelta = size;
        Apply(recurse: true);
    }

    private Rect ParentRect() => Parent is RectTransform p ? p._rect : default;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value && _applied)
            return;
        field = value;
        Apply(recurse: true);
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static Vector2 With(Vector2 v, int axis, float value) =>
        axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
