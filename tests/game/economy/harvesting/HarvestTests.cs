/*
 * Follows harvests from the blow that chips them to the yield, the saved progress and the services
 * that search and count them. Place instantiates a content prop or a hand-built Fixture and spawns
 * it; blows then go through its Damageable, or straight to CalculateDropAmount, which returns the
 * freed amount and moves Index on. Index is kept in Preferences under a key of the harvest, so
 * tests that resume progress store it before placing. The constructor sets up the drop world and
 * the registry services shared by the tests. Handlers on static events are removed in finally
 * blocks so they do not outlive their test.
 */
using System.Numerics;
using Velmora.Game.Tests.Combat.Weapons;
using Velmora.Game.Tests.Economy;
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.Economy.Harvesting;

/// <summary>Harvests broken by the sword and by workers, their saved progress, the registry and the cage.</summary>
public sealed class HarvestTests : Armoury
{
    /// <summary>
    /// Near enough in front of the origin for the sword's swings to land; the tests that call the
    /// damage code directly use it merely as a place to stand.
    /// </summary>
    private static readonly Vector3 InReach = new(0f, 0f, 1.3f);

    private readonly DropWorld _world;

    /// <summary>
    /// The services are wired on a detached template, so HarvestableCrystals already knows its
    /// excepted kind, the green crystal, when the instance wakes. A bag of 50 leaves ample room for
    /// the ten crystals the sword test collects.
    /// </summary>
    public HarvestTests()
    {
        _world = new DropWorld(bag: 50);
        var services = SceneObject.CreateDetached("Harvest services");
        services.AddComponent<DeleteOnLevelUpdated>();
        services.AddComponent<HarvestableCrystals>().With("_exception", DropWorld.Type("crystal_green"));
        services.AddComponent<HarvestedCrystals>();
        Component.Instantiate(services);
    }

    [Fact]
    public void Sword_swings_chip_a_crystal_stage_by_stage_drop_its_yield_to_the_player_and_finish_it_once()
    {
        var harvest = Place("crystal_blue", InReach);
        var body = harvest.Harvestable!;
        var sword = Record("sword_steel");
        var hero = Hero();
        var animator = hero.GetComponent<Animator>()!;
        sword.Initialize(null, animator, animator, hero.Transform, DamageableTeam.Player, null, null);
        var finishedByPlayer = new List<ResourceType?>();
        // The event is static, so the handler is kept in a variable and taken off again in the
        // finally block.
        Action<ResourceType?> count = finishedByPlayer.Add;
        Harvest.OnResourceByPlayerHarvested += count;
        try
        {
            Frames(2);
            Swing(sword);
            // Each swing takes one share (3, 3, 2, 2 of ten), kept under the harvest's own key.
            Assert.Equal((1, 1), (body.Index, Preferences.GetInt("Harvest_BlueCrystal_HarvestableData", 0)));
            // A swing only drops its share; the balance changes once the player has passed over
            // the drop at the pivot.
            _world.DriveThrough(Scene, Pivot(harvest));
            Assert.Equal(3, _world.Balance(DropWorld.Blue));

            Swing(sword);
            // Two of the four shares are gone, which shows the middle look; after the fourth only
            // the stump is left.
            Assert.Equal([false, true, false], Stages(harvest));
            Swing(sword);
            Swing(sword);
            Assert.Equal([false, false, true], Stages(harvest));
            Assert.False(body.Available);
            Assert.False(body.Damageable!.CanDamage(DamageableTeam.Player, false));
            // Four blows store 5 and not 4, because the finishing blow writes one past the last
            // group.
            Assert.Equal(5, Preferences.GetInt("Harvest_BlueCrystal_HarvestableData", 0));

            // A fifth swing at the stump must add nothing: the balance ends at 3 + 3 + 2 + 2 = 10
            // and the player's finish has been announced a single time.
            Swing(sword);
            _world.DriveThrough(Scene, Pivot(harvest));
            Assert.Equal(10, _world.Balance(DropWorld.Blue));
            Assert.Equal([DropWorld.Blue], finishedByPlayer);
        }
        finally
        {
            Harvest.OnResourceByPlayerHarvested -= count;
            sword.Uninitialize();
        }
    }

