/*
 * Takes golden bag pickups through their drop, the player's approach, the panel that appears and
 * the tap that removes them. The player is placed by WalkTo instead of being driven, and the
 * frames run afterwards let the panels respond. The usage count in the preferences decides whether
 * an offer is free, and the recording analytics keep the ad events that the offers report.
 */
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.UI.Combat.World;

public sealed class WorldEffectPanelTests : GameTest
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly Truck _player;
    /// <summary>
    /// The pickups count their uses on this same loaded record, which is why the test can read Used
    /// from it after a take.
    /// </summary>
    private readonly EffectType _kind = ContentLibrary.Current.Load<EffectType>("effects/types/golden_bag");

    public WorldEffectPanelTests()
    {
        Devices.Analytics = _analytics;
        new SceneObject("Services").AddComponent<GameAnalyticsEvents>();
        // Above and behind the row of pickups, as the game's camera stands.
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, -9f);
        camera.Transform.EulerAngles = new Vector3(25f, 0f, 0f);
        _player = new SceneObject("Player").AddComponent<Truck>();
        _player.SceneObject.AddComponent<CharacterController>();
        _player.Transform.Position = new Vector3(0f, 0f, -20f);
    }

    public override void Dispose()
    {
        // The recorder belongs to one test, so a discarding journal replaces it before the base
        // class cleans up.
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    private GoldenBagWorldEffect Pickup(float x)
    {
        var pickup = Component.Instantiate(
            ContentLibrary.Current.Load<GoldenBagWorldEffect>("props/pickups/golden_bag")
        );
        // Pickups lie at Z 6, the default Z of WalkTo, so X alone decides which one the player
        // stands by.
        pickup.Drop(new Vector3(x, 0f, 6f));
        Frames(1);
        return pickup;
    }

    private void WalkTo(float x, float z = 6f)
    {
        _player.Transform.Position = new Vector3(x, 0f, z);
        Frames(2);
    }

    private void WalkAway() => WalkTo(0f, -20f);

    [Fact]
    public void The_panel_shows_while_the_player_stands_by_and_a_free_take_removes_the_pickup_and_counts_a_use()
    {
        var pickup = Pickup(0f);
        Assert.False(InterfaceLocator.Shows(Scene, "FREE"));

        WalkTo(0f);
        Assert.True(InterfaceLocator.Shows(Scene, "FREE"));
        Assert.False(InterfaceLocator.Shows(Scene, "WATCH AD"));
        Assert.True(InterfaceLocator.Shows(Scene, "GOLDEN BAG"));
        WalkAway();
        Assert.False(InterfaceLocator.Shows(Scene, "FREE"));

        WalkTo(0.5f);
        Tap("FREE");
        Assert.False(pickup.Exists());
        Assert.Equal(1, _kind.Used);
        Assert.Equal(1, Preferences.GetInt("Golden_Bag_Usage", 0));
        // A free offer reports no ad event, neither when shown nor when taken.
        Assert.Empty(_analytics.Ads);
    }

    [Fact]
    public void Once_the_free_takes_are_used_a_panel_made_later_wears_the_ad_look_reports_each_offer_and_still_takes()
    {
        // One use is already counted, which leaves one free take: the first pickup brings the
        // count to 2, and offers from then on are reported as ads.
        Preferences.SetInt("Golden_Bag_Usage", 1);
        var first = Pickup(-6f);
        // Both panels are made while the count is still 1, so both get the free look.
        var second = Pickup(0f);

        WalkTo(-6f);
        Tap("FREE");
        Assert.False(first.Exists());
        // The panel already in the free look keeps it, though its take is no longer free.
        WalkTo(0f);
        Assert.True(InterfaceLocator.Shows(Scene, "FREE"));
        Assert.Equal(["Golden_Bag_Effect_Show"], _analytics.Ads);
        Tap("FREE");
        Assert.False(second.Exists());

        // This panel is made with the count at 3, so it wears the ad look from the start.
        var third = Pickup(6f);
        WalkTo(6f);
        WalkAway();
        WalkTo(6f);
        Assert.True(InterfaceLocator.Shows(Scene, "WATCH AD"));
        Assert.False(InterfaceLocator.Shows(Scene, "FREE"));
        // The second pickup reported one offer and the third two, one for each approach; the first
        // was still free and reported none.
        Assert.Equal(["Golden_Bag_Effect_Show", "Golden_Bag_Effect_Show", "Golden_Bag_Effect_Show"], _analytics.Ads);
        Tap("WATCH AD");
        Assert.False(third.Exists());
        // The starting 1 plus three takes, since a take through an ad counts like a free one.
        Assert.Equal(4, Preferences.GetInt("Golden_Bag_Usage", 0));
    }
}
