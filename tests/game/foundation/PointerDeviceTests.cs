/*
 * Checks how a TouchPointerDevice reads the scene's input: screen halves, the phases of a touch,
 * and swipes. Press and MoveTo feed one change and run one frame, after which the device's
 * properties can be read directly. Swipes need a further step: the tests call Tick on the device
 * after the frame and collect what OnSwipe raises.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class PointerDeviceTests : GameTest
{
    private readonly TouchPointerDevice _device = new();

    private void Press(float x, float y)
    {
        Scene.Input.FeedMouseDown(new Vector2(x, y));
        Frames(1);
    }

    private void MoveTo(float x, float y)
    {
        Scene.Input.FeedMouseMove(new Vector2(x, y));
        Frames(1);
    }

    /// <summary>
    /// A width of 1081 has its middle at 540 after whole-number division. Exactly 540 belongs to
    /// neither half, while 540.5 is already right.
    /// </summary>
    [Theory]
    [InlineData(1081, 540f, ScreenTouchType.None)]
    [InlineData(1081, 540.5f, ScreenTouchType.Right)]
    [InlineData(540, 100f, ScreenTouchType.Left)]
    public void The_screen_half_follows_the_truncated_middle(int width, float x, ScreenTouchType expected)
    {
        Scene.Screen.Resize(width, 960);
        Press(x, 300f);
        Assert.Equal(expected, _device.ScreenTouchType);
    }

    [Fact]
    public void A_touch_is_tapped_then_held_then_released_and_absent_answers_are_empty()
    {
        Assert.False(_device.PointerVisible);
        Assert.Equal(ScreenTouchType.None, _device.ScreenTouchType);
        Press(10f, 10f);
        Assert.True(_device.Tapped);
        Assert.False(_device.Holding);
        MoveTo(20f, 15f);
        Assert.True(_device.Holding && _device.Moved);
        // The delta is the movement since the previous frame: from (10, 10) to (20, 15).
        Assert.Equal(new Vector2(10f, 5f), _device.Delta);
        Scene.Input.FeedMouseUp(new Vector2(20f, 15f));
        Frames(1);
        Assert.True(_device.Released);
        // Released holds for the frame that sees the finger lifted; one frame later the touch is
        // gone and the position reads zero.
        Frames(1);
        Assert.False(_device.PointerVisible);
        Assert.Equal(Vector2.Zero, _device.Position);
    }

    [Theory]
    [InlineData(250f, 0f, Direction.Right)]
    [InlineData(200f, 200f, Direction.Up)]
    [InlineData(-200f, -200f, Direction.Down)]
    public void A_finger_resting_where_it_jumped_to_swipes_on_the_second_tick(float dx, float dy, Direction expected)
    {
        var swipes = new List<Direction>();
        _device.OnSwipe += swipes.Add;
        Press(400f, 400f);
        _device.Tick();
        MoveTo(400f + dx, 400f + dy);
        _device.Tick();
        Assert.Empty(swipes);
        // Feeding the same place again makes the finger stand still for a frame. The jumps are at
        // most about 283 long, too short to swipe while moving, so the swipe comes with the rest.
        MoveTo(400f + dx, 400f + dy);
        _device.Tick();
        Assert.Equal([expected], swipes);
    }

    [Fact]
    public void Travel_from_the_anchor_reaching_exactly_the_minimum_swipes()
    {
        var swipes = new List<Direction>();
        _device.OnSwipe += swipes.Add;
        Press(100f, 100f);
        _device.Tick();
        // From 100 to 600 is exactly 500, which must count as reached, and the swipe comes at once
        // without the finger resting.
        MoveTo(600f, 100f);
        _device.Tick();
        Assert.Equal([Direction.Right], swipes);
    }
}