    [Fact]
    public void A_rebuilt_harvest_resumes_its_saved_progress_and_a_finished_one_takes_no_hit()
    {
        // Written before the stone is placed, so that it comes up with two shares already taken.
        Preferences.SetInt("Harvest_Stone_HarvestableData", 2);
        var stone = Place("stone", InReach).Harvestable!;
        Assert.Equal(2, stone.Index);
        // Eight stones in shares of two: three points of damage find only the two shares left.
        Assert.Equal((4, 5), (stone.CrystalDamageable!.CalculateDropAmount(3f, true), stone.Index));

        // For a harvest of four groups 5 is the finished mark. It refuses the player's hit, and
        // even a direct call to the drop calculation yields 0.
        Preferences.SetInt("Harvest_RedCrystal_HarvestableData", 5);
        var red = Place("crystal_red", InReach).Harvestable!;
        Assert.False(red.Damageable!.CanDamage(DamageableTeam.Player, false));
        Assert.Equal(0, red.CrystalDamageable!.CalculateDropAmount(4f, false));

        // Progress that no hit could have stored reads as none taken.
        Preferences.SetInt("Harvest_BlueCrystal_HarvestableData", -3);
        var blue = Place("crystal_blue", InReach).Harvestable!;
        Assert.Equal(0, blue.Index);
        Assert.Equal(blue.Groups[0], blue.CrystalDamageable!.CalculateDropAmount(1f, true));
    }

    /// <summary>
    /// The balance times the multiplier is split evenly and the remainder goes to the first groups:
    /// 10 over 4 gives 3, 3, 2, 2, and 10 x 1.5 = 15 gives 4, 4, 4, 3. Three over four leaves the
    /// last group empty, and zero groups give an empty list. The scale for 15 is 0.9 + (15 - 5) /
    /// 20 x 0.4 = 1.1, while yields of 3 and 40 are held at the ends of the range.
    /// </summary>
    public static TheoryData<int, int, float, int[], float> Yields =>
        new()
        {
            // balance, hit groups, multiplier, groups, scale over yields 5..25 mapped to 0.9..1.3
            { 10, 4, 1f, [3, 3, 2, 2], 1.0f },
            { 10, 4, 1.5f, [4, 4, 4, 3], 1.1f },
            { 3, 4, 1f, [1, 1, 1, 0], 0.9f },
            { 40, 4, 1f, [10, 10, 10, 10], 1.3f },
            { 5, 0, 1f, [], 0.9f },
        };

