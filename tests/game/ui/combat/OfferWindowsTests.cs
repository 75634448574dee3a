/*
 * Runs the booster offer, the gold offer and the maintenance notice from their real content,
 * pressing buttons by their captions and letting frames pass. The constructor puts in a vibration
 * device that counts and creates the WindowsManager before any window is loaded. Tests follow one
 * offer from its delay through opening, pausing and leaving, and check the window list, the
 * countdown and the vibration count along the way. Frames are counted at 60 a second.
 */
using Velmora.Game.Tests.Combat.Boosters;

namespace Velmora.Game.Tests.UI.Combat;

public sealed class OfferWindowsTests : GameTest
{
    private static ContentLibrary Content => ContentLibrary.Current;

    private readonly LocalVibration _motor = new();
    private readonly WindowsManager _windows;

    public OfferWindowsTests()
    {
        Devices.Vibration = _motor;
        Haptics.Enabled = true;
        _windows = new SceneObject("Windows").AddComponent<WindowsManager>();
    }

    /// <summary>
    /// The vibration device and the time scale are shared beyond this test, and a test that fails
    /// with a window open would leave time stopped, so both are put back here.
    /// </summary>
    public override void Dispose()
    {
        Devices.Vibration = new LocalVibration();
        TimeScaler.Resume();
        base.Dispose();
    }

    /// <summary>
    /// A path that isn't found fails at this point, so a renamed object in the content shows up as
    /// an error here.
    /// </summary>
    private SceneObject Find(SceneObject root, string path) => root.Transform.FindPath(path)!.SceneObject;

    [Fact]
    public void The_booster_offer_counts_down_opens_pauses_vibrates_and_goes_by_exit_timeout_or_reward()
    {
        var magnet = Content.Load<MagnetBooster>("boosters/magnet");
        var ui = Component.Instantiate(Content.Load<SceneObject>("ui/boosters"));
        var offer = Find(ui, "Offer");
        var window = Find(ui, "Window");
        var ring = Find(ui, "Offer/Ring").GetComponent<Image>()!;
        var boosters = new SceneObject("Boosters")
            .AddComponent<Velmora.Boosters>()
            .With("_boosters", new Booster[] { magnet })
            .With("_delay", 2f);
        var view = MonoServices.Get<UI_Boosters>()!;
        boosters.Begin();
        // 126 frames are 2.1 seconds, just past the delay of 2.
        Frames(126);
        Assert.True(offer.ActiveSelf);
        Assert.Equal("sprites/boosters/magnet", Find(ui, "Offer/Icon").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("sprites/boosters/magnet", Find(ui, "Window/Panel/Icon").GetComponent<Image>()!.Sprite!.Name);
        Frames(60);
        // The offer lasts ten seconds, so about one second in, the ring is near 0.9. The range
        // absorbs the few frames since it appeared.
        Assert.InRange(ring.FillAmount, 0.8f, 0.95f);

        Tap("Offer");
        Assert.True(window.ActiveSelf);
        Assert.Equal<IWindow>([view], _windows.Windows);
        var held = ring.FillAmount;
        // Ten seconds would use up the whole offer. The ring must not move, because the open
        // window holds the countdown.
        Frames(600);
        Assert.Equal(held, ring.FillAmount);
        Tap("WATCH AD");
        // Pressing the button alone gives no booster and leaves the window open. The reward comes
        // through Receive, further down.
        Assert.True(window.ActiveSelf);
        Assert.False(boosters.AnyAvailable());
        Tap("NO THANKS");
        Assert.False(window.ActiveSelf);
        Assert.False(offer.ActiveSelf);
        Assert.Empty(_windows.Windows);
        // One vibration for each of the three taps: the offer, WATCH AD and NO THANKS.
        Assert.Equal(3, _motor.Count);

        // The exit started the cycle again: the next offer times out unopened, and the cycle goes on.
        Frames(122);
        Assert.True(offer.ActiveSelf);
        // The offer's full ten seconds and two frames to spare, this time without opening it.
        Frames(10 * 60 + 2);
        Assert.False(offer.ActiveSelf);
        Frames(122);
        Assert.True(offer.ActiveSelf);

        Tap("Offer");
        // Called directly in place of a finished ad. It must grant the booster and close both the
        // window and the offer.
        view.Receive();
        Assert.Same(magnet, boosters.Get<MagnetBooster>());
        Assert.False(window.ActiveSelf);
        Assert.False(offer.ActiveSelf);
        Assert.Empty(_windows.Windows);

        // An offer with no time on its button goes at once.
        view.ShowButton(new SpeedBooster(), null, boosters);
        Assert.False(view.IsAnythingEnabled());
    }

    [Fact]
    public void The_gold_offer_opens_on_the_event_holds_its_countdown_and_only_the_reward_turns_gold()
    {
        var services = new SceneObject("Services");
        var gold = services.AddComponent<SpecialRegularEvent>();
        // The ticker is given the event to drive, so the event's time moves on with the frames.
        services.AddComponent<EventTicker>().Event = gold;
        var ui = Component.Instantiate(Content.Load<SceneObject>("ui/special_event"));
        var window = Find(ui, "Window");
        var offers = 0;
        gold.OnOffered += () => offers++;
        gold.Show();

        // The event makes its offer seven seconds after Show, and two more frames let the window
        // open.
        Frames(7 * 60 + 2);
        Assert.True(window.ActiveSelf);
        Assert.True(InterfaceLocator.Shows(Scene, "GOLD RUSH!"));
        Assert.Single(_windows.Windows);
        // Twenty seconds is well over the seven between offers, so a count still at 1 shows that
        // the open window holds the event back.
        Frames(20 * 60);
        Assert.Equal(1, offers);

        Tap("WATCH AD");
        Assert.True(window.ActiveSelf);
        Tap("NO THANKS");
        Assert.False(window.ActiveSelf);
        Assert.Empty(_windows.Windows);
        Assert.False(gold.IsGold);
        Assert.Equal(2, _motor.Count);

        // Leaving without the reward starts the seven seconds again and brings a second offer.
        Frames(7 * 60 + 2);
        Assert.Equal(2, offers);
        // Reports the ad as watched, the only step in this test after which IsGold is true.
        ui.GetComponent<UI_SpecialRegularEvent>()!.Watched();
        Assert.True(gold.IsGold);
        Assert.False(window.ActiveSelf);
        Assert.Empty(_windows.Windows);
    }

    [Fact]
    public void The_maintenance_notice_stops_time_until_its_button_closes_it()
    {
        var ui = Component.Instantiate(Content.Load<SceneObject>("ui/maintenance"));
        var notice = ui.GetComponent<UI_Maintance>()!;
        Frames(1);
        Assert.False(Find(ui, "Window").ActiveSelf);

        notice.Open();
        // Opened twice but closed once: a single press must bring the scale back to 1, so the
        // pauses may not add up.
        notice.Open();
        Assert.Equal(0f, GameTime.Scale);
        Tap("OK");
        Assert.False(Find(ui, "Window").ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(1, _motor.Count);
    }
}
