/*
 * Feeds mouse input to the joystick HUD and the cursor, and runs three small widgets for a single
 * frame each. Touches go through Hold, which feeds one event and lets a frame pass, so each
 * AssertAt sees the widgets after they have reacted. A drag is one Hold with down set, then moves,
 * then a mouse-up fed directly. The joystick test is one continuous drag: each expected position
 * depends on where the base was left by the step before.
 */
using System.Numerics;

namespace Velmora.Game.Tests.UI.Joystick;

/// <summary>
/// The joystick HUD as authored, under real touches, and the small widgets beside it. The test screen draws
/// canvases at half size, so a base 200 units wide is 100 pixels on the screen.
/// </summary>
public sealed class JoystickWidgetsTests : GameTest
{
    private static readonly Vector2 Start = new(200f, 300f);

    [Fact]
    public void The_knob_keeps_to_the_rim_the_base_follows_beyond_it_and_stops_following_at_the_drag_limit()
    {
        var hud = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/joystick"));
        var main = (RectTransform)hud.Transform.FindPath("Base")!;
        // A base 200 units wide has a radius of 100 units, which at half size puts the rim 50
        // pixels from the centre. The expected knob offsets below use that 50.
        main.SizeDelta = new Vector2(200f, 200f);
        var knob = hud.Transform.FindPath("Base/Knob")!;
        var drawn = MonoServices.Get<UI_Joystick>()!;
        var joystick = MonoServices.Get<Velmora.Joystick>()!;
        Frames(1);
        // The limit is in screen pixels and is measured from the first touch, not from the base
        // once it has moved.
        Assert.Equal(175f, drawn.GetDistanceLimit(), 0.01f);

        Hold(Start, down: true);
        Assert.True(drawn.Visible);
        AssertAt(Start, main);
        AssertAt(Start, knob);

        // Exactly on the rim the knob stays under the finger and the base stays put.
        Hold(Start + new Vector2(50f, 0f));
        AssertAt(Start + new Vector2(50f, 0f), knob);
        AssertAt(Start, main);

        // Ten pixels beyond, the base comes ten pixels after the finger and the centre moves with it.
        Hold(Start + new Vector2(60f, 0f));
        AssertAt(Start + new Vector2(60f, 0f), knob);
        AssertAt(Start + new Vector2(10f, 0f), main);
        // The logical centre has to move with the drawn base, or the direction read from the
        // joystick would no longer match the knob on the screen.
        Assert.Equal(Start.X + 10f, joystick.TappedPosition.X, 0.01f);

        // From 175 pixels off the first touch the base stays and the knob keeps to the rim, towards the finger.
        var centre = Start + new Vector2(10f, 0f);
        Hold(Start + new Vector2(175f, 0f));
        AssertAt(centre, main);
        AssertAt(centre + new Vector2(50f, 0f), knob);
        // The finger is now (165, 120) from the centre, about 204 pixels away. Scaled down to 50
        // that gives about (40.4, 29.4), so the knob turns towards the finger although the base no
        // longer moves.
        var finger = Start + new Vector2(175f, 120f);
        Hold(finger);
        AssertAt(centre, main);
        AssertAt(centre + Vector2.Normalize(finger - centre) * 50f, knob);

        Scene.Input.FeedMouseUp(finger);
        Frames(1);
        Assert.False(drawn.Visible);

        var hint = MonoServices.Get<UI_JoystickTutorial>()!;
        Assert.False(hud.Transform.FindPath("Hint")!.SceneObject.ActiveSelf);
        hint.ForceShow();
        Assert.True(hud.Transform.FindPath("Hint")!.SceneObject.ActiveSelf);
        hint.ForceHide();
        Assert.False(hud.Transform.FindPath("Hint")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_cursor_appears_under_the_finger_follows_it_and_goes_when_it_lifts()
    {
        var canvas = new SceneObject("Canvas", rect: true).AddComponent<Canvas>();
        var cursor = new SceneObject("Cursor", rect: true);
        // Switched off while it is put together, so that the component has its visuals and canvas
        // before the object becomes active.
        cursor.SetActive(false);
        cursor.Transform.SetParent(canvas.Transform, keepWorld: false);
        var image = new SceneObject("Image", rect: true);
        image.Transform.SetParent(cursor.Transform, keepWorld: false);
        cursor.AddComponent<UI_Cursor>().With("_visuals", image).With("_canvas", canvas);
        cursor.SetActive(true);
        Frames(1);
        Assert.False(image.ActiveSelf);

        Hold(Start, down: true);
        Assert.True(image.ActiveSelf);
        AssertAt(Start, cursor.Transform);
        Hold(Start + new Vector2(30f, -40f));
        AssertAt(Start + new Vector2(30f, -40f), cursor.Transform);

        Scene.Input.FeedMouseUp(Start + new Vector2(30f, -40f));
        Frames(1);
        Assert.False(image.ActiveSelf);
    }

    [Theory]
    [InlineData(10f, true, false)]
    [InlineData(10.5f, false, true)]
    [InlineData(9f, false, false)]
    public void An_image_is_off_while_its_rectangle_is_ten_high_or_less(float height, bool enabledBefore, bool shown)
    {
        var row = new SceneObject("Row", rect: true);
        var rect = (RectTransform)row.Transform;
        rect.SizeDelta = new Vector2(200f, height);
        var image = row.AddComponent<Image>();
        image.Enabled = enabledBefore;
        row.AddComponent<DisableHeightUnder>().With("_rect", rect).With("_image", image);

        Frames(1);
        Assert.Equal(shown, image.Enabled);
    }

    [Theory]
    [InlineData(-14.9f, true)]
    [InlineData(-14.7f, false)]
    public void The_backdrop_scrolls_down_and_wraps_in_the_frame_it_reaches_minus_fifteen(float y, bool wraps)
    {
        var mark = new SceneObject("Top") { Transform = { LocalPosition = new Vector3(0f, 20f, 0f) } };
        var backdrop = new SceneObject("Backdrop") { Transform = { LocalPosition = new Vector3(0f, y, 0f) } };
        backdrop.SetActive(false);
        backdrop.AddComponent<MainMenuScroller>().With("_teleportTo", mark.Transform).With("speed", 2f);
        backdrop.SetActive(true);

        Frames(1, delta: 0.1f);
        Assert.Equal(wraps ? 20f : y - 0.2f, backdrop.Transform.LocalPosition.Y, 0.0001f);
    }

    [Fact]
    public void A_model_in_the_interface_takes_nine_tenths_of_its_parent_height()
    {
        var parent = new SceneObject("Slot", rect: true);
        ((RectTransform)parent.Transform).SizeDelta = new Vector2(300f, 400f);
        var model = new SceneObject("Model");
        model.Transform.SetParent(parent.Transform, keepWorld: false);
        model.AddComponent<UI_Mesh>().With("_parentRect", parent.Transform);

        Frames(1);
        // Nine tenths of the height of 400 is 360, used on all three axes; the width of 300 has no
        // part in it.
        Assert.Equal(new Vector3(360f), model.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, -180f, -130f), model.Transform.LocalPosition);
    }

    private void Hold(Vector2 at, bool down = false)
    {
        if (down)
            Scene.Input.FeedMouseDown(at);
        else
            Scene.Input.FeedMouseMove(at);
        Frames(1);
    }

    /// <summary>
    /// Compares X and Y only, within a hundredth of a pixel, so the depth of the widget does not
    /// matter.
    /// </summary>
    private static void AssertAt(Vector2 expected, Transform transform) =>
        Assert.True(
            Vector2.Distance(expected, new Vector2(transform.Position.X, transform.Position.Y)) < 0.01f,
            $"{transform.SceneObject.Name} at {transform.Position}, expected {expected}"
        );
}