    [Theory]
    [MemberData(nameof(Yields))]
    public void The_yield_is_shared_into_groups_by_the_players_multiplier_and_sizes_the_harvest(
        int balance,
        int health,
        float multiplier,
        int[] groups,
        float scale
    )
    {
        var body = Place(Fixture(balance, health), InReach).Harvestable!;
        // Set after the harvest has been spawned, so both the groups and the scale have to follow
        // a multiplier that changes later.
        _world.Balances.Get(DropWorld.Blue)!.Multiplier = multiplier;

        Assert.Equal(groups, body.Groups);
        Assert.Equal(scale, body.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_hit_takes_one_group_per_started_point_of_damage_and_the_finishing_one_stores_one_past_the_last()
    {
        var body = Place(Fixture(10, 4), InReach).Harvestable!;
        // Calls to CalculateDropAmount pass true as the second argument for a worker's blow and
        // false for the player's.
        var damageable = body.CrystalDamageable!;
        var finished = 0;
        var byPlayer = 0;
        body.OnHarvested += () => finished++;
        body.OnHarvestedByPlayer += () => byPlayer++;

        // Tuple elements are evaluated from left to right, so Index is read after the blow has
        // moved it.
        Assert.Equal((3, 1), (damageable.CalculateDropAmount(1f, true), body.Index));
        Assert.Equal(0, damageable.CalculateDropAmount(0f, true));
        // Damage of 2.5 counts as three started points and takes the three groups left, 3 + 2 + 2
        // = 7. That finishes the harvest, so Index jumps from 1 to 5.
        Assert.Equal(7, damageable.CalculateDropAmount(2.5f, true));
        Assert.Equal((5, 5), (body.Index, Preferences.GetInt("Fixture_HarvestableData", 0)));
        // A worker's finish is announced, but not as the player's.
        Assert.Equal((1, 0, false), (finished, byPlayer, body.Available));
    }

    /// <summary>
    /// The fixture itself belongs to the Crystal team, and a blow from that same team is still let
    /// through.
    /// </summary>
    [Theory]
    [InlineData(DamageableTeam.Player, true)]
    [InlineData(DamageableTeam.Crystal, true)]
    [InlineData(DamageableTeam.Enemy, false)]
    public void Only_an_enemy_can_never_break_a_harvest(DamageableTeam team, bool can) =>
        Assert.Equal(can, Place(Fixture(10, 4), InReach).Harvestable!.Damageable!.CanDamage(team, false));

    [Fact]
    public void A_caged_harvest_takes_no_hit_until_the_rewarded_ads_reward_opens_its_cage()
    {
        var cageTemplate = SceneObject.CreateDetached("Cage").AddComponent<Cage>();
        // The cage is given as a template; the spawned harvest carries its own copy, which is why
        // it is looked up among the children.
        var harvest = Place(Fixture(10, 4, new CageSettings { UseCage = true, CagePrefab = cageTemplate }), InReach);
        var body = harvest.Harvestable!;
        var cage = harvest.SceneObject.GetComponentInChildren<Cage>()!;
        Assert.Equal(new Vector3(0f, 0f, 0.37f), cage.Transform.LocalPosition);

        // The blow is sent without asking CanDamage first, to show that the damage path itself
        // refuses it and leaves Index at 0.
        body.Damageable!.Damage(harvest.Transform, 1f, new KnockbackSettings(0f, 0f));
        Assert.False(body.Damageable.CanDamage(DamageableTeam.Player, false));
        Assert.Equal(0, body.Index);

        cage.Claim();
        // A frame is run before looking, so that a cage whose destruction waits for the end of the
        // frame is really gone.
        Frames(1);
        Assert.False(cage.Exists());
        Assert.True(body.Damageable.CanDamage(DamageableTeam.Player, false));
        body.Damageable.Damage(harvest.Transform, 1f, new KnockbackSettings(0f, 0f));
        Assert.Equal(1, body.Index);
    }

    [Fact]
    public void A_harvest_caged_without_a_cage_template_stays_open_to_hits()
    {
        // UseCage is set but no CagePrefab is given. Such a harvest counts as uncaged, since there
        // would be no cage whose claim could ever open it.
        var harvest = Place(Fixture(10, 4, new CageSettings { UseCage = true }), InReach);
        var body = harvest.Harvestable!;

        Assert.True(body.Damageable!.CanDamage(DamageableTeam.Player, false));
        body.Damageable.Damage(harvest.Transform, 1f, new KnockbackSettings(0f, 0f));
        Assert.Equal(1, body.Index);
    }

    [Fact]
    public void A_chest_of_one_group_sends_opened_then_destroyed_tells_the_goal_and_announces_no_resource()
    {
        // The goal has to exist before the chest is broken in order to hear of it.
        var goal = new SceneObject("Goal").AddComponent<ReachedGoal>();
        var opened = 0;
        goal.OnChestOpened += _ => opened++;
        var analytics = new RecordingAnalytics();
        // The analytics device is global, so the finally block replaces the recorder with a
        // journal that discards its events.
        Devices.Analytics = analytics;
        var harvested = 0;
        Action<ResourceType?> count = _ => harvested++;
        Harvest.OnResourceHarvested += count;
        try
        {
            var chest = Place(Fixture(5, 1, type: HarvestType.Chest, chest: ChestType.Epic), InReach).Harvestable!;
            // With a single group this one blow both opens and finishes the chest, which is why
            // both events follow from it in that order.
            chest.CrystalDamageable!.CalculateDropAmount(1f, false);
        }
        finally
        {
            Harvest.OnResourceHarvested -= count;
            Devices.UseLocal(AnalyticsJournal.Discarding());
        }

        Assert.Equal(["Epic_Chest_Opened:Level_01", "Epic_Chest_Destroyed:Level_01"], analytics.Events);
        Assert.Equal(0, harvested);
        // The chest goal hears of it once; its count is the chest quests' business.
        Assert.Equal((1, 0), (opened, goal.Current));
    }

    [Fact]
    public void A_worker_is_sent_to_the_nearest_reachable_unfinished_harvest_not_of_the_excepted_kind()
    {
        // One unit thick and centred half a unit down, so its top lies at height 0, where the
        // harvests and the worker stand. It is there before the navigation area is added.
        var ground = new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } };
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        new SceneObject("Area").AddComponent<NavigationArea>();
        var blue = Place("crystal_blue", new Vector3(3f, 0f, 0f));
        var red = Place("crystal_red", new Vector3(-4f, 0f, 0f));
        Place("crystal_green", new Vector3(1f, 0f, 0f));
        // From x = 2 the blue and the green crystal are both one unit away and the red one six.
        // Green is the excepted kind, so blue is the only right first answer.
        var worker = new SceneObject("Worker") { Transform = { Position = new Vector3(2f, 0f, 0f) } }.Transform;
        var crystals = MonoServices.Get<HarvestableCrystals>()!;
        Frames(1);

        Assert.Same(blue, crystals.GetClosestHarvest(null, worker));
        // Finished by a worker, the nearest one is passed over instead of being picked for ever.
        BreakByWorker(blue, worker);
        Assert.Same(red, crystals.GetClosestHarvest(null, worker));
        Assert.Same(red.Transform, crystals.Closest);
        // The standing point nearest the worker: east of the centre, which lies half a unit south-west.
        Assert.Equal(new Vector3(-4f, 0f, -0.5f), crystals.GetValidPosition(worker.Position, red));

        // With blue and red finished only the excepted green crystal is left, so the search
        // returns null and clears Closest as well.
        BreakByWorker(red, worker);
        Assert.Null(crystals.GetClosestHarvest(null, worker));
        Assert.Null(crystals.Closest);
    }

