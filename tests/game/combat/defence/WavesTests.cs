/*
 * Plays stages of a defended room and judges them by the screen texts, the live enemies,
 * BuildState and the saved wave. The constructor brings in services and player; a test then places
 * its room through Stage.Room and advances frames, which take the handler through build phase,
 * attack and clearing. PreparingWave moves on with a build phase, Wave only with the attack that
 * follows. The index of the wave being prepared is stored under Stage.Key and wiped by a victory,
 * so a stored value has to be in place before the room is.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The waves of a defended room: build phases, attacks, the saved wave, victory and defeat.</summary>
public sealed class WavesTests : EnemyTest
{
    private Truck _player = null!;
    private int _opened;

    public WavesTests()
    {
        _player = Stage.Services();
        UI_Victory.OnOpened += Count;
    }

    public override void Dispose()
    {
        // The event is static and outlives the test; a handler left on it would keep this instance
        // alive and be called by later tests.
        UI_Victory.OnOpened -= Count;
        base.Dispose();
    }

    private void Count() => _opened++;

    /// <summary>
    /// The room's host takes over on its first frame, so a test lets at least one pass before it
    /// reads this.
    /// </summary>
    private WavesHandler Handler => _room.Handler!;

    private DefendedRoom _room = null!;

    private string Banner => Stage.Text(Scene, "Banner/Text");

    private string Counter => Stage.Text(Scene, "Waves/Bar/Text");

    private bool Countdown =>
        Scene.FindAll<UI_BuildVisualization>()[0].SceneObject.Transform.Find("Timer")!.SceneObject.ActiveSelf;

    /// <summary>
    /// A missing object counts as not shown. ActiveSelf is the object's own flag and says nothing
    /// of its parents.
    /// </summary>
    private static bool Shows(SceneObject? visuals) => visuals.Exists() && visuals!.ActiveSelf;

    private void KillAll()
    {
        // Enemies hands back an array, so a death cannot disturb the loop.
        foreach (var enemy in Stage.Enemies(Scene))
            enemy.Die();
    }

    [Fact]
    public void A_scripted_stage_builds_attacks_at_the_ring_slots_clears_each_wave_and_is_won_1_5_s_after_the_last()
    {
        _room = Stage.Room(
            (room, path) => room.With("_waves", new[] { Stage.Attack(path, 2, pause: 0.5f), Stage.Attack(path, 1) })
        );
        Frames(1);

        // The build phase of wave 1: no damage, the banner, the counter and the countdown.
        Assert.True(BuildState.Active);
        Assert.Equal("ATTACK INCOMING<br><color=white>BUILD DEFENCES!", Banner);
        Assert.Equal("WAVE 1/2", Counter);
        Assert.True(Countdown);
        // While wave 0 is prepared no attack has begun yet, which Wave tells by -1.
        Assert.Equal((0, -1), (Handler.PreparingWave, Handler.Wave));
        Assert.Equal("""{"Index":0}""", Preferences.GetString(Stage.Key, ""));
        // One guard stands for each point of health, and Stage.Room gives 3 by default.
        Assert.Equal(3, Scene.FindAll<Knight>().Count);
        Assert.Empty(Stage.Enemies(Scene));

        // Sixty frames make a second, so this runs out the initial delay of 2 s that Stage.Room
        // sets.
        Frames(60 * 2);
        Assert.False(BuildState.Active);
        Assert.False(Countdown);
        Assert.Equal("<color=red>ATTACK INCOMING!<br>WAVE <color=white>1/2", Banner);
        Assert.Equal(0, Handler.Wave);
        // The first stands on the path's start, the second keeps to its slot of the inner ring half a second later.
        var first = Assert.Single(Stage.Enemies(Scene));
        Assert.Equal(Vector3.Zero, first.Transform.Position with { Y = 0f });
        // Half a second, the pause given to the first attack.
        Frames(30);
        var second = Stage.Enemies(Scene).Single(enemy => enemy != first);
        Assert.Equal(-1f, second.Transform.Position.X, 3);
        var marker = Scene.FindAll<EnemyPathDirection>()[0];
        Assert.True(marker.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.True(marker.Transform.Position.Z > 0f);
        Assert.Equal(0.5f, marker.Transform.Position.Y);

        KillAll();
        FramesUntil(() => BuildState.Active);
        // The last wave's build phase has no banner of its own.
        Assert.Equal(1, Handler.PreparingWave);
        Assert.Equal("WAVE 2/2", Counter);
        Assert.Equal("""{"Index":1}""", Preferences.GetString(Stage.Key, ""));
        Assert.Equal("<color=red>ATTACK INCOMING!<br>WAVE <color=white>1/2", Banner);

        FramesUntil(() => Stage.Enemies(Scene).Length == 1);
        Assert.Equal("<color=red>ATTACK INCOMING!<br>WAVE <color=white>2/2", Banner);
        var victory = MonoServices.Get<UI_Victory>()!;
        KillAll();
        // The dead goblins have to leave the scene before the stage counts as completed; the wait
        // for the window is measured from there.
        FramesUntil(() => Stage.Enemies(Scene).Length == 0 && Handler.IsStageCompleted);
        var cleared = FramesUntil(() => _opened > 0);
        Assert.False(Shows(victory.Visuals));
        var opened = FramesUntil(() => Shows(victory.Visuals));
        // The frames up to the event and from there to the visible window add up to the wait: 1.5
        // s at 60 frames are 90, with one frame of play either way.
        Assert.InRange(cleared + opened, 89, 91);

        // The player stands still; the runner is done, so the wiped key stays wiped.
        Assert.IsType<EntityIdleState>(_player.StateMachine.Current);
        Assert.False(Preferences.HasKey(Stage.Key));
        var raised = _opened;
        // Two more seconds give a runner still at work time to save a wave or open the window
        // again.
        Frames(120);
        Assert.Equal(raised, _opened);
        Assert.False(Preferences.HasKey(Stage.Key));
        Assert.False(Shows(MonoServices.Get<UI_Death>()!.Visuals));
    }

    [Fact]
    public void A_victory_shown_in_mid_stage_stops_the_runner_so_the_wiped_wave_is_not_saved_again()
    {
        _room = Stage.Room((room, path) => room.With("_waves", new[] { Stage.Attack(path, 1), Stage.Attack(path, 1) }));
        FramesUntil(() => Stage.Enemies(Scene).Length == 1);

        // The first attack is under way, so its index has been saved; opening the window wipes it.
        MonoServices.Get<UI_Victory>()!.ButtonOpen();
        Assert.False(Preferences.HasKey(Stage.Key));
        KillAll();
        // Three seconds outlast the 1 s between waves. A runner still going would have entered the
        // next build phase by now and saved index 1.
        Frames(60 * 3);

        Assert.False(Preferences.HasKey(Stage.Key));
        Assert.Equal(0, Handler.PreparingWave);
    }

    [Fact]
    public void Goblins_that_strike_down_every_guard_lose_the_stage_and_no_victory_follows()
    {
        _room = Stage.Room(
            (room, path) => room.With("_waves", new[] { Stage.Attack(path, 2) }).With("_initialDelay", 0.5f),
            health: 2f
        );
        Frames(1);
        Assert.Equal(2, Scene.FindAll<Knight>().Count);

        // The goblins first have to walk the 30 m path and then bring down two guards, so the wait
        // may take up to 40 s.
        FramesUntil(() => Shows(MonoServices.Get<UI_Death>()!.Visuals), 60 * 40);

        Assert.Equal(0f, _room.GetComponent<Room>()!.Health!.Current);
        Assert.Equal("The gate has fallen!", Stage.Text(Scene, "Defeat/Visuals/Panel/Description"));
        // Longer than the 1.5 s a victory takes to open, so a late one would be caught.
        Frames(120);
        Assert.Equal(0, _opened);
        Assert.False(Shows(MonoServices.Get<UI_Victory>()!.Visuals));
    }

    [Fact]
    public void A_saved_wave_resumes_at_its_build_phase_and_a_room_that_goes_leaves_no_build_phase_behind()
    {
        // Stored before the room exists, since the handler takes its first wave from here.
        Preferences.SetString(Stage.Key, """{"Index":1}""");
        _room = Stage.Room(
            (room, path) =>
                room.With("_waves", new[] { Stage.Attack(path, 1), Stage.Attack(path, 1), Stage.Attack(path, 1) })
        );
        Frames(1);

        Assert.Equal(1, Handler.PreparingWave);
        Assert.Equal("WAVE 2/3", Counter);
        Assert.Equal("ATTACK STOPPED<br><color=white>BUILD DEFENCES!", Banner);
        Assert.Empty(Stage.Enemies(Scene));
        // Its countdown is the one between waves.
        Frames(58);
        // Frame 59 is just short of the 1 s between waves and frame 63 is past it. The initial
        // delay of 2 s would still be running then.
        Assert.True(BuildState.Active);
        Frames(4);
        Assert.False(BuildState.Active);
        Assert.Single(Stage.Enemies(Scene));

        KillAll();
        FramesUntil(() => BuildState.Active);
        Assert.True(Countdown);
        // Goes in the middle of a build phase. BuildState is static and the countdown belongs to a
        // window outside the room, so neither disappears with the room by itself.
        Component.Destroy(_room.SceneObject);
        Frames(1);
        Assert.False(BuildState.Active);
        Assert.False(Countdown);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(int.MaxValue, 1)]
    public void A_saved_wave_outside_the_stage_starts_it_at_its_first_or_last_wave(int stored, int wave)
    {
        Preferences.SetString(Stage.Key, $$"""{"Index":{{stored}}}""");
        _room = Stage.Room((room, path) => room.With("_waves", new[] { Stage.Attack(path, 1), Stage.Attack(path, 1) }));
        Frames(1);

        Assert.Equal(wave, Handler.PreparingWave);
        Assert.Equal($"WAVE {wave + 1}/2", Counter);
        // The build phase writes back the index it really uses, so the value out of range is gone
        // from the store.
        Assert.Equal($$"""{"Index":{{wave}}}""", Preferences.GetString(Stage.Key, ""));
        FramesUntil(() => Stage.Enemies(Scene).Length == 1);
        Assert.Equal(wave, Handler.Wave);
    }

    [Fact]
    public void A_survival_stage_climbs_its_difficulty_steps_until_its_time_is_up_then_is_won_once_cleared()
    {
        // Every second a spawn: one goblin at the first step, two at the second, three at the last.
        SurvivalDifficulties Step(int amount) =>
            new SurvivalDifficulties()
                .With("_delayAfter1WaveEnemy", new Vector2(1f, 1f))
                .With(
                    "_chances",
                    new[]
                    {
                        new EntityAndChance
                        {
                            Spawnable = Stage.Goblin,
                            Amount = amount,
                            Chance = 1f,
                        },
                    }
                );
        _room = Stage.Room(
            (room, path) =>
                room.With("_type", StageType.Survival)
                    .With("_seconds", 5f)
                    .With("_initialDelay", 1f)
                    .With("_difficulties", new[] { Step(1), Step(2), Step(3) }),
            health: 30f
        );
        Frames(1);
        Assert.True(BuildState.Active);
        Assert.Equal("WAVE 1/ INFINITE", Counter);
        Assert.Equal("INFINITE WAVE <br><color=white> INCOMING", Banner);
        Assert.True(Countdown);

        Frames(60);
        Assert.False(BuildState.Active);
        Frames(1);
        Assert.StartsWith("REINFORCEMENT ARRIVES IN<br><color=white>0:0", Banner);
        // At 1, 2, 3 and 4 s of the 5 the elapsed share is 0.2, 0.4, 0.6 and 0.8: steps 0, 1, 1 and 2.
        Frames(29);
        // The samples fall about half a second after each spawn, so a frame more or less does not
        // change a count.
        var counts = new List<int>();
        for (var second = 0; second < 4; second++)
        {
            Frames(60);
            counts.Add(Stage.Enemies(Scene).Length);
        }
        // Nobody dies, so the counts add up: 1, 1 + 2, 3 + 2 and 5 + 3. The steps match the share
        // times three, rounded down: 0.6, 1.2, 1.8 and 2.4.
        Assert.Equal([1, 3, 5, 8], counts);
        Assert.False(BuildState.Active);
        Frames(60);
        Assert.True(BuildState.Active);
        Assert.True(Handler.IsStageCompleted);

        // Time is up and the stage counts as completed, but living goblins hold the victory back
        // until they are killed.
        Frames(60);
        Assert.False(Shows(MonoServices.Get<UI_Victory>()!.Visuals));
        KillAll();
        FramesUntil(() => Shows(MonoServices.Get<UI_Victory>()!.Visuals));
    }

    /// <summary>
    /// The columns are the stage type, the size of the first group and the goblins expected to
    /// stand ready. An empty first wave leaves nothing to place, and a survival stage places none
    /// even though its waves are filled.
    /// </summary>
    public static TheoryData<StageType, int, int> HeldStages =>
        new()
        {
            { StageType.Default, 2, 2 },
            { StageType.Default, 0, 0 },
            { StageType.Survival, 2, 0 },
        };

    [Theory]
    [MemberData(nameof(HeldStages))]
    public void Only_a_held_scripted_stage_with_a_first_group_stands_ready_before_it_starts(
        StageType type,
        int group,
        int ready
    )
    {
        // A group of 0 stands for a wave with no groups at all, not for a group without entities.
        _room = Stage.Room(
            (room, path) =>
                room.With("_tutorial", true)
                    .With("_type", type)
                    .With("_waves", new[] { group > 0 ? Stage.Attack(path, group) : new Wave(), Stage.Attack(path, 1) })
                    .With("_difficulties", new[] { new SurvivalDifficulties() })
        );
        Frames(30);

        Assert.Equal(ready, Stage.Enemies(Scene).Length);
        Assert.True(BuildState.Active);
        // Goblins that stand ready have no current state yet. For the rows that expect none this
        // check passes on the empty list.
        Assert.All(Stage.Enemies(Scene), enemy => Assert.Null(enemy.StateMachine!.Current));
    }

    [Fact]
    public void A_held_stage_releases_its_ready_group_then_waits_at_the_next_build_phase_until_told_to_go_on()
    {
        _room = Stage.Room(
            (room, path) =>
                room.With("_tutorial", true)
                    .With("_waves", new[] { Stage.Attack(path, 2), Stage.Attack(path, 1), Stage.Attack(path, 1) })
        );
        Frames(30);
        Handler.ForceBegin();
        Frames(1);
        Assert.Equal(0, Handler.PreparingWave);
        Assert.NotEqual("ATTACK INCOMING<br><color=white>BUILD DEFENCES!", Banner);

        Frames(60 * 2);
        Assert.Equal(0, Handler.Wave);
        // Still two: the goblins that stood ready are the wave's group, and no second set is
        // spawned beside them. Having a state now shows that they were released.
        Assert.Equal(2, Stage.Enemies(Scene).Length);
        Assert.All(Stage.Enemies(Scene), enemy => Assert.NotNull(enemy.StateMachine!.Current));

        KillAll();
        FramesUntil(() => Handler.PreparingWave == 1);
        // Three times the delay between waves, so a countdown running on its own would have ended
        // and started wave 1.
        Frames(60 * 3);
        Assert.False(Countdown);
        Assert.Equal(0, Handler.Wave);

        Handler.Continue();
        Frames(2);
        // Only Continue starts the countdown; its 1 s then ends within the next 60 frames.
        Assert.True(Countdown);
        Frames(60);
        Assert.Equal(1, Handler.Wave);
    }
}
