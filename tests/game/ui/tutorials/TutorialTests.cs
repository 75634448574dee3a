/*
 * Sets up small stages for several tutorials and checks which step they are on and which hints and
 * objects are active. Most tests follow one pattern: save a step, build the services and the
 * tutorial, run a frame so that it resumes, then change the world and run more frames. FirstStage
 * does this for the first defended stage and returns its parts as a Stage record. The other tests
 * build their own scenes, for the tutorial room, the second stage, the saved monsters and the
 * joystick hint. Steps are stored in Preferences, so a saved value has to be in place before its
 * tutorial starts.
 */
namespace Velmora.Game.Tests.UI;

/// <summary>The defended stages' tutorials: where a saved step resumes, and what each step shows.</summary>
public sealed class TutorialTests : GameTest
{
    /// <summary>
    /// Defend, Harvest and Build are the hint objects; Crystal, Late and Site are the things in the
    /// world that the steps reveal.
    /// </summary>
    private sealed record Stage(
        TowerDefenceTutorial Tutorial,
        SceneObject Defend,
        SceneObject Harvest,
        SceneObject Build,
        Harvest Crystal,
        Harvest Late,
        TowerConstruction Site
    );

    private static SceneObject Hint(string name) => new(name);

    /// <summary>The first stage's tutorial with its hints, a harvest, a late harvest and a site, all shown.</summary>
    private Stage FirstStage(int saved)
    {
        // Written before the tutorial component exists, because the step is resumed from this key.
        Preferences.SetInt(TowerDefenceTutorial.Key, saved);
        var services = new SceneObject("Services");
        services.AddComponent<DeleteOnLevelUpdated>();
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<HarvestableCrystals>();
        services.AddComponent<TowerConstructions>();
        var template = ContentLibrary.Current.Load<Harvest>("props/harvests/crystal_blue");
        var crystal = Component.Instantiate(template);
        // Comes from the same template as the first crystal. Only its place in the wave 3 list
        // below makes it late.
        var late = Component.Instantiate(template);
        var site = new SceneObject("Site").AddComponent<TowerConstruction>();
        var (defend, harvest, build) = (Hint("Defend"), Hint("Harvest"), Hint("Build"));
        var tutorial = new SceneObject("Tutorial")
            .AddComponent<TowerDefenceTutorial>()
            .With("_towerConstruction", site)
            .With("_wave03Harvest", new[] { late })
            .With("_defendText", defend)
            .With("_harvestText", harvest)
            .With("_buildText", build);
        // Lets the tutorial wake, resume its step and hide what lies ahead before a test looks at
        // the stage.
        Frames(1);
        return new Stage(tutorial, defend, harvest, build, crystal, late, site);
    }

    public static TheoryData<int, int, string> Resumed =>
        new()
        {
            // saved step, step entered, then what shows: defend, harvest hint, build hint, harvest, late, site
            { 0, 0, "defend" },
            { 1, 1, "" },
            { 2, 2, "harvest-hint harvest" },
            { 3, 3, "build-hint harvest site" },
            { 4, 4, "harvest site" },
            // The main tutorial keeps steps up to 12 under the same key: outside this machine it starts over.
            { 12, 0, "defend" },
            { -1, 0, "defend" },
        };

    [Theory]
    [MemberData(nameof(Resumed))]
    public void A_saved_step_resumes_with_what_lies_ahead_hidden_and_the_step_begun(
        int saved,
        int entered,
        string shown
    )
    {
        var stage = FirstStage(saved);

        Assert.Equal(entered, stage.Tutorial.Tutorial_Step);
        // The order of these entries fixes the order of the words in the expected strings: step 3
        // reads "build-hint harvest site". The late harvest is hidden in each of the resumed rows.
        var seen = new (string Name, SceneObject Thing)[]
        {
            ("defend", stage.Defend),
            ("harvest-hint", stage.Harvest),
            ("build-hint", stage.Build),
            ("harvest", stage.Crystal.SceneObject),
            ("late", stage.Late.SceneObject),
            ("site", stage.Site.SceneObject),
        };
        Assert.Equal(shown, string.Join(" ", seen.Where(s => s.Thing.ActiveSelf).Select(s => s.Name)));
    }

