using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Lets a drag move its content inside the viewport, with inertia after the finger lifts, never past the
/// content's edges. The content is a child of the viewport; the viewport is usually masked. Because it
/// receives the drag, a drag that starts on a button inside cancels that button's press.
/// </summary>
public sealed class ScrollView : Component, IDragBeginReceiver, IDragReceiver, IDragEndReceiver
{
    [Authored]
    private RectTransform? _content;

    /// <summary>The visible window onto the content; this element when empty.</summary>
    [Authored]
    private RectTransform? _viewport;

    [Authored]
    private bool _horizontal = true;

    [Authored]
    private bool _vertical = true;

    /// <summary>Whether the content keeps gliding after a drag.</summary>
    [Authored]
    private bool _inertia = true;

    /// <summary>The share of gliding speed kept after one second.</summary>
    [Authored]
    private float _decelerationRate = 0.135f;

    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;

    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    public RectTransform Viewport => _viewport ?? SceneObject.RectTransform!;

    public bool Horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    /// <summary>Gliding speed of the content, in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the content is scrolled: 0 at its left or bottom edge, 1 at its right or top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (_content is null)
                return Vector2.Zero;
            var (view, content) = Bounds(_content);
            var hidden = content.Size - view.Size;
            return new Vector2(
                hidden.X > 0f ? (view.X - content.X) / hidden.X : 0f,
                hidden.Y > 0f ? (view.Y - content.Y) / hidden.Y : 0f
            );
        }
        set
        {
            if (_content is null)
                return;
            var (view, content) = Bounds(_content);
            var hidden = Vector2.Max(content.Size - view.Size, Vector2.Zero);
            var target = view.Min - new Vector2(Maths.Clamp01(value.X), Maths.Clamp01(value.Y)) * hidden;
            var shift = target - content.Min;
            _content.AnchoredPosition += new Vector2(_horizontal ? shift.X : 0f, _vertical ? shift.Y : 0f);
        }
    }

    public void DragBegan(PointerEvent pointer)
    {
        // From where the press began, so that the content stays under the finger from the first move.
        if (_content is null || !Viewport.ScreenToLocal(pointer.PressPosition, out _pointerStart))
            return;
        _dragging = true;
        Velocity = Vector2.Zero;
        _contentStart = _content.AnchoredPosition;
        _lastPosition = _contentStart;
    }

    public void Dragged(PointerEvent pointer)
    {
        if (!_dragging || _content is null || !Viewport.ScreenToLocal(pointer.Position, out var local))
            return;
        var moved = local - _pointerStart;
        var position = _contentStart + new Vector2(_horizontal ? moved.X : 0f, _vertical ? moved.Y : 0f);
        _content.AnchoredPosition = position;
        Clamp(_content);
    }

    public void DragEnded(PointerEvent pointer) => _dragging = false;

    protected internal override void Frame()
    {
        if (_content is null)
            return;
        var delta = Scene?.Time.UnscaledDelta ?? 0f;
        if (_dragging)
        {
            if (delta > 0f)
            {
                // Smoothed, so that the glide after a flick follows the last few frames and not only the last one.
                var measured = (_content.AnchoredPosition - _lastPosition) / delta;
                Velocity = Vector2.Lerp(Velocity, measured, Maths.Clamp01(delta * 10f));
            }
            _lastPosition = _content.AnchoredPosition;
            return;
        }
        if (_inertia && Velocity != Vector2.Zero && delta > 0f)
        {
            _content.AnchoredPosition += Velocity * delta;
            Velocity *= MathF.Pow(_decelerationRate, delta);
            if (Velocity.LengthSquared() < 1f)
                Velocity = Vector2.Zero;
        }
        else if (!_inertia)
            Velocity = Vector2.Zero;
        Clamp(_content);
    }

    /// <summary>Moves the content back inside its limits and stops the glide on an axis that hit one.</summary>
    private void Clamp(RectTransform content)
    {
        var (view, bounds) = Bounds(content);
        var shift = Vector2.Zero;
        if (_horizontal)
            shift.X = Limit(view.X, view.XMax, bounds.X, bounds.XMax, keepLow: true);
        if (_vertical)
            shift.Y = Limit(view.Y, view.YMax, bounds.Y, bounds.YMax, keepLow: false);
        if (shift == Vector2.Zero)
            return;
        content.AnchoredPosition += shift;
        var velocity = Velocity;
        if (shift.X != 0f)
            velocity.X = 0f;
        if (shift.Y != 0f)
            velocity.Y = 0f;
        Velocity = velocity;
    }

    /// <summary>
    /// The shift that keeps content covering the view; content smaller than the view stays at its left or
    /// top edge.
    /// </summary>
    private static float Limit(float viewMin, float viewMax, float min, float max, bool keepLow)
    {
        if (max - min <= viewMax - viewMin)
            return keepLow ? viewMin - min : viewMax - max;
        if (min > viewMin)
            return viewMin - min;
        if (max < viewMax)
            return viewMax - max;
        return 0f;
    }

    /// <summary>The viewport's rectangle and the content's, both in the viewport's space.</summary>
    private (Rect View, Rect Content) Bounds(RectTransform content)
    {
        var viewport = Viewport;
        var r = content.Rect;
        var toView = content.LocalToWorld * viewport.WorldToLocal;
        var min = Vector3.Transform(new Vector3(r.X, r.Y, 0f), toView);
        var max = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toView);
        return (viewport.Rect, Rect.FromMinMax(Vector2.Min(min.XY(), max.XY()), Vector2.Max(min.XY(), max.XY())));
    }
}
