using System.Numerics;
using Velmora.Samples;

namespace Velmora.Game.Tests;

/// <summary>
/// The town's tutorial in the town itself: a game closed on a step resumes there and hands on at once when its
/// condition already holds, and the workshop's steps point their hands at the rows and the tab to press.
/// </summary>
public sealed class TownTutorialTests
{
    private const string WorkshopBuilt = "Upgrade_Workshop_Construction";

    /// <summary>The town opened on a saved step, with the workshop paid for or not, and the purse as given.</summary>
    private static (TestGame Game, Tutorial Tutorial) Resume(int step, bool workshopBuilt, int gold)
    {
        var game = TestGame.Start("samples/town");
        Preferences.SetInt(Tutorial.Key, step);
        if (workshopBuilt)
            Preferences.SetString(WorkshopBuilt, "{\"Built\":true,\"Spent\":0}");
        Gold.Balance = gold;
        game.Frames(2);
        return (game, game.Scene.FindFirst<Tutorial>()!);
    }

    private static IResource Gold =>
        MonoServices
            .Get<PlayerResources>()!
            .Resources.Get(ContentLibrary.Current.Load<ResourceType>("resources/gold"))!;

    private static string[] Steps(TestGame game) =>
        [
            .. game.AnalyticsLines()
                .Where(l => l.Contains("Tutorial:Step_", StringComparison.Ordinal))
                .Select(l => l[l.IndexOf("Tutorial:Step_", StringComparison.Ordinal)..][..22]),
        ];

    public static TheoryData<bool, int, string[]> ResumedWithGold =>
        new()
        {
            // workshop paid for, step reached, steps reported
            { false, 5, ["Tutorial:Step_06_Start"] },
            // Past the paid workshop the first Blade level is covered too, but not the 70 gold of the step after.
            { true, 7, ["Tutorial:Step_06_Start", "Tutorial:Step_07_Start", "Tutorial:Step_08_Start"] },
        };

    [Theory]
    [MemberData(nameof(ResumedWithGold))]
    public void Closed_while_exchanging_for_the_workshop_with_its_gold_it_hands_on_at_once(
        bool workshopBuilt,
        int reached,
        string[] reported
    )
    {
        var (game, tutorial) = Resume(4, workshopBuilt, gold: 60);
        using var _ = game;

        Assert.Equal(reached, tutorial.Tutorial_Step);
        Assert.Equal(reached, Preferences.GetInt(Tutorial.Key, -1));
        Assert.Equal(reported, Steps(game));
    }

    [Fact]
    public void Short_of_the_price_in_gold_the_exchanging_step_waits()
    {
        var (game, tutorial) = Resume(4, workshopBuilt: false, gold: 55);
        using var _ = game;

        Assert.Equal(4, tutorial.Tutorial_Step);
        Assert.Empty(Steps(game));
    }

    [Fact]
    public void The_blade_hand_shows_from_70_gold_and_goes_with_the_step_once_the_blade_is_bought()
    {
        var (game, tutorial) = Resume(8, workshopBuilt: true, gold: 69);
        using var _ = game;
        var window = game.Scene.FindFirst<UI_MultipleTabsUpgradeBuilding>()!;
        Assert.False(window.TutorialHand!.ActiveSelf);

        Gold.Balance = 70;
        game.Frames(1);
        Assert.True(window.TutorialHand.ActiveSelf);

        var workshop = game.Scene.FindFirst<MultipleTabsUpgradeBuilding>()!;
        workshop.BuildingState.Blade.Purchase(game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>());
        game.Frames(1);

        // The 50 gold left cover the first Bag level, so the step after hands on too, to the exchanging.
        Assert.Equal(1, workshop.BuildingState.Blade.Index);
        Assert.Equal(10, tutorial.Tutorial_Step);
        Assert.False(window.TutorialHand.ActiveSelf);
    }

    [Fact]
    public void The_bag_step_points_at_the_load_tab_until_it_is_open_and_hides_its_hands_below_70_gold()
    {
        var (game, tutorial) = Resume(11, workshopBuilt: true, gold: 70);
        using var _ = game;
        var window = game.Scene.FindFirst<UI_MultipleTabsUpgradeBuilding>()!;
        var workshop = game.Scene.FindFirst<MultipleTabsUpgradeBuilding>()!;
        Assert.True(window.TabTutorialHand!.ActiveSelf && window.BagTutorialHand!.ActiveSelf);

        // The window binds to the workshop a moment after the town opens.
        game.Seconds(0.5f);
        var hero = game.Scene.FindFirst<WalkingPlayer>()!;
        hero.Transform.Position = workshop.Transform.Position + new Vector3(0f, 0.1f, -4.6f);
        game.RunUntil("the workshop's window", () => window.IsOpen, seconds: 2f);
        game.Tap("LOAD");
        Assert.False(window.TabTutorialHand.ActiveSelf);
        Assert.True(window.BagTutorialHand.ActiveInHierarchy);

        Gold.Balance = 69;
        game.Frames(1);
        Assert.False(window.TabTutorialHand.ActiveSelf || window.BagTutorialHand.ActiveSelf);
        Assert.Equal(11, tutorial.Tutorial_Step);
    }

    [Fact]
    public void The_way_is_shown_for_the_step_reached_and_nothing_once_the_tutorial_is_over()
    {
        var (game, tutorial) = Resume(5, workshopBuilt: false, gold: 60);
        using var _ = game;
        var arrow = game.Scene.FindFirst<ArrowPointingAtNextRaft>()!.Transform.Find("Look")!.SceneObject;
        var pad = game.Scene.FindFirst<MultipleTabsUpgradeBuilding>()!.Created.Zone!.Transform.Position;
        game.Frames(1);
        Assert.True(game.Shows("Pay for the workshop on its pad"));
        Assert.True(arrow.ActiveSelf);
        var ring = game.Scene.FindAll<Transform>().First(t => t.SceneObject.Name == "Ring").SceneObject;
        Assert.True(ring.ActiveSelf);
        Assert.Equal((pad.X, pad.Z), (ring.Transform.Position.X, ring.Transform.Position.Z));

        // The step the tutorial keeps is what the way follows.
        tutorial.Set(12);
        game.Frames(2);

        Assert.False(game.Shows("Pay for the workshop on its pad"));
        Assert.False(arrow.ActiveSelf || ring.ActiveSelf);
    }
}
