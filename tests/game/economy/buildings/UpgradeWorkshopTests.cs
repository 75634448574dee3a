/*
 * Exercises the player's upgrade workshop in a running armoury game, from the door and the window
 * to the saved site and the sword's combo. Start builds the game, the services, the workshop and
 * its window in that order and hands them back as a tuple. The tests then act through hero
 * position and screen input, or call the workshop directly, and read the results from services,
 * preferences and analytics. The caller owns the game and disposes of it.
 */
using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Game.Tests.Economy;

/// <summary>The player's upgrade workshop and its window, in the armoury yard with the walking hero.</summary>
public sealed class UpgradeWorkshopTests
{
    private static (TestGame Game, MultipleTabsUpgradeBuilding Workshop, UI_MultipleTabsUpgradeBuilding Window) Start(
        bool built
    )
    {
        var game = TestGame.Start("samples/armoury");
        // Saved before the workshop is instantiated, so it comes up already built; without this
        // entry it starts as a site.
        if (built)
            Preferences.SetString("Upgrade_Workshop_Construction", "{\"Built\":true,\"Spent\":0}");
        var services = new SceneObject("WorkshopServices");
        // The sample may already provide this service, so it is added just when the lookup finds
        // none.
        if (MonoServices.Get<UpgradesMilestoneTimestamp>() is null)
            services.AddComponent<UpgradesMilestoneTimestamp>();
        // Added before the workshop, which publishes itself here as PlayerUpgradeBuilding once it
        // is built.
        services.AddComponent<UnlockedSpecifiedBuildings>();
        services.AddComponent<BuildingsAvailableToPurchase>();
        var library = ContentLibrary.Current;
        var workshop = Component
            .Instantiate(library.Load<SceneObject>("props/buildings/upgrade/workshop"))
            .GetComponent<MultipleTabsUpgradeBuilding>()!;
        workshop.Transform.Position = new Vector3(0f, 0f, 30f);
        var window = Component
            .Instantiate(library.Load<SceneObject>("ui/buildings/workshop"))
            .GetComponent<UI_MultipleTabsUpgradeBuilding>()!;
        // Gives the workshop and the window time to start and find each other; the tests read
        // window.Building straight after.
        game.Seconds(0.5f);
        return (game, workshop, window);
    }

    [Fact]
    public void Walking_in_opens_the_window_a_buy_levels_the_blade_and_a_drag_hands_control_back()
    {
        var (game, workshop, window) = Start(built: true);
        using var _ = game;
        var hero = game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>()!;
        var gold = MonoServices
            .Get<PlayerResources>()!
            .Resources.Get(ContentLibrary.Current.Load<ResourceType>("resources/gold"))!;
        gold.Add(100);
        Assert.True(workshop.IsBuilt);
        Assert.Same(workshop, MonoServices.Get<UnlockedSpecifiedBuildings>()!.PlayerUpgradeBuilding);
        Assert.Same(workshop, window.Building);

        // Walk in through the door.
        hero.Transform.Position = workshop.Transform.Position + new Vector3(0f, 0.1f, -4.6f);
        game.RunUntil("the window open", () => window.IsOpen, seconds: 2f);
        Assert.IsType<EntityIdleState>(hero.StateMachine.Current);
        // Opening the window moves the hero from 4.6 in front of the workshop's centre to 1.5 in
        // front, here from z 25.4 to 28.5, compared to one decimal.
        Assert.Equal(workshop.Transform.Position.Z - 1.5f, hero.Transform.Position.Z, 1);

        var before = gold.Balance;
        var buy = game.Scene.FindAll<UI_UpgradeBuilding>().Single(r => r.SceneObject.Name == "Blade");
        // The press goes to the button's place on screen, so the buy passes through the real input
        // path and not a direct call.
        var press = InterfaceLocator.ScreenCentre(buy.Transform.Find("Buy")!.SceneObject);
        game.Press(press);
        game.Release(press);
        Assert.Equal(before - 20, gold.Balance);
        Assert.Equal(1, workshop.BuildingState.Blade.Index);
        var lines = game.AnalyticsLines();
        Assert.Contains(lines, l => l.Contains("Upgrades:Player:Blade_Upgrade"));
        Assert.Contains(lines, l => l.Contains("Milestones:Upgrades:Stat_Upgraded_01"));

        // A 2-pixel drag above the panel closes it.
        game.Drag(new Vector2(270f, 800f), new Vector2(270f, 802f), frames: 2);
        Assert.False(window.IsOpen);
        Assert.IsType<MovableByJoystickState>(hero.StateMachine.Current);
    }

