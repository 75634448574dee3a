/*
 * Builds upgrade buildings from templates made in code and checks which upgrade a stat or building
 * type leads to. Built does the shared set-up, with Four and Table supplying the prices.
 * Economy.Start comes before Built in both tests, and the tests then read levels, saved
 * preferences and analytics counts.
 */
using Velmora.Platform;

namespace Velmora.Game.Tests.Economy;

/// <summary>The four-upgrade building's stat mapping and its reports, and the single-upgrade buildings' upgrades.</summary>
public sealed class SingleUpgradeBuildingTests : GameTest
{
    private static MultipleUpgradeRequirementSettings Four() =>
        new()
        {
            CapacityRequirements = Table(),
            DamageRequirements = Table(),
            HealthRequirements = Table(),
            SpeedRequirements = Table(),
        };

    /// <summary>
    /// Three rows, so going from level 0 to level 1 stays inside the table.
    /// </summary>
    private static UpgradeRequirementSettings[] Table() =>
        [new() { Cost = 10, Increase = 1 }, new() { Cost = 20, Increase = 1 }, new() { Cost = 0, Increase = 0 }];

    private static T Built<T>(string id)
        where T : UpgradeBuildingHost, new()
    {
        // The detached template is filled in before it is instantiated, so the copy has its id,
        // type and settings when it starts.
        var template = SceneObject.CreateDetached(id);
        template.AddComponent<UniqueID>().uniqueId = id;
        template
            .AddComponent<T>()
            .With("_type", Economy.Gold)
            .With("_constructionType", ConstructionType.Completed)
            .With("_settings", typeof(T) == typeof(MultipleUpgradeBuilding) ? Four() : Table());
        return Component.Instantiate(template).GetComponent<T>()!;
    }

    [Theory]
    [InlineData(StatsUpgradeType.Capacity, "Capacity_Upgrade", "Capacity_Upgraded")]
    [InlineData(StatsUpgradeType.Power, "Damage_Upgrade", "Damage_Upgraded")]
    [InlineData(StatsUpgradeType.Health, "Health_Upgrade", "Health_Upgraded")]
    [InlineData(StatsUpgradeType.Speed, "Speed_Upgrade", "Speed_Upgraded")]
    public void A_free_level_of_a_stat_raises_its_upgrade_and_reports_the_new_level(
        StatsUpgradeType type,
        string key,
        string analyticsName
    )
    {
        Economy.Start();
        var analytics = new SceneObject("Analytics").AddComponent<GameAnalyticsEvents>();
        var building = Built<MultipleUpgradeBuilding>("Four");
        Frames(1);
        // Taken after the first frame, so events sent during start-up do not count.
        var sent = analytics.EventSent;

        building.PurchaseFree(type);
        // 9 matches no stat of this building: nothing is bought and no event is sent, which is why
        // the total below is sent + 1 and not sent + 2.
        building.PurchaseFree((StatsUpgradeType)9);

        Assert.Equal(1, building.GetCurrent(type));
        Assert.Equal(0, building.GetCurrent((StatsUpgradeType)9));
        Assert.Equal("{\"Index\":1}", Preferences.GetString(key, ""));
        Assert.Equal(sent + 1, analytics.EventSent);
        // Single fails unless exactly one upgrade stands at level 1, so a purchase that spilled
        // into another stat is caught.
        Assert.Equal(analyticsName, building.BuildingState.All.Single(u => u.Index == 1).GetUpgradeName());
    }

    [Fact]
    public void Each_single_upgrade_building_sells_its_own_upgrade()
    {
        Economy.Start();
        Assert.Equal(
            ("Blacksmith_Upgrade", "Capacity_Upgrade"),
            (Built<Blacksmith>("Smith").Upgrade.Name, Built<CapacityBuilding>("Store").Upgrade.Name)
        );
        var hospital = Built<Hospital>("Hospital");
        Frames(1);
        // With ConstructionType.Completed the hospital goes straight to its working state without
        // being paid for.
        Assert.IsType<HospitalState>(hospital.StateMachine.Current);
    }
}