    [Fact]
    public void The_crystal_counters_count_finished_walls_and_keep_what_the_exchanger_drained()
    {
        var counters = MonoServices.Get<HarvestedCrystals>()!;
        // No wall has been registered yet, and a total of zero reads as 0 instead of being divided
        // by.
        Assert.Equal(0f, counters.Percentage);
        counters.IncreaseTotalCount();
        counters.IncreaseTotalCount();
        // The walls are registered by hand above, two in all, and finishing this one raises
        // HarvestedCount to 1. That makes the percentage 1 / 2.
        var wall = Place(Fixture(2, 1, type: HarvestType.Wall), InReach).Harvestable!;
        wall.CrystalDamageable!.CalculateDropAmount(1f, false);
        // Each call adds to Harvested and keeps the sum from before it: after 12 and then 5 the
        // record holds 17, with 12 as PreviousHarvested.
        counters.IncreaseHarvested(12);
        counters.IncreaseHarvested(5);

        Assert.Equal(0.5f, counters.Percentage);
        Assert.Equal(
            "{\"Harvested\":17,\"PreviousHarvested\":12,\"HarvestedCount\":1}",
            Preferences.GetString(HarvestedCrystals.Path, "")
        );
        counters.Restart();
        Assert.Equal(
            (0, 0, 0, 0f),
            (counters.Harvested, counters.HarvestedCount, counters.TotalCount, counters.Percentage)
        );
    }