    [Fact]
    public void Destroyed_it_is_an_unpublished_site_again_and_keeps_its_levels()
    {
        var (game, workshop, _) = Start(built: true);
        using var _game = game;
        // Without a number, Power raises Blade and Capacity raises Bag, as the last two asserts
        // confirm.
        workshop.PurchaseFree(StatsUpgradeType.Power);
        workshop.PurchaseFree(StatsUpgradeType.Capacity);
        Assert.Equal(
            (1, 1),
            (workshop.GetCurrent(StatsUpgradeType.Power), workshop.GetCurrent(StatsUpgradeType.Capacity))
        );

        workshop.DestroyBuilding();
        game.Frames(2);

        Assert.False(workshop.IsBuilt);
        Assert.Null(MonoServices.Get<UnlockedSpecifiedBuildings>()!.PlayerUpgradeBuilding);
        // The site is saved as unbuilt with nothing spent, while the upgrade levels are kept apart
        // from it and survive.
        Assert.Equal("{\"Built\":false,\"Spent\":0}", Preferences.GetString("Upgrade_Workshop_Construction", ""));
        Assert.True(workshop.Created.Zone.Exists());
        Assert.Equal(1, workshop.BuildingState.Blade.Index);
        Assert.Equal(1, workshop.BuildingState.Bag.Index);
    }

    [Fact]
    public void Its_combo_upgrade_lengthens_the_combo_of_the_sword_in_hand_while_it_stands()
    {
        var (game, workshop, _) = Start(built: true);
        using var _game = game;
        // The attack is fetched once and kept, so the levels bought later must reach a sword that
        // is already equipped.
        var sword = MonoServices.Get<Weapons>()!.EquippedMelee!.Attack!;
        var before = sword.ComboLength();

        workshop.BuildingState.LightsaberCombo.IncreaseIndex();
        workshop.BuildingState.LightsaberCombo.IncreaseIndex();
        Assert.Equal(before + 2, sword.ComboLength());

        workshop.DestroyBuilding();
        game.Frames(2);
        // The two levels stop counting once the workshop is gone, and the combo returns to its
        // starting length.
        Assert.Equal(before, sword.ComboLength());
    }

    /// <summary>
    /// A number past the end stays on the stat's last upgrade, so Power 7 gives the same as Power
    /// 3. A value that is no known stat falls back to Blade_Upgrade.
    /// </summary>
    [Theory]
    [InlineData(StatsUpgradeType.Power, 0, "Blade_Upgrade")]
    [InlineData(StatsUpgradeType.Power, 1, "Hilt_Upgrade")]
    [InlineData(StatsUpgradeType.Power, 3, "Strength_Upgrade")]
    [InlineData(StatsUpgradeType.Power, 7, "Strength_Upgrade")]
    [InlineData(StatsUpgradeType.Capacity, 0, "Bag_Upgrade")]
    [InlineData(StatsUpgradeType.Capacity, 5, "Stamina_Upgrade")]
    [InlineData(StatsUpgradeType.Health, 0, "Health_Upgrade")]
    [InlineData(StatsUpgradeType.Speed, 2, "Speed_Upgrade")]
    [InlineData((StatsUpgradeType)9, 0, "Blade_Upgrade")]
    public void A_stat_and_number_name_one_upgrade(StatsUpgradeType type, int number, string name)
    {
        // The workshop is left unbuilt, so the mapping must work on a site too.
        var (game, workshop, _) = Start(built: false);
        using var _game = game;
        Assert.Equal(name, workshop.GetUpgrade(type, number).Name);
    }
}
