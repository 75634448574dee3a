/*
 * Checks which elements hear a touch, in what order, and when a press ends in a click, a cancel or
 * nothing. Tests place images carrying a Probe, feed input through the touch helpers and compare
 * the Probe's journal with the expected events. The journal is static and shared by all probes, so
 * it is cleared before each test and between the stages of one. Touch points are in pixels while
 * element sizes and positions are in canvas units, so a factor of two separates them.
 */
namespace Velmora.Platform.Tests.Canvas_;

/// <summary>Presses on a 540×960 screen, where a canvas unit is half a pixel.</summary>
public sealed class PointerTests : CanvasTest
{
    public PointerTests() => Probe.Journal.Clear();

    /// <summary>
    /// An image with a probe, 200×200 canvas units (100 pixels): centred on a pixel when it is on the root,
    /// and on its parent otherwise.
    /// </summary>
    private RectTransform Button(string name, Transform parent, Vector2 pixelCentre, bool probe = true)
    {
        // Only a button on the root uses pixelCentre: (270, 480) becomes (540, 960) units from the
        // lower-left corner. Elsewhere the value is ignored and the parent's centre decides.
        var rect =
            parent == Root
                ? Element(name, parent, Vector2.Zero, new Vector2(200f, 200f), pixelCentre * 2f)
                : Element(name, parent, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f));
        ImageOn(rect);
        if (probe)
            rect.SceneObject.AddComponent<Probe>();
        return rect;
    }

    private static readonly Vector2 Centre = new(270f, 480f);

    [Fact]
    public void A_release_goes_once_to_the_pressed_element_wherever_the_finger_is_and_clicks_only_over_it()
    {
        Button("Ok", Root, Centre);
        Press(Centre);
        // The button reaches 50 pixels from its centre, so 200 pixels is well outside, and 20 in
        // the next stage is still inside.
        MoveTo(Centre + new Vector2(200f, 0f));
        Release(Centre + new Vector2(200f, 0f));
        Assert.Equal(["Ok.enter", "Ok.down", "Ok.exit", "Ok.up"], Probe.Journal);

        Probe.Journal.Clear();
        Press(Centre);
        MoveTo(Centre + new Vector2(20f, 0f));
        Release(Centre + new Vector2(20f, 0f));
        // Click follows up, and exit comes last, since a lifted finger is over nothing.
        Assert.Equal(["Ok.enter", "Ok.down", "Ok.up", "Ok.click", "Ok.exit"], Probe.Journal);

        // Losing focus takes the finger away: the press ends without a release.
        Probe.Journal.Clear();
        Press(Centre);
        Scene.SetFocus(false);
        Frames(1);
        Assert.Equal(["Ok.enter", "Ok.down", "Ok.cancel", "Ok.exit"], Probe.Journal);
    }

    [Fact]
    public void A_second_finger_taps_a_button_while_the_first_holds_elsewhere()
    {
        Button("Ok", Root, Centre);
        // The button covers pixels 220 to 320 across and 430 to 530 up, so this point misses it.
        var elsewhere = new Vector2(60f, 100f);
        Scene.Input.FeedFingerDown(2, elsewhere);
        Frames(1);
        Scene.Input.FeedFingerDown(3, Centre);
        Frames(1);
        Scene.Input.FeedFingerUp(3, Centre);
        // Two frames pass before the touch list is read; by then the lifted finger must be gone
        // from it.
        Frames(2);
        Assert.Equal(["Ok.enter", "Ok.down", "Ok.up", "Ok.click", "Ok.exit"], Probe.Journal);
        // The first finger is still down, and the interface is not under it.
        Assert.Equal([2], Scene.Input.Touches.Select(t => t.FingerId));
        Assert.False(Scene.Canvas.PointerOverInterface);
    }

    [Fact]
    public void A_press_hits_the_topmost_target_and_bubbles_to_the_nearest_receiver()
    {
        var outer = Button("Outer", Root, Centre);
        var inner = Button("Inner", outer, Centre);
        Button("Icon", inner, Centre, probe: false);
        var cover = Button("Cover", outer, Centre);
        // All the elements share one place, so only their order in the tree decides. Enter and
        // exit also reach Outer, an ancestor of the cover, while down, up and click stop at the
        // first receiver. Inner, a sibling beneath the cover, hears nothing.
        Tap(Centre);
        // The cover came after Inner, so it lies over Inner and its icon.
        Assert.Equal(
            ["Cover.enter", "Outer.enter", "Cover.down", "Cover.up", "Cover.click", "Cover.exit", "Outer.exit"],
            Probe.Journal
        );

        Probe.Journal.Clear();
        cover.SceneObject.SetActive(false);
        Tap(Centre);
        // With the cover gone the icon is hit. It has no receiver, so the press climbs to Inner
        // and goes no further to Outer.
        Assert.Contains("Inner.down", Probe.Journal);
        Assert.DoesNotContain("Outer.down", Probe.Journal);

        // A canvas of a higher order lies over this one, even when it came later.
        Probe.Journal.Clear();
        var front = new SceneObject("Front", rect: true);
        front.AddComponent<Canvas>().SortOrder = 1;
        Button("Front button", front.Transform, Centre);
        Tap(Centre);
        Assert.Equal(
            ["Front button.enter", "Front button.down", "Front button.up", "Front button.click", "Front button.exit"],
            Probe.Journal
        );
    }

    [Fact]
    public void A_scroll_drag_cancels_the_press_of_the_button_under_the_finger()
    {
        var view = Element("View", Root, new Vector2(0.5f, 0.5f), new Vector2(600f, 600f));
        ImageOn(view);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = Element(
            "Content",
            view,
            new Vector2(0.5f, 1f),
            new Vector2(600f, 2000f),
            pivot: new Vector2(0.5f, 1f)
        );
        scroll.Content = content;
        scroll.Horizontal = false;
        // The view's top edge is 150 pixels above the centre: the item sits 300 canvas units below it.
        var item = Element("Item", content, new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -300f));
        ImageOn(item);
        item.SceneObject.AddComponent<Probe>();
        Frames(1);

        // A still tap must click first; otherwise the missing click after the drag would prove
        // nothing about dragging.
        Tap(Centre);
        Assert.Contains("Item.click", Probe.Journal);

        Probe.Journal.Clear();
        Press(Centre);
        // Each step gets its own frame, so the view sees a moving finger and not a single jump.
        for (var step = 1; step <= 5; step++)
            MoveTo(Centre + new Vector2(0f, 20f * step));
        // 100 pixels are 200 canvas units; the content was at the top of its range and moved up by as much.
        Assert.Equal(200f, content.AnchoredPosition.Y, 1);
        Release(Centre + new Vector2(0f, 100f));
        // The drag takes the press over: cancel replaces up, and the release brings no click.
        Assert.Equal(["Item.enter", "Item.down", "Item.cancel", "Item.exit"], Probe.Journal);

        // It glides on after the finger lifts, and never past its lower edge.
        Frames(300);
        // 1400 is the whole range: 2000 units of content less the 600 of the view. The 300 frames
        // give the glide time to come to rest.
        Assert.InRange(content.AnchoredPosition.Y, 200f, 1400f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // Zero stands for the lower end, where the content has moved up by its full range.
        scroll.NormalizedPosition = Vector2.Zero;
        Assert.Equal(1400f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_keyboard_finger_presses_nothing_and_is_over_no_interface()
    {
        Button("Left half", Root, new Vector2(135f, 480f));
        var reader = CanvasObject.AddComponent<OverInterfaceReader>();
        // The key goes down and up over five frames, and the reader notes the pointer state in its
        // callback throughout.
        Scene.Input.FeedKeyDown(KeyCode.Left);
        Frames(3);
        Scene.Input.FeedKeyUp(KeyCode.Left);
        Frames(2);

        Assert.Empty(Probe.Journal);
        Assert.All(reader.Seen, over => Assert.False(over));
    }

    [Fact]
    public void Groups_that_do_not_block_let_presses_through_and_groups_that_do_not_interact_mute_them()
    {
        Button("Button", Root, Centre);
        // Added after the button and stretched over the root, the fader lies on top. At zero alpha
        // it shows nothing but still stops presses until BlocksRaycasts is off.
        var fader = Stretched("Fader", Root);
        ImageOn(fader);
        var group = fader.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        Tap(Centre);
        Assert.Empty(Probe.Journal);

        group.BlocksRaycasts = false;
        Tap(Centre);
        Assert.Contains("Button.click", Probe.Journal);

        Probe.Journal.Clear();
        fader.SceneObject.SetActive(false);
        var button = Root.Find("Button")!;
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Tap(Centre);
        // A muted button may still hear enter and exit; an entry with any other ending fails the
        // test.
        Assert.DoesNotContain(Probe.Journal, e => !e.EndsWith("enter") && !e.EndsWith("exit"));
    }

    [Fact]
    public void Pointer_over_interface_is_current_in_the_first_update_after_the_touch()
    {
        var reader = CanvasObject.AddComponent<OverInterfaceReader>();
        Frames(1);
        // The panel comes in the same frame as the touch, before any layout has run for it.
        Button("Panel", Root, Centre, probe: false);
        Press(Centre);
        MoveTo(new Vector2(20f, 20f));
        Release(new Vector2(20f, 20f));
        Frames(1);

        // One entry a frame: before the panel, the press on it, the move to (20, 20), the release
        // there and the frame after. The second must already be true, so the pointer state has to
        // be worked out before the callbacks run.
        Assert.Equal([false, true, false, false, false], reader.Seen);
    }

    [Fact]
    public void A_world_canvas_is_pressed_through_a_ray_from_the_camera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        Canvas.Mode = CanvasMode.World;
        // A world canvas takes its size from here, not from the screen: 400 units at scale 0.01
        // span 4 world units. The turn of 20 degrees makes the ray meet it at a slant.
        Root.SizeDelta = new Vector2(400f, 400f);
        Root.Position = new Vector3(0f, 0f, 10f);
        Root.LocalScale = new Vector3(0.01f);
        Root.EulerAngles = new Vector3(0f, 20f, 0f);
        var sign = Element("Sign", Root, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        ImageOn(sign);
        sign.SceneObject.AddComponent<Probe>();
        Frames(1);

        var onScreen = camera.WorldToScreenPoint(sign.Position);
        Tap(new Vector2(onScreen.X, onScreen.Y));
        Assert.Contains("Sign.click", Probe.Journal);

        Probe.Journal.Clear();
        // The sign reaches 50 units from its centre, so a point at 80 is on the canvas plane but
        // misses the sign.
        var beside = camera.WorldToScreenPoint(sign.TransformPoint(new Vector3(80f, 0f, 0f)));
        Tap(new Vector2(beside.X, beside.Y));
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_a_group_keeps_one_on()
    {
        var group = CanvasObject.AddComponent<ToggleGroup>();
        var first = Button("First", Root, new Vector2(135f, 480f), probe: false).SceneObject.AddComponent<Toggle>();
        var second = Button("Second", Root, new Vector2(405f, 480f), probe: false).SceneObject.AddComponent<Toggle>();
        // The mark is no raycast target, so a tap on it reaches the toggle's own image.
        var mark = ImageOn(Element("Mark", second.Transform, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f)), false);
        second.Checkmark = mark;
        // Switched off before the two join the group, so that the group starts with only the first
        // on, and before the handlers are added.
        second.SetWithoutNotify(false);
        first.Group = group;
        second.Group = group;
        var heard = new List<string>();
        first.OnValueChanged += on => heard.Add($"first {on}");
        second.OnValueChanged += on => heard.Add($"second {on}");
        Assert.False(mark.Enabled);

        Tap(new Vector2(405f, 480f));
        // The group turns the old toggle off before the new one reports on.
        Assert.Equal(["first False", "second True"], heard);
        Assert.True(mark.Enabled);

        Tap(new Vector2(405f, 480f));
        // Tapping the toggle that is on changes nothing and notifies nobody, so the group is never
        // left empty.
        Assert.True(second.IsOn);
        Assert.Equal(2, heard.Count);
    }
}
