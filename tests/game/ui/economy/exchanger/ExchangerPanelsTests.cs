/*
 * Checks three world panels: the exchange rate panel, the crystal counter panel and the bar of
 * harvested crystals. Panels are built as detached templates, given their private fields, and then
 * instantiated, so assertions look up the copy's children by name. The zone tests share one
 * player, who is moved between trigger boxes and given two frames to be noticed. The bar needs no
 * player and is driven by the HarvestedCrystals counters alone.
 */
using Velmora.Game.Tests.Economy.Stacking;

namespace Velmora.Game.Tests.UI.Exchanger;

/// <summary>The passive rate panel and the panels of the floor's crystal counters.</summary>
public sealed class ExchangerPanelsTests : GameTest
{
    private readonly Truck _player;

    /// <summary>
    /// The player starts 40 m away on z, outside the zones, so a panel that opens later does so
    /// because of WalkTo.
    /// </summary>
    public ExchangerPanelsTests()
    {
        _player = new SceneObject("Player").AddComponent<Truck>();
        _player.SceneObject.AddComponent<CharacterController>();
        _player.Transform.Position = new Vector3(0f, 0f, -40f);
    }

    /// <summary>
    /// A trigger box 4 m wide, reaching 2 m to either side of x. The positions 0, 20 and 40 used
    /// below therefore never fall into two zones at once.
    /// </summary>
    private static PlayerDetection Zone(string name, float x)
    {
        var zone = new SceneObject(name);
        zone.Transform.Position = new Vector3(x, 0f, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        zone.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 4f, 4f);
        return zone.AddComponent<PlayerDetection>();
    }

    /// <summary>
    /// Moves the player in one jump, without crossing the ground between, then runs two frames so
    /// the zones can report the change.
    /// </summary>
    private void WalkTo(float x)
    {
        _player.Transform.Position = new Vector3(x, 0f, 0f);
        Frames(2);
    }

    /// <summary>
    /// The Visuals object returned here belongs to the template. Its active flag says nothing about
    /// an instantiated copy, so the tests ignore it and search the copy.
    /// </summary>
    private static (SceneObject Root, SceneObject Visuals) Panel<T>(string name)
        where T : Component, new()
    {
        var root = SceneObject.CreateDetached(name);
        var visuals = SceneObject.CreateDetached("Visuals");
        visuals.Transform.SetParent(root.Transform);
        root.AddComponent<T>().With("_visuals", visuals);
        return (root, visuals);
    }

    [Fact]
    public void The_rate_panel_follows_the_first_zone_only_and_shows_the_latest_trade()
    {
        var first = Zone("First", 0f);
        var second = Zone("Second", 20f);
        var (template, _) = Panel<UI_WorldButtonResourceExchange>("Rate");
        var text = SceneObject.CreateDetached("From");
        text.Transform.SetParent(template.Transform);
        template.GetComponent<UI_WorldButtonResourceExchange>()!.With("_fromText", text.AddComponent<Text>());
        var root = Component.Instantiate(template);
        var panel = root.GetComponent<UI_WorldButtonResourceExchange>()!;
        var visuals = root.Transform.Find("Visuals")!.SceneObject;
        var blue = StackFixture.Type("crystal_blue");
        var gold = StackFixture.Type("gold");

        panel.Initialize(new ExchangerSettings(blue, 10, gold, 3, false, [], false), first);
        // The second call replaces the trade, so the text goes from 10 to 25, but it does not
        // replace the zone the panel listens to.
        panel.Initialize(new ExchangerSettings(blue, 25, gold, 8, false, [], false), second);
        Frames(1);
        Assert.Equal("25", root.Transform.Find("From")!.SceneObject.GetComponent<Text>()!.Value);

        WalkTo(20f);
        // Leaving the second zone would hide the visuals if the panel listened to it; they must
        // still be on afterwards.
        WalkTo(40f);
        Assert.True(visuals.ActiveSelf);
        WalkTo(0f);
        Assert.True(visuals.ActiveSelf);
        // Leaving the first zone is what hides them, which proves that its subscription survived
        // the second Initialize.
        WalkTo(40f);
        Assert.False(visuals.ActiveSelf);
    }

