/*
 * Each call of Process matches the scene's touches to FingerPress records by finger id, hit tests
 * each touch against the canvases and lets its phase drive that record. A record goes live in
 * Press, may gain a drag in Move, and ends in Release or Cancel, which both close through Finish.
 * Receivers are looked up the hierarchy with Find when a press starts, and Tell then calls them on
 * that one object. All calls for a finger share its one PointerEvent, so the order in which fields
 * are set and receivers are told decides what a receiver reads.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Turns the fingers into interface events, each finger on its own: a press goes to the nearest receiver
/// above the topmost raycast target under the finger; the release goes to whoever got the press, wherever
/// the finger is by then; moving far enough starts a drag on the nearest drag receiver, and when that is
/// not the pressed element (a scroll view around a button) the press is cancelled. Keyboard fingers press
/// nothing.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Scene _scene;
    private readonly CanvasSystem _canvases;
    /// <summary>
    /// Between two calls of Process this holds only fingers that were seen in the last call and are
    /// still pressed.
    /// </summary>
    private readonly List<FingerPress> _fingers = [];

    public PointerDispatcher(Scene scene, CanvasSystem canvases)
    {
        _scene = scene;
        _canvases = canvases;
    }

    /// <summary>The first finger's event, as of its last frame on the screen.</summary>
    public PointerEvent Event { get; private set; } = new();

    /// <summary>
    /// Follows the first touch that is not from the keyboard, and is false when there is none, even
    /// though Event then still holds the last finger's data.
    /// </summary>
    public bool OverInterface { get; private set; }

    /// <summary>How far a press must move to become a drag: 10 pixels of a 1920-pixel-high screen, scaled.</summary>
    private float DragThreshold => MathF.Max(3f, 10f * _scene.Screen.Height / 1920f);

    /// <summary>
    /// Works in three steps: mark each known finger unseen, feed the current touches to their
    /// records, then cancel and drop what was left over. A touch that vanishes from the list
    /// without an Ended phase is caught by the last step, so its receivers still hear the end of
    /// the press.
    /// </summary>
    public void Process()
    {
        OverInterface = false;
        var first = true;
        foreach (var finger in _fingers)
            finger.Seen = false;
        var touches = _scene.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FromKeyboard)
                continue;
            var finger = Find(touch.FingerId);
            if (finger is null)
            {
                finger = new FingerPress(touch.FingerId);
                _fingers.Add(finger);
            }
            finger.Seen = true;
            // One hit test serves the whole touch: hovering, pressing and the click check of this
            // call all judge the same element.
            var hit = HitTest(touch.Position);
            if (first)
            {
                OverInterface = hit is not null;
                Event = finger.Event;
                first = false;
            }
            Process(finger, touch, hit);
        }
        // Runs backwards because RemoveAt shifts the later entries down. A finger that is not live
        // goes too, so a touch whose beginning was missed gets a fresh record on each call until
        // it ends.
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            var finger = _fingers[i];
            if (!finger.Seen && finger.Live)
                Cancel(finger);
            if (!finger.Seen || !finger.Live)
                _fingers.RemoveAt(i);
        }
    }

    private FingerPress? Find(int fingerId)
    {
        foreach (var finger in _fingers)
        {
            if (finger.Id == fingerId)
                return finger;
        }
        return null;
    }

    /// <summary>
    /// The event takes the new position before the phase is handled, so a cancel made here already
    /// reports where the touch is now.
    /// </summary>
    private void Process(FingerPress finger, Touch touch, SceneObject? hit)
    {
        var e = finger.Event;
        e.Position = touch.Position;
        e.Delta = touch.DeltaPosition;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // The same id can begin again while its earlier press is still live; that press is
                // closed first so its receivers are not left waiting.
                if (finger.Live)
                    Cancel(finger);
                Press(finger, hit);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // A finger whose touch began unseen presses nothing.
                if (!finger.Live)
                    break;
                Hover(finger, hit);
                Move(finger);
                break;
            case TouchPhase.Ended:
                if (finger.Live)
                {
                    Hover(finger, hit);
                    Release(finger, hit);
                }
                break;
            // Any other phase ends the press without a release: no PointerUp and no click.
            default:
                if (finger.Live)
                    Cancel(finger);
                break;
        }
    }

    /// <summary>
    /// Hovering is updated first, so PointerEntered is sent before PointerDown. Pressed,
    /// DragCandidate and their event fields are set before PointerDown is told, so a receiver can
    /// read them.
    /// </summary>
    private void Press(FingerPress finger, SceneObject? hit)
    {
        var e = finger.Event;
        finger.Live = true;
        e.IsDown = true;
        e.PressPosition = e.Position;
        e.Delta = Vector2.Zero;
        Hover(finger, hit);
        var down = Find<IPointerDownReceiver>(hit);
        // A down receiver anywhere up the chain wins over a click receiver, even a nearer one.
        // With only a click receiver the element still counts as pressed, so it can get the up,
        // click or cancel, but no PointerDown.
        finger.Pressed = (down ?? Find<IPointerClickReceiver>(hit))?.SceneObject;
        finger.DragCandidate = Find<IDragReceiver>(hit)?.SceneObject;
        finger.Dragged = null;
        e.Pressed = finger.Pressed;
        e.Dragged = null;
        if (down is not null)
            Tell<IPointerDownReceiver>(
                finger,
                down.SceneObject,
                static (c, p) => ((IPointerDownReceiver)c).PointerDown(p),
                "PointerDown"
            );
    }

    private void Move(FingerPress finger)
    {
        var e = finger.Event;
        if (finger.Dragged is null)
        {
            // The distance is measured straight from the press position, not summed along the
            // path, so wobbling on the spot starts no drag. On a screen 960 pixels high the
            // threshold is 5; at 480 the scaled 2.5 is raised to 3.
            if (!finger.DragCandidate.Exists() || Vector2.Distance(e.Position, e.PressPosition) < DragThreshold)
                return;
            BeginDrag(finger, finger.DragCandidate);
        }
        // Also reached in the call that began the drag, so DragBegan is followed at once by
        // Dragged. A finger that holds still sends nothing.
        if (e.Delta != Vector2.Zero && finger.Dragged is not null)
            Tell<IDragReceiver>(finger, finger.Dragged, static (c, p) => ((IDragReceiver)c).Dragged(p), "Dragged");
    }

    private void BeginDrag(FingerPress finger, SceneObject drag)
    {
        var e = finger.Event;
        finger.Dragged = drag;
        e.Dragged = drag;
        // The press is cancelled before DragBegan, with Dragged already set on the event. An
        // element that is both pressed and dragged keeps its press, so it still gets PointerUp and
        // possibly a click when the finger lifts.
        if (finger.Pressed is not null && finger.Pressed != drag)
            CancelPress(finger);
        Tell<IDragBeginReceiver>(finger, drag, static (c, p) => ((IDragBeginReceiver)c).DragBegan(p), "DragBegan");
    }

    private void Release(FingerPress finger, SceneObject? hit)
    {
        var e = finger.Event;
        e.IsDown = false;
        var pressed = finger.Pressed;
        if (pressed is not null)
        {
            Tell<IPointerUpReceiver>(
                finger,
                pressed,
                static (c, p) => ((IPointerUpReceiver)c).PointerUp(p),
                "PointerUp"
            );
            // A click needs the nearest click receiver under the finger to be the pressed object.
            // Pressing a button's label and releasing on its background both lead up to the
            // button, so that clicks; releasing on a neighbour does not.
            if (Find<IPointerClickReceiver>(hit)?.SceneObject == pressed)
                Tell<IPointerClickReceiver>(
                    finger,
                    pressed,
                    static (c, p) => ((IPointerClickReceiver)c).PointerClicked(p),
                    "PointerClicked"
                );
        }
        EndDrag(finger);
        Finish(finger);
    }

    private void Cancel(FingerPress finger)
    {
        finger.Event.IsDown = false;
        CancelPress(finger);
        EndDrag(finger);
        Finish(finger);
    }

    /// <summary>
    /// Pressed is cleared before the receivers are told, so a later release finds nobody to send
    /// PointerUp or a click. The finger stays live, since a drag may go on.
    /// </summary>
    private void CancelPress(FingerPress finger)
    {
        var pressed = finger.Pressed;
        finger.Pressed = null;
        finger.Event.Pressed = null;
        if (pressed is not null)
            Tell<IPressCancelReceiver>(
                finger,
                pressed,
                static (c, p) => ((IPressCancelReceiver)c).PressCanceled(p),
                "PressCanceled"
            );
    }

    private void EndDrag(FingerPress finger)
    {
        var drag = finger.Dragged;
        finger.Dragged = null;
        if (drag is not null)
            Tell<IDragEndReceiver>(finger, drag, static (c, p) => ((IDragEndReceiver)c).DragEnded(p), "DragEnded");
        // Cleared only after DragEnded was told, so that its receivers can still read which
        // element was dragged.
        finger.Event.Dragged = null;
    }

    private void Finish(FingerPress finger)
    {
        // The finger is off the screen: nothing is under it any more.
        Hover(finger, null);
        // After a release the event keeps Pressed until the exits above are told. Dropping Live is
        // what makes Process remove the record.
        finger.Live = false;
        finger.Pressed = null;
        finger.DragCandidate = null;
        finger.Event.Pressed = null;
    }

    // ---- Hovering ---------------------------------------------------------------------------------------

    private void Hover(FingerPress finger, SceneObject? hit)
    {
        var e = finger.Event;
        var old = e.Hovered;
        if (old == hit)
            return;
        e.Hovered = hit;
        // Only the parts of the two chains below the shared ancestor are told. Moving between two
        // buttons of one panel exits the first and enters the second while the panel hears
        // nothing; coming from no element enters the whole chain up to the root.
        var common = CommonAncestor(old, hit);
        for (var t = old?.Transform; t is not null && t != common; t = t.Parent)
            Tell<IPointerExitReceiver>(
                finger,
                t.SceneObject,
                static (c, p) => ((IPointerExitReceiver)c).PointerExited(p),
                "PointerExited"
            );
        for (var t = hit?.Transform; t is not null && t != common; t = t.Parent)
            Tell<IPointerEnterReceiver>(
                finger,
                t.SceneObject,
                static (c, p) => ((IPointerEnterReceiver)c).PointerEntered(p),
                "PointerEntered"
            );
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
            return null;
        // Climbs from a and stops at the first transform that is b or has b below it, which is the
        // lowest one they share. Separate hierarchies give null, so both chains are told in full.
        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (t == b.Transform || b.Transform.IsChildOf(t))
                return t;
        }
        return null;
    }

    /// <summary>
    /// Calls each matching component on this one object, with no climb to the parents. The call
    /// casts to T itself, so both must name the same interface. Aliveness is checked just before
    /// each call, so a component that an earlier receiver disabled is skipped.
    /// </summary>
    private void Tell<T>(FingerPress finger, SceneObject o, Action<Component, PointerEvent> call, string name)
        where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && Alive(components[i]))
                _scene.Notify(components[i], finger.Event, call, name);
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
                // The climb goes on to the root, so the outermost blocking group decides. With
                // such a group on a panel inside a scroll view, the search starts at the scroll
                // view; with one on the root, start becomes null and nothing is found.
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
        // The list is walked from its end, and the first canvas with a hit wins.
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
            // Only a canvas that was really hit moves the limit. With a hit at distance 5, a miss
            // at 3 and a hit at 4, the one at 4 wins, as empty space on the nearer canvas hides
            // nothing.
            if (hit is not null)
            {
                best = hit;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// Depth first, giving the topmost element at or below this transform. An inactive object hides
    /// its whole subtree. The blocked flag is passed by value, so it reaches descendants but not
    /// siblings, and no group further down can lift it.
    /// </summary>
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
                    // A point outside the mask rules out this object and all below it. Without a
                    // mask, children reaching beyond their parent's rectangle can still be hit.
                    if (!Contains(masked, world))
                        return null;
                    break;
            }
        }
        var children = transform.Children;
        // Later siblings are tried first and children before their parent, so whatever lies on top
        // answers first.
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
        // Testing in the rectangle's own space lets rotated and scaled elements work with a plain
        // rectangle check.
        var local = rect.InverseTransformPoint(world);
        return rect.Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>What one finger pressed and drags, with the event its receivers are given.</summary>
    private sealed class FingerPress(int id)
    {
        public int Id { get; } = id;
        public PointerEvent Event { get; } = new();
        public SceneObject? Pressed { get; set; }
        /// <summary>
        /// Fixed when the press starts, so a drag goes to the element under the press even if the
        /// finger has since moved over another.
        /// </summary>
        public SceneObject? DragCandidate { get; set; }
        public SceneObject? Dragged { get; set; }
        /// <summary>
        /// True from Press until Finish; moves and releases are ignored while it is false.
        /// </summary>
        public bool Live { get; set; }

        /// <summary>Whether the finger is on the screen this frame.</summary>
        public bool Seen { get; set; }
    }
}
