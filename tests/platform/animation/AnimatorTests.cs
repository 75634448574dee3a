/*
 * Drives the Animator through the hero controller of AnimationFixture and reads back state names,
 * parameters and the positions of Arm and Body. The fixture's clips move in straight lines, so a
 * position tells how many seconds were played. A test sets parameters first and then runs frames,
 * because transitions are taken while the scene ticks. Layer 0 holds Idle, Walk, Taunt and Bow;
 * layer 1 holds Empty and swing.
 */
namespace Velmora.Platform.Tests.Animation;

public sealed class AnimatorTests : PlatformTest
{
    private readonly AnimationFixture _content = new();

    private static Vector3 Arm(Animator animator) => animator.Transform.Find("Arm")!.LocalPosition;

    private static Transform Body(Animator animator) => animator.Transform.Find("Body")!;

    [Fact]
    public void A_bool_walks_and_stops_and_an_int_chooses_the_weapon_layers_state()
    {
        var hero = AnimationFixture.Figure(_content.Hero);
        Frames(1);
        Assert.Equal("Idle", hero.GetCurrentStateName(0));
        // The rest clip has a single key that puts Body at height 5, so this shows that Idle's
        // clip is applied and not just named.
        Assert.Equal(new Vector3(0, 5, 0), Body(hero).LocalPosition);

        hero.SetBool("moving", true);
        Frames(1);
        Assert.Equal("Walk", hero.GetCurrentStateName(0));
        hero.SetBool("moving", false);
        Frames(1);
        Assert.Equal("Idle", hero.GetCurrentStateName(0));

        // The weapon layer runs on its own: the base layer stays where it is.
        Assert.Equal("Empty", hero.GetCurrentStateName(1));
        // The parameter starts at 1, which keeps the layer in Empty; swing needs exactly 2, and
        // any value below 2 leads back.
        hero.SetInteger("attack_int", 2);
        Frames(1);
        Assert.Equal(("Idle", "swing"), (hero.GetCurrentStateName(0), hero.GetCurrentStateName(1)));
        Assert.Equal(2, hero.GetInteger("attack_int"));
        hero.SetInteger("attack_int", 1);
        Frames(1);
        Assert.Equal("Empty", hero.GetCurrentStateName(1));
        // The controller has two layers, so index 2 is past the last one and must be answered
        // without an exception.
        Assert.Equal("", hero.GetCurrentStateName(2));
    }

    [Fact]
    public void A_trigger_is_taken_once_and_the_exit_time_returns_at_the_end_of_the_clip()
    {
        var hero = AnimationFixture.Figure(_content.Hero);
        Frames(1);

        hero.SetTrigger("Taunt");
        Frames(1);
        Assert.Equal("Taunt", hero.GetCurrentStateName(0));

        // It leaves at 0.95 of its one-second clip; the trigger was used up, so Idle holds after it.
        Frames(55);
        // 56 frames have run since the trigger was set, which is 0.933 s and still short of 0.95.
        // Three more make 0.983 s, just past it.
        Assert.Equal("Taunt", hero.GetCurrentStateName(0));
        Frames(3);
        Assert.Equal("Idle", hero.GetCurrentStateName(0));
        Frames(30);
        Assert.Equal("Idle", hero.GetCurrentStateName(0));
    }

    [Fact]
    public void A_clip_gives_the_same_pose_at_any_frame_rate_also_across_an_exit()
    {
        // The taunt leaves at 0.95 s, between frames at both rates, through Idle straight into the walk; the arm,
        // which the walk leaves alone, keeps the taunt's pose of that moment.
        Pose[] At(int fps)
        {
            // Figure takes no scene, yet ticking this one moves the hero, so the scene has to be
            // made before the figure.
            using var scene = new Scene(seed: 1);
            var hero = AnimationFixture.Figure(_content.Hero);
            hero.SetTrigger("Taunt");
            hero.SetBool("moving", true);
            var poses = new List<Pose>();
            foreach (var seconds in new[] { 0.5, 1.5, 2.5 })
            {
                // Stopping half a frame early picks the frame nearest the wanted time, so rounding
                // in the summed steps cannot add a tick. At 30 fps the limit for 0.5 s is 0.483:
                // 14 ticks give 0.467 and go on, and 15 give 0.5 and stop.
                while (scene.Time.Now < seconds - 0.5 / fps)
                    scene.Tick(1f / fps);
                poses.Add(
                    new(hero.GetCurrentStateName(0), Arm(hero), Body(hero).LocalPosition, Body(hero).LocalEulerAngles)
                );
            }
            return [.. poses];
        }

        var slow = At(30);
        var fast = At(144);

        Assert.Equal(["Taunt", "Walk", "Walk"], slow.Select(p => p.State));
        Assert.Equal(slow.Select(p => p.State), fast.Select(p => p.State));
        // The arm moves 10 units a second, so it stands at 5 after 0.5 s and stays at 9.5 once the
        // taunt is left at 0.95 s.
        Assert.Equal(5f, slow[0].Arm.X, 0.01f);
        Assert.Equal(9.5f, slow[1].Arm.X, 0.01f);
        // The walk starts at 0.95 s, not at the next frame, so at 2.5 s it has played 1.55 s at 10
        // units a second.
        Assert.Equal(15.5f, slow[2].Body.Z, 0.01f);
        for (var i = 0; i < slow.Length; i++)
        {
            Assert.True(Vector3.Distance(slow[i].Arm, fast[i].Arm) < 0.01f, $"arm at pose {i}");
            Assert.True(Vector3.Distance(slow[i].Body, fast[i].Body) < 0.01f, $"body at pose {i}");
            Assert.True(Vector3.Distance(slow[i].Turn, fast[i].Turn) < 0.05f, $"turn at pose {i}");
        }
    }

