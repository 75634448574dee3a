/*
 * Drives the drone window by taps and by writing its timer, then reads the scene, the balances and
 * the saved preferences. The constructor builds the hall, ties it to a town the TownBuilder knows,
 * and places the player before the window is created. A launch needs crystals, a timer at 0, and
 * taps on Open and then LAUNCH. Flying and WindowShown query the scene afresh on each read, so
 * they show the state after the latest frame.
 */
using Velmora.Game.Tests.Economy.Exchanger;

namespace Velmora.Game.Tests.Level.Drone;

/// <summary>The drone window and its drone over the real exchange hall of a placed town, the real window content.</summary>
public sealed class DroneTests : ExchangerWorld
{
    private readonly UI_Drone _window;
    private readonly Room _town;

    public DroneTests()
    {
        var services = new SceneObject("Town services");
        services.AddComponent<TownBuilder>();
        _town = new SceneObject("Town").AddComponent<Room>();
        _town.Exchanger = Build();
        // The lookup answers because the TownBuilder was added above; a launch finds the hall
        // through this town, which the "no exchanger" case relies on.
        MonoServices.Get<TownBuilder>()!.Town = _town;
        Player.Transform.Position = new Vector3(6f, 0f, -20f);
        _window = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/drone")).GetComponent<UI_Drone>()!;
        Frames(1);
    }

    private Velmora.Drone? Flying => Scene.FindFirst<Velmora.Drone>();

    private bool WindowShown => InterfaceLocator.Shows(Scene, "LAUNCH");

    [Fact]
    public void A_fresh_install_waits_out_the_cooldown_before_the_first_launch()
    {
        Blue.Add(30);
        Assert.Contains("AVAILABLE IN" + Environment.NewLine + "200s", Texts());
        Tap("Open");
        Tap("LAUNCH");
        Assert.Null(Flying);
        Assert.Equal(30, Blue.Balance);

        _window.Timer = 12.5f;
        // A frame of zero length refreshes the label without running the timer down. The fraction
        // is dropped, so 12.5 shows as 12s and 0.4 as 0s.
        Frames(1, 0f);
        Assert.Contains("AVAILABLE IN" + Environment.NewLine + "12s", Texts());
        _window.Timer = 0.4f;
        Frames(1, 0f);
        Assert.Contains("AVAILABLE IN" + Environment.NewLine + "0s", Texts());
        // Thirty frames are half a second, enough to use up the remaining 0.4.
        Frames(30);
        Assert.Contains("AVAILABLE NOW", Texts());
    }

    [Fact]
    public void A_launch_carries_every_crystal_to_the_exchanger_and_the_gold_reaches_the_player()
    {
        Blue.Add(20);
        Green.Add(10);
        _window.Timer = 0f;
        Tap("Open");
        Tap("LAUNCH");

        var drone = Flying!;
        Assert.NotNull(drone);
        Assert.False(WindowShown);
        Assert.Equal((0, 0), (Blue.Balance, Green.Balance));
        Assert.Equal(200f, _window.Timer, 0.1f);
        Assert.Equal(0, _window.Amount);
        // With the player at (6, 0, -20), the drone starts 1.12 along x and 2 above.
        Assert.True(
            Vector3.Distance(new Vector3(7.12f, 2f, -20f), drone.Transform.Position) < 0.01f,
            drone.Transform.Position.ToString()
        );
        Assert.InRange(Stack(drone), 6, 30);
        var saved = Preferences.GetString(UI_Drone.Key, "");
        Assert.Contains("\"Amount\":30", saved);

        // Two seconds of waiting, then the flight at its start height.
        Frames(100);
        // 100 frames are about 1.67 s and 130 about 2.17 s, one on either side of the wait.
        Assert.False(drone.Began);
        Frames(30);
        Assert.True(drone.Began);
        RunUntil("the drone reaches the hall", () => drone.Reached, 600);
        Assert.Equal(2f, drone.Transform.Position.Y, 0.01f);
        RunUntil("the drone has thrown its load and gone", () => !drone.Exists(), 1200);
        RunUntil("the exchange's gold reaches the player", () => Gold.Balance == 30, 600);
    }

    [Theory]
    [InlineData("no crystals")]
    [InlineData("no player")]
    [InlineData("no exchanger")]
    [InlineData("exchanger a site")]
    public void A_launch_that_could_not_deliver_takes_nothing_and_keeps_the_cooldown(string missing)
    {
        if (missing != "no crystals")
            Blue.Add(12);
        switch (missing)
        {
            case "no player":
                MonoServices.Get<SpawnedPlayer>()!.Player = null;
                break;
            case "no exchanger":
                _town.Exchanger = null;
                break;
            case "exchanger a site":
                _town.Exchanger!.DestroyBuilding();
                Frames(1);
                break;
        }
        _window.Timer = 0f;
        Tap("Open");
        Tap("LAUNCH");

        Assert.Null(Flying);
        Assert.True(WindowShown);
        Assert.Equal(missing == "no crystals" ? 0 : 12, Blue.Balance);
        Assert.Equal(0f, _window.Timer);
    }

    /// <summary>
    /// A saved 57 lies within the 200 seconds a launch sets and comes back unchanged; a huge number
    /// or NaN comes back as 200.
    /// </summary>
    [Theory]
    [InlineData(57f, 57f)]
    [InlineData(2147483647f, 200f)]
    [InlineData(float.NaN, 200f)]
    public void The_cooldown_left_is_saved_when_the_window_goes_and_read_back_within_a_launchs(float left, float read)
    {
        _window.Timer = 0f;
        Frames(1);
        _window.Timer = left;
        // Hiding the window saves the timer. No frame runs after the value is set, so 57 is not
        // counted down first.
        _window.SceneObject.SetActive(false);
        var again = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/drone"))
            .GetComponent<UI_Drone>()!;
        Assert.Equal(read, again.Timer);
    }

    [Fact]
    public void A_drone_disabled_before_its_start_never_sets_off()
    {
        Blue.Add(5);
        _window.Timer = 0f;
        Tap("Open");
        Tap("LAUNCH");
        var drone = Flying!;
        drone.SceneObject.SetActive(false);
        // 180 frames are three seconds, longer than the wait, both here and after enabling:
        // disabling cancels the take-off, and enabling again does not restart it.
        Frames(180);
        drone.SceneObject.SetActive(true);
        Frames(180);
        Assert.False(drone.Began);
    }

    private static int Stack(Velmora.Drone drone) =>
        drone.SceneObject.GetComponentInChildren<ExchangerStackingInventory>()!.Count;

    /// <summary>
    /// Passing true takes in the labels of inactive objects, so the text can be read while part of
    /// the window is hidden.
    /// </summary>
    private string Texts() =>
        string.Join(" ", _window.SceneObject.GetComponentsInChildren<Text>(true).Select(t => t.Value));

    /// <summary>
    /// Checks the condition before each frame and once more after the last, so a result that
    /// arrives on the final allowed frame still passes.
    /// </summary>
    private void RunUntil(string what, Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++)
            Frames(1);
        Assert.True(done(), "timed out: " + what);
    }
}