    [Fact]
    public void Harvesting_enough_for_the_first_tower_moves_on_to_building_and_the_step_is_kept_for_the_level()
    {
        var resources = Velmora.Game.Tests.Economy.Economy.Start(maximum: 1000);
        var stage = FirstStage(2);
        var kind = ContentLibrary.Current.Load<TowerType>("props/defence/types/archer");
        // The tutorial takes the amount to harvest from the site's tower settings, so the price
        // has to be known to the site before the balance is raised.
        stage.Site.With("_settings", new[] { kind.Settings });
        var price = kind.Settings.Settings;
        Frames(1);
        Assert.Equal(2, stage.Tutorial.Tutorial_Step);

        // A balance equal to the price is enough to move on; nothing has to be spent.
        resources.Get(price.Type)!.Balance = price.Amount;
        Frames(1);

        Assert.Equal(3, stage.Tutorial.Tutorial_Step);
        Assert.Equal(3, Preferences.GetInt(TowerDefenceTutorial.Key, 0));
        Assert.True(stage.Build.ActiveSelf && stage.Site.SceneObject.ActiveSelf);
        Assert.False(stage.Harvest.ActiveSelf);
        // The saved step lasts only as long as the level: clearing the level's data removes the
        // key altogether.
        MonoServices.Get<DeleteOnLevelUpdated>()!.DeleteAll();
        Assert.False(Preferences.HasKey(TowerDefenceTutorial.Key));
    }

