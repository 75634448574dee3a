/*
 * Plays the swipe pole through its real templates, with a bare Truck as the player. Each test
 * places the pole and, where swipes or the window matter, the UI template, then teleports the
 * player onto the pole or Away from it to open and close the window. Swipes go in as mouse input
 * on Scene.Input and come out as pointer events, arrow changes or panel state. Timing is counted
 * in frames, 60 to a second, so the frames spent inside the helpers count towards the waits.
 */
namespace Velmora.Game.Tests.Level.Minigames;

/// <summary>
/// The swipe pole in a small yard: a walking player, the pole and its window. Swipes are real mouse drags,
/// read only while the window is in the scene.
/// </summary>
public sealed class PoleMinigameTests : GameTest
{
    /// <summary>
    /// The player starts here, 40 units back along z, which the tests rely on being out of the
    /// pole's reach.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -40f);

    private readonly Truck _player;

    public PoleMinigameTests()
    {
        _player = new SceneObject("Player").AddComponent<Truck>();
        _player.SceneObject.AddComponent<CharacterController>();
        _player.Transform.Position = Away;
    }

    private static SceneObject Place(string path) =>
        Component.Instantiate(ContentLibrary.Current.Load<SceneObject>(path));

    /// <summary>
    /// A path that isn't in the template makes this throw at once, so a renamed child shows up as
    /// an exception here.
    /// </summary>
    private static SceneObject Find(SceneObject root, string path) => root.Transform.FindPath(path)!.SceneObject;

    /// <summary>
    /// The player is teleported, not walked; the two frames let the pole notice the arrival or
    /// departure before the test goes on.
    /// </summary>
    private void WalkTo(Vector3 position)
    {
        _player.Transform.Position = position;
        Frames(2);
    }

    /// <summary>A drag of 300 pixels across the middle of the screen over four frames: the pointer counts one swipe.</summary>
    private void Swipe(Direction direction)
    {
        // A right swipe runs from x 100 to 400 and a left one from 400 back to 100, both at y 500.
        var from = new Vector2(direction == Direction.Right ? 100f : 400f, 500f);
        var to = from + new Vector2(direction == Direction.Right ? 300f : -300f, 0f);
        Scene.Input.FeedMouseDown(from);
        Frames(1);
        // Moving in quarters with a frame after each gives the pointer x 175, 250, 325 and 400 for
        // a right swipe. With the press and the release, one swipe takes six frames.
        for (var i = 1; i <= 4; i++)
        {
            Scene.Input.FeedMouseMove(Vector2.Lerp(from, to, i / 4f));
            Frames(1);
        }
        Scene.Input.FeedMouseUp(to);
        Frames(1);
    }

    private static Direction Opposite(Direction direction) =>
        direction == Direction.Right ? Direction.Left : Direction.Right;

