/*
 * Checks when ads are shown, when a reward is paid and how the time since the last ad restarts.
 * Local devices are set before any component is created, and frames move the clock.
 */
namespace Velmora.Game.Tests.Analytics;

public sealed class AdTests : GameTest
{
    public AdTests() => Devices.UseLocal(AnalyticsJournal.Discarding());

    [Fact]
    public void A_taken_offer_is_shown_restarts_the_clock_and_pays_nothing()
    {
        var services = new SceneObject("services");
        var events = services.AddComponent<GameAnalyticsEvents>();
        var ads = services.AddComponent<MediatedAds>();
        // Thirty frames are half a second, enough to pass 0.4 and make the later reset to 0
        // visible.
        Frames(30);
        Assert.True(ads.DurationSinceLast > 0.4f);

        var paid = 0;
        var offer = new AdResponses("Chest_Cage", () => paid++, AdType.RewardedVideo);
        offer.Clicked();
        ads.Rewarded!.Show(offer);
        // Showing resets the clock and sends one event; the payment and the second event wait for
        // Receive.
        Assert.Equal(0f, ads.DurationSinceLast);
        Assert.Equal(0, paid);
        Assert.Equal(1, events.EventSent);

        offer.Receive();
        Assert.Equal(1, paid);
        Assert.Equal(2, events.EventSent);
    }

    [Fact]
    public void Before_the_service_is_ready_nothing_shows_and_after_it_an_interstitial_restarts_the_clock()
    {
        var ads = SceneObject.CreateDetached("ads").AddComponent<MediatedAds>();
        Assert.False(ads.Showing);
        ads.TryShowInterstitials();
        Assert.Null(ads.Interstitial);

        // The detached component never got its units; the instantiated copy gets them once frames
        // run.
        var live = Component.Instantiate(ads);
        Frames(10);
        var shows = 0;
        live.Interstitial!.OnShowed += () => shows++;
        live.TryShowInterstitials();
        Assert.Equal((1, 0f), (shows, live.DurationSinceLast));
    }

    [Fact]
    public void A_real_unit_without_an_id_pays_at_once_and_retries_double_up_to_a_minute()
    {
        var host = new SceneObject("host").AddComponent<WaitTime>();
        var rewarded = new MediatedRewardedAds(host);
        Assert.True(rewarded.Unproceed);
        var paid = 0;
        rewarded.Show(new AdResponses("Upgrades_Building_Resource_Offer", () => paid++, AdType.RewardedVideo));
        // Without an id the reward is paid inside Show, with no call to Receive.
        Assert.Equal(1, paid);
        Assert.Contains("Viewing Rewarded :: Key Not Declared Though.", Discarded);
        new MediatedInterstitialAds(host).Show();
        Assert.Contains("Viewing Interstitial :: Key Not Declared Though.", Discarded);

        // The delay doubles per attempt and stops at 64: the sixth gives 64, and so does the
        // seventh instead of 128.
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], Enumerable.Range(1, 7).Select(MediatedAdUnit.RetryDelay));
    }
}