    [Fact]
    public void Reaching_the_start_waits_for_the_first_build_phase_and_the_last_step_brings_in_the_late_harvests()
    {
        var truck = Velmora.Game.Tests.Combat.Stage.Services();
        var stage = FirstStage(0);
        var start = new SceneObject("Start");
        // The trigger is laid over the truck, so the player stands at the start without having to
        // walk there.
        start.Transform.Position = truck.Transform.Position;
        start.AddComponent<BoxCollider>().IsTrigger = true;
        var trigger = start.AddComponent<PlayerDetection>();
        var host = Velmora.Game.Tests.Combat.Stage.Room(
            (room, _) => room.With("_waves", new[] { new Wave(), new Wave(), new Wave() })
        );
        // Handed over only after the stage has run its first frame at step 0, and before the
        // frames in which reaching the start is looked for.
        stage.Tutorial.With("_initialTrigger", trigger).With("_room", host.GetComponent<Room>());
        Frames(2);

        Assert.Equal(1, stage.Tutorial.Tutorial_Step);
        Assert.False(stage.Defend.ActiveSelf);
        // Step 1 ends by itself once the room reaches its first build phase, so the test only lets
        // time pass. The late harvest must still be hidden then.
        Frames(60 * 3);
        Assert.Equal(2, stage.Tutorial.Tutorial_Step);
        Assert.True(stage.Harvest.ActiveSelf && stage.Crystal.SceneObject.ActiveSelf);
        Assert.False(stage.Late.SceneObject.ActiveSelf);

        // Jumps ahead instead of playing the steps between. Set counts from zero while the method
        // names count from one, so index 4 is the step begun by BeginStep05.
        stage.Tutorial.Set(4);
        stage.Tutorial.BeginStep05();
        Frames(60 * 3);
        // The late harvests belong to the third wave, index 2 of the three given to the room, so
        // the room must have got that far before they can appear.
        Assert.True(host.Handler!.WaveIndex >= 2);
        // The last step is still running here, so the late harvest is seen during the step and not
        // as a result of its end.
        Assert.False(stage.Tutorial.CheckStep05());
        Assert.True(stage.Late.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_room_starts_its_first_build_phase_with_no_banner_and_its_waiting_group_attacks_after_it()
    {
        Velmora.Game.Tests.Combat.Stage.Services();
        var host = Velmora.Game.Tests.Combat.Stage.Room(
            (room, path) =>
                room.With("_tutorial", true)
                    .With(
                        "_waves",
                        new[]
                        {
                            Velmora.Game.Tests.Combat.Stage.Attack(path, 2),
                            Velmora.Game.Tests.Combat.Stage.Attack(path, 1),
                        }
                    )
        );
        Frames(1);

        // The first group stands ready before the attack, and the first build phase shows no banner.
        Assert.True(host.Handler!.ForceBegan);
        // Two enemies are the first group alone; with the second group of one there would be
        // three.
        Assert.Equal(2, Velmora.Game.Tests.Combat.Stage.Enemies(Scene).Length);
        Assert.False(MonoServices.Get<UI_LevelStarted>()!.Visible);
        Frames(60 * 2 + 5);
        // Still the first wave after 125 frames, so the enemies looked at below come from the
        // group that was waiting.
        Assert.Equal(0, host.Handler.Wave);
        Assert.All(
            Velmora.Game.Tests.Combat.Stage.Enemies(Scene),
            enemy => Assert.NotNull(enemy.StateMachine!.Current)
        );
    }

    [Fact]
    public void The_second_stage_hint_to_evolve_shows_only_in_a_build_phase_and_until_the_tower_is_a_cannon()
    {
        // Resumes on step 1, the one that shows the evolve hint, so the test can end by seeing
        // step 2.
        Preferences.SetInt(TowerDefenceLevel02Tutorial.Key, 1);
        var archer = Velmora.Game.Tests.Combat.Defence.Archer;
        Velmora.Game.Tests.Combat.Defence.Start(500);
        var services = new SceneObject("Sites");
        services.AddComponent<TowerConstructions>();
        services.AddComponent<DeleteOnLevelUpdated>();
        var site = Component.Instantiate(
            ContentLibrary.Current.Load<TowerConstruction>("props/defence/construction_site")
        );
        Velmora.Game.Tests.Combat.Defence.Built("ConstructionSite");
        Frames(1);
        // The site gets an archer first, because the hint is about turning a standing tower into a
        // cannon.
        site.StartBuilding(archer.Settings);
        var upgrade = Hint("Upgrade");
        var tutorial = new SceneObject("Tutorial")
            .AddComponent<TowerDefenceLevel02Tutorial>()
            .With("_towerToBuild", site)
            .With("_typeOfCannon", Velmora.Game.Tests.Combat.Defence.Cannon)
            .With("_upgradeText", upgrade);
        Frames(2);
        // The tower can already be evolved, yet the hint stays hidden because no build phase is
        // active.
        Assert.False(upgrade.ActiveSelf);

        BuildState.Active = true;
        Frames(1);
        Assert.True(upgrade.ActiveSelf);

        Velmora.Game.Tests.Combat.Defence.Built("ConstructionSite");
        // The build phase is left on, so it is the change to a cannon that hides the hint and
        // moves the tutorial to step 2.
        site.StartBuilding(Velmora.Game.Tests.Combat.Defence.Cannon.Settings);
        Frames(2);
        Assert.False(upgrade.ActiveSelf);
        Assert.Equal(2, tutorial.Tutorial_Step);
    }

    [Fact]
    public void The_monsters_count_as_beaten_once_any_one_is_gone_and_later_visits_remove_the_listed_objects()
    {
        // Three monsters, of which only the first is destroyed: one missing is enough to save the
        // value 1, with the other two still there.
        var monsters = new[] { new SceneObject("First"), new SceneObject("Second"), new SceneObject("Third") };
        new SceneObject("Saved").AddComponent<SaveableEntities>().With("_monsters", monsters);
        Frames(1);
        Assert.False((Preferences.GetInt(SaveableEntities.Key, 0) == 1));

        Component.Destroy(monsters[0]);
        Frames(2);
        Assert.True((Preferences.GetInt(SaveableEntities.Key, 0) == 1));

        var gate = new SceneObject("Gate");
        // Stands for a later visit: a second component, started after the flag was saved, finds it
        // set and removes its own listed gate. Started before the flag, the gate would not be due
        // for removal.
        new SceneObject("Later").AddComponent<SaveableEntities>().With("_deleteEntities", new[] { gate });
        Frames(1);
        Assert.False(gate.Exists());
    }

    [Fact]
    public void The_joystick_hint_shows_while_the_player_walks_by_joystick()
    {
        var services = new SceneObject("Services");
        var spawned = services.AddComponent<SpawnedPlayer>();
        var hint = Hint("Hint");
        services.AddComponent<UI_JoystickTutorial>().With("_visuals", hint);
        new SceneObject("Tutorial").AddComponent<SpaceKnightTutorial>();
        Frames(1);
        // No player has been handed over yet, and the hint shows in that case too.
        Assert.True(hint.ActiveSelf);

        var truck = new SceneObject("Player").AddComponent<Truck>();
        var walking = new MovableByJoystickState(null!, null);
        var idle = new EntityIdleState(null);
        var machine = new StateMachine([walking, idle], idle);
        truck.UseStateMachine(machine);
        // With a player known, the state of its machine decides: idle hides the hint, and walking
        // by joystick brings it back.
        spawned.Player = truck;
        machine.Begin();
        Frames(1);
        Assert.False(hint.ActiveSelf);

        machine.Set(typeof(MovableByJoystickState));
        Frames(1);
        Assert.True(hint.ActiveSelf);
    }
}
