/*
 * Runs the rewarded ad button through one full series: three paid offers, a countdown that ignores
 * presses, and the return to the first offer. The ad provider is replaced by one that completes at
 * once, so each tap is paid before the next line runs. Analytics go to a recorder, whose event
 * names are counted by suffix. The countdown is not waited for; the test writes the private timer
 * field and runs single frames.
 */
using Velmora.Game.Tests.Economy.Stacking;
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.UI.Kit.Ads;

public sealed class AdOfferTimerTests : GameTest
{
    private const string Placement = "Upgrades_Building_Resource_Offer";

    /// <summary>A rewarded ad that is always watched to the end.</summary>
    private sealed class WatchedRewardedAds : IMediatedRewardedAds
    {
        public bool Showing => false;

        public event Action? OnShowed;

        /// <summary>
        /// Raises OnShowed before handing over the reward, and does both inside the call, so a tap
        /// needs no extra frames to be paid.
        /// </summary>
        public void Show(AdResponses response)
        {
            OnShowed?.Invoke();
            response.Receive();
        }
    }

    private readonly RecordingAnalytics _analytics = new();

    public AdOfferTimerTests() => Devices.Analytics = _analytics;

    /// <summary>
    /// Devices is static and outlives the test, so the recorder is swapped for a discarding journal
    /// before the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    /// <summary>The offer button in the middle of a screen canvas: the reward above, the countdown in its place.</summary>
    private SceneObject OfferButton()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        // The template stays detached while its private fields are filled in, and only the copy
        // made by Instantiate enters the canvas. The test must therefore find Ad and Timer by name
        // under the copy, not through these variables.
        var template = SceneObject.CreateDetached("Offer", rect: true);
        template.RectTransform!.SizeDelta = new Vector2(400f, 200f);
        template.AddComponent<Image>();
        var ad = SceneObject.CreateDetached("Ad", rect: true);
        ad.Transform.SetParent(template.Transform);
        ad.SetActive(false);
        var timer = SceneObject.CreateDetached("Timer", rect: true);
        timer.Transform.SetParent(template.Transform);
        template
            .AddComponent<UI_ButtonAdOfferTimer>()
            .With("_button", template.AddComponent<UI_Button>())
            .With("_adVisuals", ad)
            .With("_timerVisuals", timer)
            .With("_costText", ad.AddComponent<Text>())
            .With("_timerText", timer.AddComponent<Text>())
            .With("_getType", StackFixture.Type("gold"))
            .With("_amounts", new[] { 10, 20, 30 });
        return Component.Instantiate(template, canvas.Transform);
    }

    private int Sent(string suffix) => _analytics.Ads.Count(a => a == Placement + suffix);

    [Fact]
    public void Three_watched_offers_pay_in_turn_then_a_countdown_holds_presses_until_the_series_starts_again()
    {
        var services = new SceneObject("Services");
        services.AddComponent<GameAnalyticsEvents>();
        var ads = services.AddComponent<MediatedAds>();
        var gold = StackFixture.Player().Balance("gold");
        Frames(10);
        // Writes straight to the storage behind the Rewarded property, so renaming that property
        // breaks this string.
        ads.With("<Rewarded>k__BackingField", new WatchedRewardedAds());
        var button = OfferButton();
        string Cost() => button.Transform.Find("Ad")!.SceneObject.GetComponent<Text>()!.Value;
        string Countdown() => button.Transform.Find("Timer")!.SceneObject.GetComponent<Text>()!.Value;
        Frames(1);
        Assert.Equal("+10", Cost());
        Assert.Equal(1, Sent("_Show"));

        Tap("Offer");
        // The label moves on to the next amount as soon as one is paid: 10 is credited and +20 is
        // offered.
        Assert.Equal((10, "+20"), (gold.Balance, Cost()));
        Tap("Offer");
        Tap("Offer");
        // All three steps are paid: 10 + 20 + 30 = 60.
        Assert.Equal(60, gold.Balance);
        Assert.Equal((3, 3), (Sent("_Clicked"), Sent("_Watched")));
        Assert.True(button.Transform.Find("Timer")!.SceneObject.ActiveSelf);
        Assert.False(button.Transform.Find("Ad")!.SceneObject.ActiveSelf);

        // Halves round to the even second.
        var offer = button.GetComponent<UI_ButtonAdOfferTimer>()!;
        offer.With("_timer", 119.5f);
        // A frame of zero length refreshes the label without taking time off the value just
        // written.
        Frames(1, 0f);
        Assert.Equal("120s", Countdown());
        offer.With("_timer", 118.5f);
        Frames(1, 0f);
        Assert.Equal("118s", Countdown());
        // A press during the countdown neither pays nor counts as a click, so both numbers stay as
        // they were.
        Tap("Offer");
        Assert.Equal((60, 3), (gold.Balance, Sent("_Clicked")));

        // The value is shorter than one frame. The first frame uses it up but still shows the
        // countdown, and the next one starts the series again at +10 with a fresh 120 seconds.
        offer.With("_timer", 0.01f);
        Frames(1);
        Assert.False(button.Transform.Find("Ad")!.SceneObject.ActiveSelf);
        Frames(1);
        Assert.Equal(("+10", "120s"), (Cost(), Countdown()));
        Assert.True(button.Transform.Find("Ad")!.SceneObject.ActiveSelf);
        Assert.Equal(2, Sent("_Show"));

        // Showing the button again reports another _Show: one from the start, one from the
        // restarted series and one from here.
        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal(3, Sent("_Show"));
    }
}
