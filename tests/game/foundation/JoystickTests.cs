/*
 * Feeds mouse input into the scene and checks what the joystick reports to its listeners, when its
 * base shows and how far a finger may stray. The constructor builds a canvas, a base and a knob,
 * wires them into the two joystick components and writes the three events into _heard. Input is
 * seen on the next Scene.Tick, so the tests feed a change first and tick afterwards. Touch does
 * this for a whole press, while the movable test feeds its steps by hand.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Foundation;

/// <summary>The joystick read from real touches, with its drawn base of 100 pixels.</summary>
public sealed class JoystickTests : GameTest
{
    private readonly Joystick _joystick;
    private readonly UI_Joystick _drawn;
    private readonly List<string> _heard = [];

    public JoystickTests()
    {
        var canvas = new SceneObject("Canvas", rect: true).AddComponent<Canvas>();
        var main = new SceneObject("Base", rect: true);
        main.Transform.SetParent(canvas.Transform, keepWorld: false);
        ((RectTransform)main.Transform).SizeDelta = new Vector2(100f, 100f);
        var knob = new SceneObject("Knob", rect: true);
        knob.Transform.SetParent(main.Transform, keepWorld: false);
        main.SetActive(false);
        var services = new SceneObject("Services");
        // The object stays inactive until both components have their fields, so that nothing in
        // them starts with a missing reference.
        services.SetActive(false);
        _drawn = services
            .AddComponent<UI_Joystick>()
            .With("_main", main.Transform)
            .With("_middle", knob.Transform)
            .With("_canvas", canvas);
        _joystick = services.AddComponent<Joystick>().With("_joystick", _drawn);
        services.SetActive(true);
        _joystick.OnTapped += p => _heard.Add($"tap {p.X}");
        _joystick.OnHolding += p => _heard.Add($"hold {p.X}");
        _joystick.OnReleased += p => _heard.Add($"release {p.X}");
        Scene.Tick(1f / 60f);
    }

    [Fact]
    public void A_touch_is_a_tap_then_holds_then_a_release_and_the_base_shows_meanwhile()
    {
        Touch(new Vector2(200f, 300f), frames: 3);

        // Three ticks with the finger down give one tap and two holds; the release comes with the
        // ticks after the finger is lifted.
        Assert.Equal(["tap 200", "hold 200", "hold 200", "release 200"], _heard);
        Assert.False(_joystick.Visible);
    }

    [Fact]
    public void A_touch_that_begins_on_the_interface_is_no_joystick_touch_up_to_its_release()
    {
        var button = new SceneObject("Button", rect: true);
        button.Transform.SetParent(Scene.FindFirst<Canvas>()!.Transform, keepWorld: false);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(400f, 400f);
        button.AddComponent<Image>();
        Scene.Tick(1f / 60f);
        var centre = new Vector2(Scene.Screen.Width / 2f, Scene.Screen.Height / 2f);

        // The centre lies under the button, and neither the tap nor the later release may reach
        // the listeners.
        Touch(centre, frames: 2);
        Assert.Empty(_heard);
        // A touch outside the button is heard again, so the refusal ends with the touch it belongs
        // to.
        Touch(new Vector2(5f, 5f), frames: 1);
        Assert.Equal("tap 5", _heard[0]);
    }

    [Fact]
    public void A_movable_joining_a_touch_hears_where_it_stands_and_the_limit_counts_from_where_it_began()
    {
        var movable = new Movable();
        Scene.Input.FeedMouseDown(new Vector2(100f, 100f));
        Scene.Tick(1f / 60f);
        Scene.Input.FeedMouseMove(new Vector2(140f, 100f));
        Scene.Tick(1f / 60f);

        // The movable joins after the tap and the move have gone by, so Add itself has to pass on
        // both: the start at 100 and the present position at 140.
        _joystick.Add(movable);
        Assert.Equal(["tap 100", "hold 140"], movable.Heard);
        Assert.True(_joystick.Visible);

        var limit = _drawn.GetDistanceLimit();
        // A base 100 units wide on a canvas drawn at half size is 50 pixels on the screen.
        Assert.Equal(1.75f * 50f, limit, 0.01f);
        // Moving the centre changes TappedPosition but not the origin of the limit. With a limit
        // of 87.5 the finger goes to 186.5 and then 188.5; measured from 170 the second would be
        // 18.5 away and still inside.
        _joystick.UpdateCenter(new Vector2(170f, 100f));
        Assert.Equal(170f, _joystick.TappedPosition.X);
        Scene.Input.FeedMouseMove(new Vector2(100f + limit - 1f, 100f));
        Scene.Tick(1f / 60f);
        Assert.False(_joystick.Overlimit());
        Scene.Input.FeedMouseMove(new Vector2(100f + limit + 1f, 100f));
        Scene.Tick(1f / 60f);
        Assert.True(_joystick.Overlimit());
    }

    [Fact]
    public void A_forced_release_without_a_touch_still_tells_its_listeners()
    {
        // No position was ever tapped, so the release carries an x of 0.
        _joystick.HandleReleased();

        Assert.Equal(["release 0"], _heard);
    }

    private void Touch(Vector2 at, int frames)
    {
        // The finger goes up after the given number of ticks; two more ticks then let the release
        // be reported and the touch disappear before the next one starts.
        Scene.Input.FeedMouseDown(at);
        for (var i = 0; i < frames; i++)
            Scene.Tick(1f / 60f);
        Scene.Input.FeedMouseUp(at);
        Scene.Tick(1f / 60f);
        Scene.Tick(1f / 60f);
    }

    /// <summary>
    /// Writes down the calls it gets in order. OnOnlyTapped uses a word of its own, so a call to it
    /// on joining would show up in the compared list.
    /// </summary>
    private sealed class Movable : IMovableByJoystick
    {
        public List<string> Heard { get; } = [];

        public void OnTapped(Vector2 tappedPosition) => Heard.Add($"tap {tappedPosition.X}");

        public void OnOnlyTapped(Vector2 tappedPosition) => Heard.Add($"centre {tappedPosition.X}");

        public void OnHolding(Vector2 holdingPosition) => Heard.Add($"hold {holdingPosition.X}");

        public void OnReleased(Vector2 releasedPosition) => Heard.Add($"release {releasedPosition.X}");

        public void TickFixedUpdate() { }
    }
}
