/*
 * Checks the WaitAndExecute timer by starting waits, ticking frames of a sixtieth of a second and
 * comparing the order in which callbacks reach _calls. Each test builds its own timer over a
 * WaitTime component on a host object. The last test also drives TimeScaler, whose scale the waits
 * follow.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class WaitAndExecuteTests : GameTest
{
    private readonly List<string> _calls = [];

    private WaitAndExecute NewWait() => new(new SceneObject("host").AddComponent<WaitTime>());

    [Fact]
    public void A_zero_delay_calls_at_once_and_leaves_the_pending_wait_running()
    {
        var wait = NewWait();
        wait.Begin(1f, () => _calls.Add("f"));
        // The zero delay runs inside Begin, so "g" is recorded before a frame passes.
        wait.Begin(0f, () => _calls.Add("g"));
        Assert.Equal(["g"], _calls);
        Frames(61);
        Assert.Equal(["g", "f"], _calls);
    }

    [Fact]
    public void A_new_wait_replaces_the_pending_one_and_stop_cancels()
    {
        var wait = NewWait();
        wait.Begin(1f, () => _calls.Add("f"));
        wait.Begin(2f, () => _calls.Add("g"));
        // At 1.5 s the replaced wait would have fired and the new one has not; 40 more frames pass
        // 2 s.
        Frames(90);
        Assert.Empty(_calls);
        Frames(40);
        Assert.Equal(["g"], _calls);

        wait.Begin(1f, () => _calls.Add("h"));
        wait.Stop();
        Assert.False(wait.IsPlaying);
        Frames(70);
        Assert.Equal(["g"], _calls);
    }

    [Fact]
    public void A_callback_that_begins_again_leaves_a_pending_wait_that_stop_cancels()
    {
        var wait = NewWait();
        wait.Begin(
            0.5f,
            () =>
            {
                _calls.Add("f");
                wait.Begin(1f, () => _calls.Add("h"));
            }
        );
        Frames(31);
        Assert.True(wait.IsPlaying);
        wait.Stop();
        Frames(70);
        Assert.Equal(["f"], _calls);
    }

    [Fact]
    public void A_paused_clock_holds_the_wait_and_the_scale_never_goes_below_zero()
    {
        var wait = NewWait();
        wait.Begin(1f, () => _calls.Add("f"));
        TimeScaler.Pause();
        Frames(120);
        Assert.Empty(_calls);
        TimeScaler.Resume();
        Frames(61);
        Assert.Equal(["f"], _calls);

        TimeScaler.Increase(0.5f);
        TimeScaler.Increase(0.5f);
        Assert.Equal(2f, GameTime.Scale);
        // Taking 5 from a scale of 2 would give -3, so the result shows the floor.
        TimeScaler.Decrease(5f);
        Assert.Equal(0f, GameTime.Scale);
    }
}
