/*
 * Feeds finger and mouse events into the scene's input and reads the touches each frame reports.
 * Fed events show up only after Frames(1), so the tests feed, advance one frame, then compare the
 * list. A touch goes through Began, Moved or Stationary, then Ended or Canceled, and is gone on
 * the frame after that.
 */
namespace Velmora.Platform.Tests.Input_;

/// <summary>A touch screen's fingers, fed as the desktop feeds them: several at once, each its own touch.</summary>
public sealed class FingerTests : PlatformTest
{
    private static readonly Vector2 Left = new(100f, 400f);
    private static readonly Vector2 Right = new(440f, 500f);

    /// <summary>
    /// Copies the current touches into a new array, so read it again after each frame.
    /// </summary>
    private Touch[] Touches => [.. Scene.Input.Touches];

    [Fact]
    public void Two_fingers_down_at_once_are_two_touches_with_their_ids_and_positions_in_the_order_they_went_down()
    {
        // Id 3 goes down before id 2, so an order by id would fail here.
        Scene.Input.FeedFingerDown(3, Right);
        Scene.Input.FeedFingerDown(2, Left);
        Frames(1);
        Assert.Equal(
            [new Touch(3, Right, Vector2.Zero, TouchPhase.Began), new Touch(2, Left, Vector2.Zero, TouchPhase.Began)],
            Touches
        );

        Scene.Input.FeedFingerMove(2, Left + new Vector2(10f, 0f));
        Frames(1);
        Assert.Equal(
            [
                new Touch(3, Right, Vector2.Zero, TouchPhase.Stationary),
                new Touch(2, Left + new Vector2(10f, 0f), new Vector2(10f, 0f), TouchPhase.Moved),
            ],
            Touches
        );

        Scene.Input.FeedFingerUp(3, Right);
        Frames(1);
        // Finger 2 did not move in this frame: its delta falls back to zero while its position
        // stays.
        Assert.Equal(
            [
                new Touch(3, Right, Vector2.Zero, TouchPhase.Ended),
                new Touch(2, Left + new Vector2(10f, 0f), Vector2.Zero, TouchPhase.Stationary),
            ],
            Touches
        );
        Frames(1);
        Assert.Equal([2], Touches.Select(t => t.FingerId));
    }

    [Fact]
    public void A_finger_down_and_up_between_two_frames_begins_in_one_and_ends_in_the_next()
    {
        Scene.Input.FeedFingerDown(2, Left);
        // Both events come within one frame, yet Began must not be lost; Ended waits for the next.
        Scene.Input.FeedFingerUp(2, Left);
        Frames(1);
        Assert.Equal([new Touch(2, Left, Vector2.Zero, TouchPhase.Began)], Touches);
        Frames(1);
        Assert.Equal([new Touch(2, Left, Vector2.Zero, TouchPhase.Ended)], Touches);
        Frames(1);
        Assert.Empty(Touches);
    }

    [Fact]
    public void The_mouse_comes_first_and_losing_focus_cancels_every_finger()
    {
        Scene.Input.FeedFingerDown(2, Left);
        Scene.Input.FeedMouseDown(Right);
        Frames(1);
        // The mouse reports as id 0 and leads though it was pressed last.
        Assert.Equal([0, 2], Touches.Select(t => t.FingerId));

        Scene.SetFocus(false);
        Frames(1);
        Assert.Equal([TouchPhase.Canceled, TouchPhase.Canceled], Touches.Select(t => t.Phase));
        // A finger lifted after the loss was already let go.
        Scene.Input.FeedFingerUp(2, Left);
        Frames(1);
        Assert.Empty(Touches);
    }
}
