/*
 * Runs PercentageAnimation against real frames and checks its updates, completion, pause, restart
 * and loop, then the setters that turn a percentage into a position, an alpha or a material.
 * NewAnimation gives the animation an active WaitTime host and collects its updates in _updates,
 * which keeps growing across runs within one test. Animate starts a run, Frames carries it
 * forward, and the callback marks its end.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class PercentageAnimationTests : GameTest
{
    private readonly List<float> _updates = [];

    private PercentageAnimation NewAnimation()
    {
        var animation = new PercentageAnimation(new SceneObject("host").AddComponent<WaitTime>());
        animation.OnUpdated += _updates.Add;
        return animation;
    }

    [Fact]
    public void A_one_second_run_updates_about_sixty_one_times_then_completes_a_frame_later()
    {
        var animation = NewAnimation();
        var completed = 0;
        animation.Animate(1f, Curve.Linear(), null, false, () => completed++);
        var frames = 0;
        // The bound of 100 frames lets a run that never completes fail at the assertions instead
        // of hanging.
        while (completed == 0 && frames < 100)
        {
            Frames(1);
            frames++;
        }
        Assert.InRange(_updates.Count, 60, 62);
        Assert.True(_updates[^1] >= 1f);
        // Ties the completion to the updates: finishing a frame sooner or later with the same
        // number of updates would break the equality.
        Assert.Equal(_updates.Count, frames);
        Assert.False(animation.Playing);
    }

    [Fact]
    public void A_paused_run_stands_still_and_a_restart_drops_the_first_callback()
    {
        var animation = NewAnimation();
        var first = 0;
        animation.Animate(0.5f, Curve.Linear(), null, false, () => first++);
        Frames(5);
        animation.Pause();
        var held = animation.Percentage;
        // Sixty frames are twice the length of the half-second run, so a pause that did not hold
        // would have finished it.
        Frames(60);
        Assert.Equal(held, animation.Percentage);
        animation.Resume();

        var second = 0;
        animation.Animate(0.5f, Curve.Linear(), null, false, () => second++);
        Assert.InRange(animation.Percentage, 0f, 0.05f);
        // Forty frames cover the 30 of the second run. The first callback must stay at zero, since
        // its run was replaced before it ended.
        Frames(40);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_run_started_from_the_completion_callback_keeps_running()
    {
        var animation = NewAnimation();
        var runs = 0;
        void Again()
        {
            // The new run starts while the old one is still reporting its end. Any clearing of the
            // playing state after the callback would stop the new run.
            runs++;
            if (runs == 1)
                animation.Animate(0.5f, Curve.Linear(), null, false, Again);
        }
        animation.Animate(0.5f, Curve.Linear(), null, false, Again);
        // A run takes about 30 frames, so 35 end the first with the second under way, and 35 more
        // end that one too.
        Frames(35);
        Assert.Equal(1, runs);
        Assert.True(animation.Playing);
        Frames(35);
        Assert.Equal(2, runs);
    }

    /// <summary>
    /// Zero over zero is the hard row: a plain division would give NaN, which the range check below
    /// refuses just as it does a value outside 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 1f)]
    public void A_run_of_no_length_ends_within_a_few_frames_and_its_loop_stays_between_the_ends(
        float duration,
        float timeScale
    )
    {
        GameTime.Scale = timeScale;
        var animation = NewAnimation();
        var completed = 0;
        animation.Animate(duration, Curve.Linear(), null, false, () => completed++);
        Frames(3);
        Assert.Equal(1, completed);

        animation.Animate(duration, Curve.Linear(), null, true, null);
        Frames(6);
        Assert.All(_updates, u => Assert.InRange(u, 0f, 1f));
        Assert.Contains(_updates, u => u <= 0f);
    }

    [Fact]
    public void The_loop_goes_back_and_forth_and_an_inactive_host_completes_at_once()
    {
        var animation = NewAnimation();
        animation.Animate(0.25f, Curve.Linear(), null, true, null);
        // One way takes about 15 frames, so 40 are enough to reach the far end and come back.
        Frames(40);
        Assert.Contains(_updates, u => u >= 1f);
        var top = _updates.IndexOf(_updates.First(u => u >= 1f));
        Assert.Contains(_updates.Skip(top), u => u <= 0f);

        var host = new SceneObject("asleep").AddComponent<WaitTime>();
        host.SceneObject.SetActive(false);
        var done = 0;
        // No frame runs between this call and the check, so the callback has to come from inside
        // Animate.
        new PercentageAnimation(host).Animate(1f, Curve.Linear(), null, false, () => done++);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Setters_clamp_and_the_group_rule_places_the_progress_between_its_bounds()
    {
        var target = new SceneObject("target").Transform;
        // The 1.3 is cut to 1, so the target stops at the end position and does not overshoot.
        new PercentageBasedTransformPositionSetter(Vector3.Zero, new Vector3(2f, 4f, 6f), false, target).Set(1.3f);
        Assert.Equal(new Vector3(2f, 4f, 6f), target.LocalPosition);

        var group = new SceneObject("group", rect: true).AddComponent<CanvasGroup>();
        // The alpha is the share of the way from 0.2 to 0.6: (0.4 - 0.2) / (0.6 - 0.2) = 0.5.
        // Equal bounds leave no span to divide by and give 0, even for a progress beyond them.
        new PercentageBasedCanvasGroupSetter(group, 0.2f, 0.6f).Set(0.4f);
        Assert.Equal(0.5f, group.Alpha, 4);
        new PercentageBasedCanvasGroupSetter(group, 0.3f, 0.3f).Set(0.9f);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_flash_lasts_a_quarter_second_after_the_last_hit()
    {
        var o = new SceneObject("flashing");
        o.AddComponent<MeshFilter>();
        var renderer = o.AddComponent<MeshRenderer>();
        var normal = new Material(ShaderKind.Lit, Color.Grey);
        renderer.SharedMaterial = normal;
        var white = new Material(ShaderKind.Unlit, Color.White);
        var flash = SceneObject
            .CreateDetached("flash")
            .AddComponent<PercentageBasedCompositeRendererMaterialColorSetter>();
        flash.With("_materialToUse", white).With("_renderers", new Renderer?[] { renderer });
        var live = Component.Instantiate(flash);

        live.Set(1f);
        Frames(12);
        live.Set(1f);
        // This is 24 frames after the first hit but 12 after the second. A quarter second is 15
        // frames, so the second hit must have restarted the time; four more frames pass its end.
        Frames(12);
        Assert.Same(white, renderer.SharedMaterial);
        Frames(4);
        Assert.NotSame(white, renderer.SharedMaterial);
        // The colour is compared and not the instance, so the test does not demand the very same
        // material object back.
        Assert.Equal(Color.Grey, renderer.SharedMaterial!.Color);
    }
}