    [Fact]
    public void At_the_pole_each_swipe_the_arrow_asks_for_flips_it_and_leaving_closes_the_window()
    {
        var pole = Place("props/minigames/pole").GetComponent<PoleMinigame>()!;
        var ui = Place("ui/minigames/pole");
        var panel = ui.GetComponent<UI_PoleMinigame>()!;
        var window = Find(ui, "Window");
        // The direction is read from the arrow objects, not from the panel, so it tests what is
        // displayed. Both arrows on, or both off, gives None.
        Direction Shown() =>
            (Find(ui, "Window/Arrows/Left").ActiveSelf, Find(ui, "Window/Arrows/Right").ActiveSelf) switch
            {
                (true, false) => Direction.Left,
                (false, true) => Direction.Right,
                _ => Direction.None,
            };
        Frames(30);
        Assert.False(window.ActiveSelf);
        Assert.True(Find(pole.SceneObject, "Available").ActiveSelf);

        WalkTo(pole.Transform.Position);
        Assert.True(window.ActiveSelf);
        // The first arrow isn't fixed in advance, so the test reads it and works out the later
        // directions from it.
        var expected = Shown();
        Assert.NotEqual(Direction.None, expected);
        Assert.Equal(expected, panel.Current);

        // A wrong swipe claims nothing and keeps the arrow; the right one flips it.
        Swipe(Opposite(expected));
        Assert.Equal(expected, Shown());
        Frames(24);
        Swipe(expected);
        Assert.Equal(Opposite(expected), Shown());
        // Another swipe inside the gate is ignored, even the right one; after it the next one counts.
        Swipe(Opposite(expected));
        Assert.Equal(Opposite(expected), Shown());
        // The ignored swipe began 6 frames after the counted one. After this wait the next begins
        // 36 frames after it, by when the gate has to be open.
        Frames(24);
        Swipe(Opposite(expected));
        Assert.Equal(expected, Shown());

        WalkTo(Away);
        Assert.False(window.ActiveSelf);
        Assert.Equal(Direction.None, Shown());

        WalkTo(pole.Transform.Position);
        Assert.True(window.ActiveSelf);
        Assert.NotEqual(Direction.None, Shown());

        // Claims vary, so 200 are drawn and reduced to their distinct amounts. With even odds,
        // missing one of the five values would be vanishingly unlikely.
        var amounts = Enumerable.Range(0, 200).Select(_ => pole.Claim()).ToHashSet();
        Assert.Equal([5, 6, 7, 8, 9], amounts.Order());
    }

    [Fact]
    public void Done_ends_the_game_at_once_and_without_the_window_no_swipe_is_recognised()
    {
        var pole = Place("props/minigames/pole").GetComponent<PoleMinigame>()!;
        var swipes = new List<Direction>();
        // Subscribing before the UI exists means the list also records whether a swipe is
        // recognised without the window.
        Device.Pointer.OnSwipe += swipes.Add;
        try
        {
            Frames(1);
            Swipe(Direction.Right);
            Assert.Empty(swipes);

            var ui = Place("ui/minigames/pole");
            var panel = ui.GetComponent<UI_PoleMinigame>()!;
            var ended = 0;
            // The event is static, so the handler is removed in the finally block; otherwise it
            // would go on counting in later tests.
            PoleMinigame.OnEnded += Count;
            void Count() => ended++;
            try
            {
                Frames(30);
                WalkTo(pole.Transform.Position);
                Tap("DONE");
                Assert.Equal((1, Direction.None), (ended, panel.Current));
                Assert.False(Find(ui, "Window").ActiveSelf);
                // The UI is still in the scene although its window is closed, so the pointer
                // reports both swipes while the panel, whose game has ended, keeps None.
                Frames(30);
                Swipe(Direction.Right);
                Swipe(Direction.Left);
                Assert.Equal(Direction.None, panel.Current);
                Assert.Equal([Direction.Right, Direction.Left], swipes);
            }
            finally
            {
                PoleMinigame.OnEnded -= Count;
            }
        }
        finally
        {
            Device.Pointer.OnSwipe -= swipes.Add;
        }
    }

    [Fact]
    public void An_unavailable_pole_hides_its_ring_ignores_the_player_and_comes_back_after_its_refresh_time()
    {
        var pole = Place("props/minigames/pole").GetComponent<PoleMinigame>()!;
        var ui = Place("ui/minigames/pole");
        Frames(1);
        // The pole is turned by 30 degrees first so that the reset to zero by SetAvailable can be
        // seen.
        pole.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        pole.SetAvailable(false);
        Assert.Equal(Vector3.Zero, pole.Transform.LocalEulerAngles);
        Assert.False(Find(pole.SceneObject, "Available").ActiveSelf);

        WalkTo(pole.Transform.Position);
        Assert.False(Find(ui, "Window").ActiveSelf);

        // Together with the two frames in WalkTo this makes 1142 frames, still unavailable; 62
        // more make 1204. The refresh time therefore falls at about 20 seconds.
        Frames(19 * 60);
        Assert.False(pole.Available);
        Frames(62);
        Assert.True(pole.Available);
        Assert.True(Find(pole.SceneObject, "Available").ActiveSelf);
    }
}
