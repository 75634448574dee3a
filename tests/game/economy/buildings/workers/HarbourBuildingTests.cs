/*
 * Covers the harbour's storage yards, worker upgrades and armoury, mostly through a Harbour
 * fixture that sets up the buildings and the world around them. Saved levels and private settings
 * go in before Open, and a few frames then let the buildings start. Tests buy upgrades through
 * harbour.Tabs or walk a player into a zone, and read the outcome from stock, maxima, shelves and
 * unlocks. Services and saved preferences are shared state, so the order of set-up matters.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Game.Tests.Level;
using Velmora.Game.Tests.Level.Workers;

namespace Velmora.Game.Tests.Economy.Buildings.Workers;

/// <summary>The harbour's buildings: the worker upgrades, the storage yard's shelves and hand-over, the armoury.</summary>
public sealed class HarbourBuildingTests : GameTest
{
    /// <summary>
    /// Name compares these meshes by reference, so it relies on the library returning the same
    /// instance for repeated loads.
    /// </summary>
    private static Mesh Shelf(string name) => ContentLibrary.Current.Load<Mesh>("props/buildings/storage/" + name);

    /// <summary>
    /// Writes the level in the form upgrades are saved in; call it before the harbour is created,
    /// so that the buildings start from it.
    /// </summary>
    private static void Level(string upgrade, int index) =>
        Preferences.SetString(upgrade, "{\"Index\":" + index.ToString(CultureInfo.InvariantCulture) + "}");

    /// <summary>A container table long enough for any sum of levels the cases ask for.</summary>
    private static MultipleTabsUpgradeRequirementSettings LongTables() =>
        new()
        {
            StorageRequirements = [.. Enumerable.Range(0, 21).Select(_ => new UpgradeRequirementSettings { Cost = 1 })],
        };

    /// <summary>
    /// One shelf shows at level 0 and one more per level, up to 12. Shelf i reaches its second
    /// stage at level i + 9 and its third at i + 18. At 10 levels shelves 0 and 1 are therefore in
    /// stage two; at 20 levels shelves 0 to 2 are in stage three and shelves 3 to 11 in stage two.
    /// </summary>
    public static TheoryData<int, int, string[]> ShelfCases =>
        new()
        {
            // container levels A, B and basement; shown shelves; the mesh of shelves 0 to 11 (- hidden)
            { 0, 1, ["shelf", "-", "-", "-", "-", "-", "-", "-", "-", "-", "-", "-"] },
            {
                10,
                11,
                [
                    "shelf_stage2",
                    "shelf_stage2",
                    "shelf",
                    "shelf",
                    "shelf",
                    "shelf",
                    "shelf",
                    "shelf",
                    "shelf",
                    "shelf",
                    "shelf",
                    "-",
                ]
            },
            {
                20,
                12,
                [
                    "shelf_stage3",
                    "shelf_stage3",
                    "shelf_stage3",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                    "shelf_stage2_smaller",
                ]
            },
        };

    [Theory]
    [MemberData(nameof(ShelfCases))]
    public void The_yard_shows_a_shelf_per_container_level_and_grows_them_nine_and_eighteen_levels_on(
        int levels,
        int shown,
        string[] meshes
    )
    {
        // The total is split over three upgrades to show that their sum counts: 10 becomes 5, 3
        // and 2, and 20 becomes 10, 5 and 5. B takes the remainder, so rounding loses nothing.
        Level("ContainerA_Upgrade", levels / 2);
        Level("ContainerB_Upgrade", levels - levels / 2 - levels / 4);
        Level("Basement_Upgrade", levels / 4);
        var harbour = new Harbour(tables: LongTables());
        harbour.Open();
        Frames(2);

        var shelves = Enumerable
            .Range(0, 12)
            .Select(i => harbour.Storage.Transform.Find("Shelf" + i)!.SceneObject)
            .ToArray();
        Assert.Equal(shown, shelves.Count(s => s.ActiveSelf));
        var seen = shelves.Select(s => s.ActiveSelf ? Name(s.GetComponent<MeshFilter>()!.Mesh) : "-").ToArray();
        Assert.Equal(meshes, seen);
    }

    /// <summary>
    /// Turns a mesh back into its short name so that a failed comparison is readable; an unknown or
    /// null mesh gives a question mark.
    /// </summary>
    private static string Name(Mesh? mesh)
    {
        foreach (var name in new[] { "shelf", "shelf_stage2", "shelf_stage3", "shelf_stage2_smaller" })
        {
            if (ReferenceEquals(mesh, Shelf(name)))
                return name;
        }
        return "?";
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walking_into_the_yard_hands_its_stock_and_its_shelves_to_the_player(bool spawned)
    {
        Level("ContainerA_Upgrade", 2);
        var harbour = new Harbour();
        harbour.Open();
        Frames(2);
        // Cleared once the yard is running, so the false case tests a hand-over that cannot lean
        // on a player set at start-up.
        if (!spawned)
            MonoServices.Get<SpawnedPlayer>()!.Player = null;
        var blue = DropWorld.Blue;
        harbour.Stock.AddToSpecific(blue, 6f);
        var shelf = harbour.Storage.Transform.FindPath("Shelf0/Stack")!.GetComponent<ExchangerStackingInventory>()!;
        // Without goods on the shelf beforehand, the zero at the end would prove nothing.
        Assert.True(shelf.Count > 0);

        harbour.Player(harbour.Storage.Transform.Position + new Vector3(0f, 0f, -4f));
        Frames(3);

        // The stock is credited within three frames, but the shelf's stack takes longer to empty,
        // hence the 30 further frames.
        Assert.Equal(0, harbour.Stock.Current);
        Assert.Equal(6, harbour.World.Balance(blue));
        Frames(30);
        Assert.Equal(0, shelf.Count);
    }

    [Fact]
    public void A_yard_with_less_than_two_keeps_it_when_the_player_walks_in()
    {
        var harbour = new Harbour();
        harbour.Open();
        Frames(2);
        // One unit is below the least a yard hands over, while the 6 in the test above pass. The
        // sign shows it against the level 0 maximum of 40.
        harbour.Stock.AddToSpecific(DropWorld.Blue, 1f);

        harbour.Player(harbour.Storage.Transform.Position + new Vector3(0f, 0f, -4f));
        Frames(3);

        Assert.Equal(1, harbour.Stock.Current);
        var sign = harbour.Storage.Transform.FindPath("Sign/Canvas/Total")!.GetComponent<Text>()!;
        Assert.Equal("1 / 40", sign.Value);
    }

    [Fact]
    public void The_workers_go_to_the_first_yard_with_room_else_the_first_and_none_without_a_yard()
    {
        var yards = MonoServicesWithYards(out var first, out var second);
        Assert.Same(first, yards.GetAny());
        first.StorageState!.Storage.SetAll(0f);
        // 40 fills a yard at level 0, so the search moves on to the second.
        first.StorageState.Storage.AddToSpecific(DropWorld.Blue, 40f);
        Assert.Same(second, yards.GetAny());
        second.StorageState!.Storage.AddToSpecific(DropWorld.Blue, 40f);
        // With both yards full the answer is the first again and not null; null is kept for when
        // no yard is left.
        Assert.Same(first, yards.GetAny());

        first.DestroyBuilding();
        Component.Destroy(first.SceneObject);
        Component.Destroy(second.SceneObject);
        Frames(1);
        Assert.Empty(yards.Storages);
        Assert.Null(yards.GetAny());
    }

    /// <summary>
    /// The harbour's own yard is opened before the second is instantiated, which makes it the first
    /// in the list that GetAny searches.
    /// </summary>
    private StorageBuildings MonoServicesWithYards(out StorageBuilding first, out StorageBuilding second)
    {
        var harbour = new Harbour();
        harbour.Open();
        var template = ContentLibrary.Current.Load<SceneObject>("props/buildings/storage/storage");
        second = Component.Instantiate(template).GetComponent<StorageBuilding>()!;
        second.Transform.Position = new Vector3(25f, 0f, 10f);
        first = harbour.Storage;
        Frames(2);
        return MonoServices.Get<StorageBuildings>()!;
    }

    [Fact]
    public void Container_levels_raise_the_first_yard_and_bag_levels_every_boat_house()
    {
        var analytics = new RecordingAnalytics();
        // Devices.Analytics is static, so the finally block must put a local journal back, or
        // later tests would report into this recorder.
        Devices.Analytics = analytics;
        try
        {
            var harbour = new Harbour(boatHouses: 2);
            harbour.Open();
            Frames(2);
            var played = 0;
            harbour.Tabs.OnUpgraded += () => played++;
            var sparks = harbour.Upgrades.Transform.Find("Sold")!.GetComponent<ParticleSystem>()!;

            harbour.Tabs.ContainerB.PurchaseFree();
            harbour.Tabs.ContainerB.PurchaseFree();
            harbour.Tabs.Basement.PurchaseFree();
            // Three container levels, two of B and one of Basement, add 10 each to the base of 40.
            Assert.Equal(40 + 30, harbour.Storage.Maximum);

            harbour.Tabs.Bag.PurchaseFree();
            // One bag level reaches both boat houses, and the upgrade building reports the same
            // maximum.
            Assert.Equal([15, 15], harbour.Houses.Select(h => h.StorageState.Storage.Maximum));
            Assert.Equal(15, harbour.Upgrades.Maximum);
            Assert.Equal(4, played);
            Assert.True(sparks.IsPlaying);

            var steps = harbour.Upgrades.Transform.Find("Built")!;
            Frames(1);
            Assert.True(steps.Find("Step3")!.SceneObject.ActiveSelf);
            harbour.Tabs.WorkerTeleporterUpgrade.PurchaseFree();
            Frames(1);
            Assert.Equal("{\"Index\":1}", Preferences.GetString("Worker_Teleporter_Upgrade", ""));
            // The teleporter level is saved but does not raise OnUpgraded, so the count stays at
            // the four earlier purchases.
            Assert.Equal(4, played);
            // The particles still run from the earlier purchases; stopping them first makes the
            // last assert speak for the teleporter purchase alone.
            sparks.Stop();
            sparks.Clear();
            harbour.Tabs.WorkerTeleporterUpgrade.PurchaseFree();
            Assert.False(sparks.IsPlaying);
        }
        finally
        {
            Devices.UseLocal(AnalyticsJournal.Discarding());
        }

        // A purchase sends its upgrade event and then a milestone whose number runs on across
        // upgrades. The teleporter purchases add nothing, so the list ends after four pairs.
        // Splitting at the first space keeps just the event's name.
        Assert.Equal(
            [
                "Upgrades:Worker:ContainerB_Upgrade",
                "Milestones:Upgrades:Stat_Upgraded_01",
                "Upgrades:Worker:ContainerB_Upgrade",
                "Milestones:Upgrades:Stat_Upgraded_02",
                "Upgrades:Worker:Basement_Upgrade",
                "Milestones:Upgrades:Stat_Upgraded_03",
                "Upgrades:Worker:Worker_Bag_Upgrade",
                "Milestones:Upgrades:Stat_Upgraded_04",
            ],
            analytics.Events.Select(e => e.Split(' ')[0])
        );
    }

    [Fact]
    public void A_dock_house_without_a_yard_works_and_its_container_levels_raise_nothing()
    {
        var harbour = new Harbour();
        // Unlinks the yards from the dock house before it opens. The yard itself still stands, so
        // its maximum can be checked and must stay at 40.
        harbour.Upgrades.With("_storages", Array.Empty<StorageBuilding?>());
        harbour.Open();
        Frames(2);

        harbour.Tabs.ContainerA.PurchaseFree();
        harbour.Tabs.Bag.PurchaseFree();
        Frames(2);

        Assert.Equal(1, harbour.Tabs.ContainerA.Index);
        Assert.Equal(40, harbour.Storage.Maximum);
        Assert.Equal(15, harbour.Upgrades.Maximum);
    }

    [Fact]
    public void Damage_levels_raise_the_workers_shared_damage_and_the_building_unlocks_the_workers_upgrades()
    {
        var harbour = new Harbour();
        harbour.Open();
        Frames(2);
        Assert.True(MonoServices.Get<UnlockedBuildings>()!.IsUnlocked(BuildingType.Helper_Upgrade));

        harbour.Tabs.Head.PurchaseFree();
        harbour.Tabs.SpeedUpgrade.PurchaseFree();
        Assert.Equal(2f, harbour.Upgrades.EntityDamage.Current);
        Assert.Equal(4.5f, harbour.Upgrades.EntitySpeed.Current);

        harbour.Upgrades.DestroyBuilding();
        Frames(1);
        Assert.NotNull(harbour.Upgrades.Parts.Construction.Zone);
        // The unlock outlasts the building, unlike the armoury's, which is withdrawn when that
        // building is destroyed.
        Assert.True(MonoServices.Get<UnlockedBuildings>()!.IsUnlocked(BuildingType.Helper_Upgrade));
        Assert.Equal(1, harbour.Tabs.Head.Index);
    }

    [Fact]
    public void The_armoury_stands_under_its_tarp_until_it_works_and_makes_the_weapon_kind_available()
    {
        var harbour = new Harbour();
        var template = ContentLibrary.Current.Load<SceneObject>("props/buildings/weapon/armoury");
        var armoury = Component.Instantiate(template).GetComponent<WeaponBuilding>()!;
        var unlocked = MonoServices.Get<UnlockedBuildings>()!;
        var entered = 0;
        // Subscribed before the first frames, so an entry reported too early would push the count
        // past 1.
        armoury.BuildingState.OnEntered += _ => entered++;
        Frames(2);
        Assert.True(unlocked.IsUnlocked(BuildingType.Weapon));
        Assert.True(armoury.IsConstructed);
        Assert.True(armoury.Transform.Find("Active")!.SceneObject.ActiveSelf);
        Assert.False(armoury.Transform.Find("Inactive")!.SceneObject.ActiveSelf);

        var truck = harbour.Player(armoury.Transform.Position + new Vector3(0f, 0f, -3.5f));
        Frames(3);
        Assert.Equal(1, entered);
        armoury.Teleport(truck);
        // Teleport puts the truck exactly on the Stand, so the positions are compared without a
        // tolerance.
        Assert.Equal(armoury.Transform.Find("Stand")!.Position, truck.Transform.Position);

        armoury.DestroyBuilding();
        Frames(2);
        Assert.False(unlocked.IsUnlocked(BuildingType.Weapon));
        Assert.False(armoury.Transform.Find("Active")!.SceneObject.ActiveSelf);
        Assert.True(armoury.Transform.Find("Inactive")!.SceneObject.ActiveSelf);
        // The armoury keeps its construction zone but leaves it switched off, so after destruction
        // it shows the tarp with no active pay pad.
        Assert.False(armoury.Parts.Construction.Zone!.SceneObject.ActiveSelf);
    }
}
