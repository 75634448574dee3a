using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Turns the first finger into interface events. A press goes to the nearest receiver above the topmost
/// raycast target under the finger; the release goes to whoever got the press, wherever the finger is by
/// then; moving far enough starts a drag on the nearest drag receiver, and when that is not the pressed
/// element (a scroll view around a button) the press is cancelled. Keyboard fingers press nothing.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Scene _scene;
    private readonly CanvasSystem _canvases;

    // Objects, not components: every receiver of a kind on the object hears the event.
    private SceneObject? _pressed;
    private SceneObject? _dragCandidate;
    private SceneObject? _dragged;
    private bool _live;

    public PointerDispatcher(Scene scene, CanvasSystem canvases)
    {
        _scene = scene;
        _canvases = canvases;
    }

    public PointerEvent Event { get; } = new();

    public bool OverInterface { get; private set; }

    /// <summary>How far a press must move to become a drag: 10 pixels of a 1920-pixel-high screen, scaled.</summary>
    private float DragThreshold => MathF.Max(3f, 10f * _scene.Screen.Height / 1920f);

    public void Process()
    {
        Touch touch = default;
        var found = false;
        var touches = _scene.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (!touches[i].FromKeyboard)
            {
                touch = touches[i];
                found = true;
                break;
            }
        }
        if (!found)
        {
            OverInterface = false;
            if (_live)
                Cancel();
            return;
        }
        var e = Event;
        var hit = HitTest(touch.Position);
        OverInterface = hit is not null;
        e.Position = touch.Position;
        e.Delta = touch.DeltaPosition;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (_live)
                    Cancel();
                Press(hit);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // A finger whose touch began unseen presses nothing.
                if (!_live)
                    break;
                Hover(hit);
                Move();
                break;
            case TouchPhase.Ended:
                if (_live)
                {
                    Hover(hit);
                    Release(hit);
                }
                break;
            default:
                if (_live)
                    Cancel();
                break;
        }
    }

    private void Press(SceneObject? hit)
    {
        var e = Event;
        _live = true;
        e.IsDown = true;
        e.PressPosition = e.Position;
        e.Delta = Vector2.Zero;
        Hover(hit);
        var down = Find<IPointerDownReceiver>(hit);
        _pressed = (down ?? Find<IPointerClickReceiver>(hit))?.SceneObject;
        _dragCandidate = Find<IDragReceiver>(hit)?.SceneObject;
        _dragged = null;
        e.Pressed = _pressed;
        e.Dragged = null;
        if (down is not null)
            Tell<IPointerDownReceiver>(
                down.SceneObject,
                static (c, p) => ((IPointerDownReceiver)c).PointerDown(p),
                "PointerDown"
            );
    }

    private void Move()
    {
        var e = Event;
        if (_dragged is null)
        {
            if (!_dragCandidate.Exists() || Vector2.Distance(e.Position, e.PressPosition) < DragThreshold)
                return;
            BeginDrag(_dragCandidate);
        }
        if (e.Delta != Vector2.Zero && _dragged is not null)
            Tell<IDragReceiver>(_dragged, static (c, p) => ((IDragReceiver)c).Dragged(p), "Dragged");
    }

    private void BeginDrag(SceneObject drag)
    {
        var e = Event;
        _dragged = drag;
        e.Dragged = drag;
        if (_pressed is not null && _pressed != drag)
            CancelPress();
        Tell<IDragBeginReceiver>(drag, static (c, p) => ((IDragBeginReceiver)c).DragBegan(p), "DragBegan");
    }

    private void Release(SceneObject? hit)
    {
        var e = Event;
        e.IsDown = false;
        var pressed = _pressed;
        if (pressed is not null)
        {
            Tell<IPointerUpReceiver>(pressed, static (c, p) => ((IPointerUpReceiver)c).PointerUp(p), "PointerUp");
            if (Find<IPointerClickReceiver>(hit)?.SceneObject == pressed)
                Tell<IPointerClickReceiver>(
                    pressed,
                    static (c, p) => ((IPointerClickReceiver)c).PointerClicked(p),
                    "PointerClicked"
                );
        }
        EndDrag();
        Finish();
    }

    private void Cancel()
    {
        Event.IsDown = false;
        CancelPress();
        EndDrag();
        Finish();
    }

    private void CancelPress()
    {
        var pressed = _pressed;
        _pressed = null;
        Event.Pressed = null;
        if (pressed is not null)
            Tell<IPressCancelReceiver>(
                pressed,
                static (c, p) => ((IPressCancelReceiver)c).PressCanceled(p),
                "PressCanceled"
            );
    }

    private void EndDrag()
    {
        var drag = _dragged;
        _dragged = null;
        if (drag is not null)
            Tell<IDragEndReceiver>(drag, static (c, p) => ((IDragEndReceiver)c).DragEnded(p), "DragEnded");
        Event.Dragged = null;
    }

    private void Finish()
    {
        // The finger is off the screen: nothing is under it any more.
        Hover(null);
        _live = false;
        _pressed = null;
        _dragCandidate = null;
        Event.Pressed = null;
    }

    // ---- Hovering ---------------------------------------------------------------------------------------

    private void Hover(SceneObject? hit)
    {
        var e = Event;
        var old = e.Hovered;
        if (old == hit)
            return;
        e.Hovered = hit;
        var common = CommonAncestor(old, hit);
        for (var t = old?.Transform; t is not null && t != common; t = t.Parent)
            Tell<IPointerExitReceiver>(
                t.SceneObject,
                static (c, p) => ((IPointerExitReceiver)c).PointerExited(p),
                "PointerExited"
            );
        for (var t = hit?.Transform; t is not null && t != common; t = t.Parent)
            Tell<IPointerEnterReceiver>(
                t.SceneObject,
                static (c, p) => ((IPointerEnterReceiver)c).PointerEntered(p),
                "PointerEntered"
            );
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
            return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (t == b.Transform || b.Transform.IsChildOf(t))
                return t;
        }
        return null;
    }

    private void Tell<T>(SceneObject o, Action<Component, PointerEvent> call, string name)
        where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && Alive(components[i]))
                _scene.Notify(components[i], Event, call, name);
        }
    }

    // ---- Receivers --------------------------------------------------------------------------------------

    private static bool Alive(Component? c) => c is not null && c.IsActiveAndEnabled && !c.IsBeingDestroyed;

    /// <summary>
    /// The nearest enabled receiver of a kind from an element up. Elements inside a group that is not
    /// interactable are passed over; receivers above that group can still answer.
    /// </summary>
    private static Component? Find<T>(SceneObject? from)
        where T : class
    {
        if (from is null)
            return null;
        var start = from.Transform;
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                    start = t.Parent;
            }
        }
        for (var t = start; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && Alive(components[i]))
                    return components[i];
            }
        }
        return null;
    }

    // ---- Hit testing ------------------------------------------------------------------------------------

    /// <summary>The topmost raycast target under a screen point: screen canvases first, then the nearest world one.</summary>
    private SceneObject? HitTest(Vector2 screen)
    {
        var ordered = _canvases.ScreenCanvases;
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var canvas = ordered[i];
            if (!canvas.ScreenToCanvas(screen, out var local, out _))
                continue;
            var root = canvas.RectTransform;
            var hit = HitBelow(root, root.TransformPoint(new Vector3(local, 0f)), blocked: false);
            if (hit is not null)
                return hit;
        }
        SceneObject? best = null;
        var bestDistance = float.PositiveInfinity;
        var world = _canvases.WorldCanvases;
        for (var i = world.Count - 1; i >= 0; i--)
        {
            var canvas = world[i];
            if (!canvas.ScreenToCanvas(screen, out var local, out var distance) || distance >= bestDistance)
                continue;
            var root = canvas.RectTransform;
            var hit = HitBelow(root, root.TransformPoint(new Vector3(local, 0f)), blocked: false);
            if (hit is not null)
            {
                best = hit;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static SceneObject? HitBelow(Transform transform, Vector3 world, bool blocked)
    {
        var o = transform.SceneObject;
        if (!o.ActiveInHierarchy || o.IsBeingDestroyed)
            return null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }:
                    blocked = true;
                    break;
                case RectMask { IsActiveAndEnabled: true } when o.RectTransform is { } masked:
                    if (!Contains(masked, world))
                        return null;
                    break;
            }
        }
        var children = transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitBelow(children[i], world, blocked);
            if (hit is not null)
                return hit;
        }
        if (blocked || o.RectTransform is not { } rect)
            return null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } && Contains(rect, world))
                return o;
        }
        return null;
    }

    private static bool Contains(RectTransform rect, Vector3 world)
    {
        var local = rect.InverseTransformPoint(world);
        return rect.Rect.Contains(new Vector2(local.X, local.Y));
    }
}
