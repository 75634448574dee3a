/*
 * Checks start-up, event counting and the variant test against a local analytics service and a
 * recording attribution stub. The constructor installs both in the static Devices before a test
 * adds GameAnalyticsEvents, which uses them as it starts. Dispose puts local devices back.
 */
namespace Velmora.Game.Tests.Analytics;

public sealed class AnalyticsTests : GameTest
{
    private readonly LocalAnalytics _sdk = new(AnalyticsJournal.Discarding());
    private readonly RecordingAttribution _attribution = new();

    public AnalyticsTests()
    {
        Devices.Analytics = _sdk;
        Devices.Attribution = _attribution;
    }

    public override void Dispose()
    {
        // Comes first because base.Dispose ends in an assertion that can throw, which would leave
        // this test's devices in place.
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    private sealed class RecordingAttribution : IAttribution
    {
        public AttributionConfig? Config;

        /// <summary>
        /// Derived from the stored config, so the stub counts as started once Start has been
        /// called.
        /// </summary>
        public bool IsStarted => Config is not null;

        public void Start(AttributionConfig config) => Config = config;
    }

    [Fact]
    public void Start_up_initialises_the_service_starts_attribution_and_keeps_the_default_variant()
    {
        var events = new SceneObject("analytics").AddComponent<GameAnalyticsEvents>();
        Assert.True(_sdk.IsInitialized);
        Assert.Equal("A", events.AB_Testing_Default);
        // No remote value was set, so the default variant holds without a dimension being sent.
        Assert.Null(_sdk.CustomDimension01);
        Assert.True(events.RemoteConfig!.RemoteConfigLoaded);
        Assert.Equal(AttributionEnvironment.Production, _attribution.Config!.Environment);
        Assert.Equal(AttributionLogLevel.Info, _attribution.Config.LogLevel);
        Assert.True(_attribution.Config.SendInBackground);
        Assert.NotNull(Scene.FindFirst<AttributionAgent>());
        Assert.Equal("Attribution", Scene.FindFirst<AttributionAgent>()!.SceneObject.Name);
    }

    [Fact]
    public void Every_event_is_counted_once()
    {
        var events = new SceneObject("analytics").AddComponent<GameAnalyticsEvents>();
        events.CreateDesignEvent("Tutorial:Completed");
        events.CreateDesignEvent("Milestones:Items:Item_Purchased_Sword", 12.5f);
        events.CreateDesignEvent("World:Player_Dies");
        events.CreateProgressionEvent(ProgressionStatus.Complete, "Level_01");
        events.CreateAdEvent(AdAction.Show, AdType.RewardedVideo, "Chest_Cage");
        // Five calls give five, so start-up adds nothing to the count.
        Assert.Equal(5, events.EventSent);
    }

    [Theory]
    [InlineData("B", "B", "Crystal_pick(B)")]
    [InlineData("A", "A", "Crystal_pick(A)")]
    [InlineData(null, null, null)]
    public void Loading_the_fetched_value_sets_the_dimension_of_a_known_variant(
        string? remote,
        string? value,
        string? dimension
    )
    {
        var config = new GameAnalyticsRemoteConfig("A");
        _sdk.Initialize("", "");
        // The null case leaves the key absent. The value then stays null and does not fall back to
        // the "A" given to the constructor.
        if (remote is not null)
            _sdk.RemoteValues["Crystal_pick"] = remote;
        config.Load();
        Assert.Equal(value, config.Config.Value);
        Assert.Equal(dimension, _sdk.CustomDimension01);
    }
}
