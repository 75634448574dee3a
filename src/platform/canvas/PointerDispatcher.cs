/*
 * Follows one finger from Press to either Release or Cancel and reports each step to scene
 * components through the shared Event. Process hit-tests the canvases, refreshes Event and lets
 * the touch phase choose the step. HitTest yields an element, and Find climbs from it to the
 * component that should answer. The receivers chosen in Press stay in fields, so later steps act
 * on them and not on whatever the finger has since reached. Both endings run EndDrag and then
 * Finish, which clear that state for the next press.
 */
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
    private Component? _pressReceiver;
    /// <summary>
    /// Chosen at press time, so sliding onto another scroll area does not change what will be
    /// dragged.
    /// </summary>
    private Component? _dragCandidate;
    /// <summary>
    /// Null until the finger has moved past the threshold; after that the threshold is not tested
    /// again.
    /// </summary>
    private Component? _dragReceiver;
    /// <summary>
    /// True from Press to Finish, even when the press hit nothing, so a finger that came down on
    /// empty space and slides onto a button hovers it without pressing it.
    /// </summary>
    private bool _live;

    public PointerDispatcher(Scene scene, CanvasSystem canvases)
    {
        _scene = scene;
        _canvases = canvases;
    }

    /// <summary>
    /// One instance serves all notifications and is overwritten as the finger moves; a handler that
    /// needs values later must copy them.
    /// </summary>
    public PointerEvent Event { get; } = new();

    /// <summary>
    /// Depends on a raycast target being hit, not on a receiver being found. It keeps its value
    /// through the call that handles the release and turns false on the next call without a finger.
    /// </summary>
    public bool OverInterface { get; private set; }

    /// <summary>How far a press must move to become a drag: 10 pixels of a 1920-pixel-high screen, scaled.</summary>
    private float DragThreshold => MathF.Max(3f, 10f * _scene.Screen.Height / 1920f);

    /// <summary>
    /// Expects one call per input update: repeating it with the same moving touch would send the
    /// same delta to the drag receiver twice.
    /// </summary>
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
            // The touch vanished without an Ended phase, so the press is cancelled; no click can
            // come of it.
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
                if (!_live)
                {
                    // The finger came down while nothing listened (before the first frame, say).
                    Press(hit);
                    break;
                }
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
        // Hovering comes before the press is announced, so an element hears PointerEntered before
        // PointerDown.
        Hover(hit);
        var down = Find<IPointerDownReceiver>(hit);
        // An element that only takes clicks still has to be remembered here, because Release
        // clicks only the component that holds the press.
        _pressReceiver = down ?? Find<IPointerClickReceiver>(hit);
        _dragCandidate = Find<IDragReceiver>(hit);
        _dragReceiver = null;
        e.Pressed = _pressReceiver?.SceneObject;
        e.Dragged = null;
        if (down is not null)
            _scene.Notify(down, e, static (c, p) => ((IPointerDownReceiver)c).PointerDown(p), "PointerDown");
    }

    private void Move()
    {
        var e = Event;
        if (_dragReceiver is null)
        {
            // The distance is measured from the press point, so slow movement adds up over several
            // frames. The threshold is 10 pixels at a height of 1920, 5 at 960, and stays at 3
            // from 576 down.
            if (!Alive(_dragCandidate) || Vector2.Distance(e.Position, e.PressPosition) < DragThreshold)
                return;
            BeginDrag(_dragCandidate!);
        }
        // The frame that starts a drag also sends its own delta, but not the earlier ones: with a
        // threshold of 10 and steps of 4, the third step starts the drag and reports 4, not 12.
        if (e.Delta != Vector2.Zero && Alive(_dragReceiver))
            _scene.Notify(_dragReceiver!, e, static (c, p) => ((IDragReceiver)c).Dragged(p), "Dragged");
    }

    private void BeginDrag(Component drag)
    {
        var e = Event;
        _dragReceiver = drag;
        e.Dragged = drag.SceneObject;
        // Elements are compared, not components, so a press and a drag handled on the same element
        // go on together and can still end in a click.
        if (_pressReceiver is not null && _pressReceiver.SceneObject != drag.SceneObject)
            CancelPress();
        if (drag is IDragBeginReceiver)
            _scene.Notify(drag, e, static (c, p) => ((IDragBeginReceiver)c).DragBegan(p), "DragBegan");
    }

    private void Release(SceneObject? hit)
    {
        var e = Event;
        e.IsDown = false;
        var pressed = _pressReceiver;
        if (pressed is not null)
        {
            if (pressed is IPointerUpReceiver && Alive(pressed))
                _scene.Notify(pressed, e, static (c, p) => ((IPointerUpReceiver)c).PointerUp(p), "PointerUp");
            // Searched after PointerUp has run, so a receiver which that handler disabled gets no
            // click. The component found must be the very one that took the press.
            var click = Find<IPointerClickReceiver>(hit);
            if (click is not null && click == pressed)
                _scene.Notify(
                    click,
                    e,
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
        var pressed = _pressReceiver;
        // Cleared before the handler runs, so a later Release sends neither PointerUp nor
        // PointerClicked to this component.
        _pressReceiver = null;
        Event.Pressed = null;
        if (pressed is IPressCancelReceiver && Alive(pressed))
            _scene.Notify(pressed, Event, static (c, p) => ((IPressCancelReceiver)c).PressCanceled(p), "PressCanceled");
    }

    private void EndDrag()
    {
        var drag = _dragReceiver;
        _dragReceiver = null;
        if (drag is IDragEndReceiver && Alive(drag))
            _scene.Notify(drag, Event, static (c, p) => ((IDragEndReceiver)c).DragEnded(p), "DragEnded");
        // Cleared after the notification, so a DragEnded handler can still read which element was
        // dragged.
        Event.Dragged = null;
    }

    private void Finish()
    {
        // The finger is off the screen: nothing is under it any more.
        Hover(null);
        _live = false;
        _pressReceiver = null;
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
        // Ancestors shared by both elements hear nothing. Moving from button A to button B in one
        // panel tells A it was exited and B it was entered, while the panel stays hovered.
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
            // The equality test covers b being a itself or one of its ancestors. Null, for
            // elements without a shared ancestor, makes Hover walk both chains up to their roots.
            if (t == b.Transform || b.Transform.IsChildOf(t))
                return t;
        }
        return null;
    }

    private void Tell<T>(SceneObject o, Action<Component, PointerEvent> call, string name)
        where T : class
    {
        // Unlike Find, this tells all matching live components on the element, not just the first.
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
                // The climb goes on to the root, so the outermost non-interactable group decides.
                // With one on the root, start becomes null and nothing answers.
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
        // Walked from the end, so a canvas later in the list wins; a hit here also beats world
        // canvases at any distance.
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
            // A canvas no nearer than the best hit is skipped before its tree is walked. Only a
            // real hit lowers bestDistance, so a near canvas that is empty at this point hides
            // nothing behind it.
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
                    // Passed down by value, so it covers this element and its descendants but not
                    // its siblings, and nothing below can lift it.
                    blocked = true;
                    break;
                case RectMask { IsActiveAndEnabled: true } when o.RectTransform is { } masked:
                    // A point outside the mask rules out the whole subtree, including children
                    // that reach beyond the rectangle.
                    if (!Contains(masked, world))
                        return null;
                    break;
            }
        }
        var children = transform.Children;
        // Children are tried before their parent and the last child first, so later siblings win.
        // Without a mask, a child can be hit outside its parent's rectangle.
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
        // Testing in the element's own space keeps the result right for rotated and scaled
        // elements.
        var local = rect.InverseTransformPoint(world);
        return rect.Rect.Contains(new Vector2(local.X, local.Y));
    }
}