    /// <summary>
    /// What is compared between frame rates at one moment; Turn is the body's local rotation as
    /// Euler angles in degrees.
    /// </summary>
    private sealed record Pose(string State, Vector3 Arm, Vector3 Body, Vector3 Turn);

    [Fact]
    public void A_speed_parameter_and_the_animators_speed_multiply_a_states_rate()
    {
        var hero = AnimationFixture.Figure(_content.Hero);
        // The first frame enters Walk and plays at the default rate of 1, before either speed is
        // changed.
        hero.SetBool("moving", true);
        Frames(1);
        hero.SetFloat("Speed", 2f);
        hero.Speed = 0.5f;

        Frames(60);

        // One second at 2 × 0.5 walks a quarter of the two-second loop, plus the first frame.
        Assert.Equal(0.5f + 1f / 120f, hero.GetNormalizedTime(0), 0.001f);
        // Body walks 20 units in two seconds, so 61 frames bring it to 10 + 10/60.
        Assert.Equal(10f + 1f / 6f, Body(hero).LocalPosition.Z, 0.01f);
    }

    [Fact]
    public void An_override_controller_plays_its_replacements_in_the_same_states_and_lengths_follow()
    {
        var hero = AnimationFixture.Figure(_content.Hero);
        hero.SetTrigger("Taunt");
        hero.SetInteger("attack_int", 2);
        Frames(31);
        Assert.Equal(1f, hero.GetCurrentClip(0)!.Length);

        hero.Controller = _content.HeroBow;
        Frames(1);

        // The same state goes on at its time with the four-second clip in its place.
        Assert.Equal("Taunt", hero.GetCurrentStateName(0));
        Assert.Same(_content.Clip("slide_slow"), hero.GetCurrentClip(0));
        Assert.Equal(4f, hero.GetCurrentClip(0)!.Length);
        // 32 frames have run in all, 31 before the swap and one after, and the slow clip covers 10
        // units in 4 s, which gives about 1.33. Restarting the state would give a value near 0.
        Assert.Equal(10f * 32f / 60f / 4f, Arm(hero).X, 0.01f);
        Assert.Equal(2, hero.GetInteger("attack_int"));
        Assert.Equal("swing", hero.GetCurrentStateName(1));

        // It leaves near the end of the longer clip.
        Frames(60 * 3);
        // The exit at 0.95 of four seconds falls at 3.8 s, or 228 frames. 212 have run here, and
        // the next 30 make 242.
        Assert.Equal("Taunt", hero.GetCurrentStateName(0));
        Frames(30);
        Assert.Equal("Idle", hero.GetCurrentStateName(0));
    }

    [Fact]
    public void A_behaviour_is_told_once_per_entry_and_sets_a_float_on_the_animator_it_is_handed()
    {
        var hero = AnimationFixture.Figure(_content.Hero);
        // A second figure on the same controller shows that the count is kept on each animator,
        // since EntryCounter holds only the name of the parameter.
        var other = AnimationFixture.Figure(_content.Hero);
        Frames(1);
        // Starting in Idle already counts as an entry.
        Assert.Equal((1f, 1f), (hero.GetFloat("entries"), other.GetFloat("entries")));

        Frames(10);
        Assert.Equal(1f, hero.GetFloat("entries"));

        hero.SetBool("moving", true);
        Frames(2);
        hero.SetBool("moving", false);
        Frames(2);
        // Going to Walk and back enters Idle a second time for the hero alone.
        Assert.Equal((2f, 1f), (hero.GetFloat("entries"), other.GetFloat("entries")));
    }

    [Fact]
    public void Disabling_returns_to_the_first_states_and_the_initial_values()
    {
        var hero = AnimationFixture.Figure(_content.Hero);
        hero.SetBool("moving", true);
        hero.SetFloat("Speed", 3f);
        Frames(2);
        Assert.Equal("Walk", hero.GetCurrentStateName(0));

        hero.SceneObject.SetActive(false);
        hero.SceneObject.SetActive(true);

        // No frame runs after the switch off and on, so the reset must be complete by the time
        // SetActive returns.
        Assert.Equal("Idle", hero.GetCurrentStateName(0));
        Assert.Equal((false, 1f), (hero.GetBool("moving"), hero.GetFloat("Speed")));
    }

    [Fact]
    public void A_parameter_the_controller_lacks_is_warned_of_once_and_changes_nothing()
    {
        var warnings = new List<string>();
        // This sink takes messages of every level, while the one in PlatformTest keeps only
        // errors, so the warnings do not fail the test.
        using var sink = Log.Attach((level, message) => warnings.Add(message));
        var hero = AnimationFixture.Figure(_content.Hero);

        hero.SetFloat("Attack_Speed_Multiplier", 2f);
        hero.SetFloat("Attack_Speed_Multiplier", 3f);
        // The parameter exists but is a bool. The call must warn and leave it false, or the hero
        // would start to walk.
        hero.SetFloat("moving", 1f);
        Frames(1);

        Assert.Equal(0f, hero.GetFloat("Attack_Speed_Multiplier"));
        Assert.Equal("Idle", hero.GetCurrentStateName(0));
        // One warning for the missing name, though it was set twice and read once, and one for the
        // wrong type.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("no parameter 'Attack_Speed_Multiplier'", warnings[0]);
        Assert.Contains("'moving' is a Bool, not a Float", warnings[1]);
    }

    public override void Dispose()
    {
        // The scene goes first, as its figures still play clips from this content.
        base.Dispose();
        _content.Dispose();
    }
}