    private Harvest Place(string name, Vector3 at) => Place(Content.Load<SceneObject>("props/harvests/" + name), at);

    /// <summary>
    /// Every harvest in these tests comes through here: the copy is made first and then spawned at
    /// its place, and only after that is it hit or inspected.
    /// </summary>
    private static Harvest Place(SceneObject template, Vector3 at)
    {
        var harvest = Component.Instantiate(template).GetComponent<Harvest>()!;
        harvest.Spawn(at, null, false);
        return harvest;
    }

    /// <summary>A blue harvest built by hand, with one look stage per progress step.</summary>
    private static SceneObject Fixture(
        int balance,
        int health,
        CageSettings? cage = null,
        HarvestType type = HarvestType.Default,
        ChestType chest = ChestType.Basic
    )
    {
        // The whole tree stays detached while it is wired, so the components first wake in the
        // copy that Place makes.
        var root = SceneObject.CreateDetached("Fixture");
        var body = SceneObject.CreateDetached("Body");
        body.Transform.SetParent(root.Transform, false);
        // The fixed id gives the key Fixture_HarvestableData, which means two fixtures placed in
        // one test would share their progress.
        body.AddComponent<UniqueID>().uniqueId = "Fixture";
        body.AddComponent<BoxCollider>();
        // The expected scales in Yields rest on these two ranges, so changing either one calls for
        // new numbers there.
        var harvestable = body.AddComponent<Harvestable>()
            .With("_gainMinMax", new Vector2(5f, 25f))
            .With("_scaleMinMax", new Vector2(0.9f, 1.3f))
            .With("_dropSettings", new ResourceDropSettings { Type = DropWorld.Blue, GoldType = DropWorld.Gold })
            .With("_damageableSettings", new DamageableSettings { Team = DamageableTeam.Crystal });
        var animation = body.AddComponent<HarvestAnimation>();
        root.AddComponent<Harvest>()
            .With("_type", type)
            .With("_chestType", chest)
            .With("_harvestable", harvestable)
            .With("_animation", animation)
            .With("_resource", DropWorld.Blue)
            .With("_data", new HarvestSettings().With("_balance", balance).With("_health", health))
            .With("_cageSettings", cage ?? new CageSettings());
        return root;
    }

    /// <summary>A worker's blows, one share each, until the harvest is finished.</summary>
    private static void BreakByWorker(Harvest harvest, Transform worker)
    {
        var body = harvest.Harvestable!;
        // The limit of ten, well above the four shares of the crystals used, keeps a harvest that
        // never finishes from hanging the run; the assertion below then fails instead.
        for (var blow = 0; blow < 10 && body.Available; blow++)
            body.CrystalDamageable!.DamageByWorker(1f, worker, null);
        Assert.False(body.Available);
    }

    /// <summary>
    /// Runs frames until the attack is over, so the blow has landed by the time the caller checks
    /// the harvest.
    /// </summary>
    private void Swing(MeleeAttack sword)
    {
        sword.Begin(null);
        RunUntil("the swing", () => !sword.Attacking);
    }

    /// <summary>
    /// Looks up a child found in the content props. Fixture builds no Pivot, so this only works for
    /// harvests placed by name.
    /// </summary>
    private static Vector3 Pivot(Harvest harvest) => harvest.Transform.FindPath("Body/Pivot")!.Position;

    /// <summary>
    /// The flags come in the order whole, chipped, stump, and exactly one should be set for a
    /// proper look.
    /// </summary>
    private static bool[] Stages(Harvest harvest) =>
        new[] { "Whole", "Chipped", "Stump" }
            .Select(stage => harvest.Transform.FindPath("Body/Look/" + stage)!.SceneObject.ActiveSelf)
            .ToArray();
}
