/*
 * Places authored buildings and panels in a scene and drives them by moving a bare player object
 * in and out of their zones. The constructor parks the player far from the origin, each test
 * places its templates and lets a frame run, and WalkTo then moves the player and gives the scene
 * time to react. Child finds the named parts inside a placed template, so the paths in the tests
 * must match the authored hierarchy. Purchases go either through the pressed board button or
 * straight through PurchaseFree, and are checked by what they leave visible, paid and saved.
 */
using System.Numerics;
using Velmora.Platform;
using EconomyFixture = Velmora.Game.Tests.Economy.Economy;

namespace Velmora.Game.Tests.Ui;

/// <summary>
/// The world templates as placed in a level: the single-upgrade buildings sell their level through the button on
/// their pad, the upgrade hall shows its trophies by the levels it sold, and each world panel opens while the
/// player stands in its zone.
/// </summary>
public sealed class WorldTemplatesTests : GameTest
{
    private readonly Truck _player;

    public WorldTemplatesTests()
    {
        _player = new SceneObject("Player").AddComponent<Truck>();
        _player.SceneObject.AddComponent<CharacterController>();
        // Sixty units back, so that no panel starts with the player already in its zone. Tests
        // walk back to this same spot to leave a zone.
        _player.Transform.Position = new Vector3(0f, 0f, -60f);
    }

    private static SceneObject Place(string path) =>
        Component.Instantiate(ContentLibrary.Current.Load<SceneObject>(path));

    /// <summary>
    /// Follows the path one name at a time, so "Sign/Canvas/Board" takes three finds, each from the
    /// transform found before it.
    /// </summary>
    private static SceneObject Child(Component root, string path) =>
        path.Split('/').Aggregate(root.Transform, (t, name) => t.Find(name)!).SceneObject;

    private void WalkTo(Vector3 position)
    {
        _player.Transform.Position = position;
        Frames(2);
    }

    [Theory]
    [InlineData("props/buildings/upgrade/blacksmith", "Blacksmith_Upgrade", "+1 Power", 30)]
    [InlineData("props/buildings/upgrade/hospital", "Hospital_Upgrade", "+1 Health", 30)]
    [InlineData("props/buildings/upgrade/capacity_building", "Capacity_Upgrade", "+10 Bag", 40)]
    public void A_single_upgrade_building_sells_its_level_through_the_button_on_its_pad(
        string path,
        string key,
        string increase,
        int price
    )
    {
        var gold = EconomyFixture.Start().Get(EconomyFixture.Gold)!;
        // The 5 left over after the purchase shows that exactly the price was taken.
        gold.Add(price + 5);
        var building = Place(path);
        var button = building.GetComponentInChildren<UI_WorldButtonUpgrade>(true)!;
        var sign = Child(button, "Sign");
        Frames(1);
        Assert.False(sign.ActiveSelf);

        WalkTo(button.Transform.Position);
        Assert.True(sign.ActiveSelf);
        // Copies the strings before the press, so these are the texts offered at level 0. The
        // object names become keys and must differ, as ToDictionary throws on a duplicate.
        var texts = button.GetComponentsInChildren<Text>().ToDictionary(t => t.SceneObject.Name, t => t.Value);
        Assert.Equal((increase, price.ToString()), (texts["Increase"], texts["Cost"]));

        Child(button, "Sign/Canvas/Board").GetComponent<UI_Button>()!.InvokePressed();
        Assert.Equal((1, 5), (button.Upgrade!.Index, gold.Balance));
        Assert.Equal("{\"Index\":1}", Preferences.GetString(key, ""));

        WalkTo(new Vector3(0f, 0f, -60f));
        Assert.False(sign.ActiveSelf);
    }

    [Fact]
    public void The_blacksmith_and_the_upgrade_hall_show_a_trophy_for_each_level_sold()
    {
        EconomyFixture.Start();
        new SceneObject("Analytics").AddComponent<GameAnalyticsEvents>();
        var smith = Place("props/buildings/upgrade/blacksmith").GetComponent<Blacksmith>()!;
        var hall = Place("props/buildings/upgrade/upgrade_hall").GetComponent<MultipleUpgradeBuilding>()!;
        hall.Transform.Position = new Vector3(20f, 0f, 0f);
        Frames(1);
        // Reads Stage0 up to Stage(count - 1). The first is on before anything is sold, so n
        // levels sold show n + 1 stages.
        bool[] Shown(Component building, int count) =>
            Enumerable.Range(0, count).Select(i => Child(building, "Built/Stage" + i).ActiveSelf).ToArray();
        Assert.Equal([true, false, false], Shown(smith, 3));
        Assert.Equal([true, false, false, false], Shown(hall, 4));

        smith.Upgrade.PurchaseFree();
        hall.PurchaseFree(StatsUpgradeType.Power);
        // One level in each of two different stats: the hall adds them up, so two sales light
        // three stages.
        hall.PurchaseFree(StatsUpgradeType.Speed);
        Frames(1);

        Assert.Equal([true, true, false], Shown(smith, 3));
        Assert.Equal([true, true, true, false], Shown(hall, 4));
    }

    [Theory]
    [InlineData("ui/world/return_home", "Sign")]
    [InlineData("ui/world/resource_offer", "Sign/Canvas/Button")]
    [InlineData("props/world/signpost", "Floors/Sign", "Progress/Sign", "Progress/Sign/Canvas/Board/First")]
    [InlineData("ui/exchanger/harvested_crystals", "Sign")]
    public void A_world_panel_opens_while_the_player_stands_in_its_zone(string path, params string[] shown)
    {
        EconomyFixture.Start();
        new SceneObject("Services").AddComponent<HarvestedCrystals>();
        var panel = Place(path);
        SceneObject[] Parts() => shown.Select(p => Child(panel.Transform, p)).ToArray();
        Frames(1);
        // Asks about the whole hierarchy, because a part can be switched on itself and still be
        // hidden by a parent that is off.
        Assert.All(Parts(), p => Assert.False(p.ActiveInHierarchy, p.Name));

        WalkTo(panel.Transform.Position);
        Assert.All(Parts(), p => Assert.True(p.ActiveInHierarchy, p.Name));

        WalkTo(new Vector3(0f, 0f, -60f));
        // Only the first listed part has to close again; for the signpost that is the sign under
        // Floors.
        Assert.False(Parts()[0].ActiveInHierarchy);
    }
}