    [Theory]
    [InlineData("A", false)]
    [InlineData("B", true)]
    public void The_counter_panel_opens_in_its_zone_shows_group_B_its_extra_and_hands_the_stack_only_to_a_player(
        string group,
        bool extraShown
    )
    {
        // The services stay detached until the test group is written, so the group is already in
        // place when the copy starts.
        var services = SceneObject.CreateDetached("Services");
        services.AddComponent<GameAnalyticsEvents>().With("_ab_testing_default", group);
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<HarvestedCrystals>();
        Component.Instantiate(services);
        var resources = StackFixture.Player();
        var stack = StackFixture.Stack("Panel_Stack");
        // Puts one crystal on the stack, the single item that ThrowAll has to move later.
        stack.AddToData(resources.Balance("crystal_blue"));
        var zone = Zone("Zone", 0f);
        var (template, _) = Panel<UI_HarvestedCrystals>("Counters");
        var extra = SceneObject.CreateDetached("Extra");
        extra.Transform.SetParent(template.Transform);
        template
            .GetComponent<UI_HarvestedCrystals>()!
            .With("_detection", zone)
            .With("_inventory", stack)
            .With("_extraVisuals", extra);
        var root = Component.Instantiate(template);
        var panel = root.GetComponent<UI_HarvestedCrystals>()!;
        var visuals = root.Transform.Find("Visuals")!.SceneObject;
        Frames(1);
        Assert.False(visuals.ActiveSelf);
        // The extra part depends on the group alone: in group B it is on while the panel itself is
        // still closed.
        Assert.Equal(extraShown, root.Transform.Find("Extra")!.SceneObject.ActiveSelf);

        WalkTo(0f);
        Assert.True(visuals.ActiveSelf);
        WalkTo(40f);
        Assert.False(visuals.ActiveSelf);

        // With no spawned player there is nobody to receive the crystal, so it stays on the stack
        // even after 30 frames. The same call empties the stack once Player is set.
        panel.ThrowAll();
        Frames(30);
        Assert.Equal(1, stack.Count);
        MonoServices.Get<SpawnedPlayer>()!.Player = _player;
        panel.ThrowAll();
        Frames(30);
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void The_crystal_bar_fills_with_the_walls_harvested_and_shows_its_key_only_when_full()
    {
        new SceneObject("Services").AddComponent<HarvestedCrystals>();
        var harvested = MonoServices.Get<HarvestedCrystals>()!;
        var template = SceneObject.CreateDetached("Bar");
        var key = SceneObject.CreateDetached("Key");
        key.Transform.SetParent(template.Transform);
        var marker = SceneObject.CreateDetached("Marker");
        marker.Transform.SetParent(template.Transform);
        var end = SceneObject.CreateDetached("End");
        end.Transform.SetParent(template.Transform);
        end.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        template
            .AddComponent<UI_Harvested>()
            .With("_image", template.AddComponent<Image>())
            .With("_key", key)
            .With("_rootKey", marker)
            .With("_ending", end.Transform);
        var bar = Component.Instantiate(template);
        // Two walls in total and one harvested give 1/2 = 0.5. The total has to be counted first,
        // as it is the divisor.
        harvested.IncreaseTotalCount();
        harvested.IncreaseTotalCount();
        harvested.IncreaseHarvestedCount(null);
        Frames(1);
        Assert.Equal(0.5f, bar.GetComponent<Image>()!.FillAmount);
        Assert.False(bar.Transform.Find("Key")!.SceneObject.ActiveSelf);
        // The marker sits at the End position although the bar is only half full; it does not
        // travel with the fill.
        Assert.Equal(new Vector3(3f, 0f, 0f), bar.Transform.Find("Marker")!.Position);

        // The second harvest makes it 2/2, and only then does the key appear.
        harvested.IncreaseHarvestedCount(null);
        Frames(1);
        Assert.True(bar.Transform.Find("Key")!.SceneObject.ActiveSelf);
    }
}
