/*
 * Checks when routines advance, what their waits mean, and what ends them. Iterators append to a
 * list of steps as they run, and the tests start them on a Host component, advance frames and
 * compare the list exactly. A routine's first stretch runs inside StartRoutine, so its first entry
 * appears before any frame.
 */
using System.Collections;

namespace Velmora.Platform.Tests.Scene_;

public sealed class RoutineTests : PlatformTest
{
    private readonly List<string> _steps = [];

    private sealed class Host : Component { }

    /// <summary>
    /// Never ends by itself. It notes the step before waiting, so n completed waits leave n + 1
    /// entries, numbered from 0.
    /// </summary>
    private IEnumerator Counting(string name, object? wait)
    {
        for (var i = 0; ; i++)
        {
            _steps.Add($"{name}{i}");
            yield return wait;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_call_and_not_again_that_frame()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        host.StartRoutine(Counting("r", null));
        Assert.Equal(["r0"], _steps);
        Frames(2);
        Assert.Equal(["r0", "r1", "r2"], _steps);
    }

    [Fact]
    public void Waits_of_zero_last_a_frame_and_scaled_waits_hold_at_time_scale_zero()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        host.StartRoutine(Counting("z", new WaitSeconds(0f)));
        // The zero wait does not complete inside the starting call: z0 comes from the start and z1
        // from this frame.
        Frames(1);
        Assert.Equal(["z0", "z1"], _steps);

        _steps.Clear();
        // Stops the first routine, which would otherwise keep adding its own steps to the cleared
        // list.
        host.StopAllRoutines();
        host.StartRoutine(Counting("s", new WaitSeconds(0.5f)));
        Scene.Time.Scale = 0f;
        Frames(120);
        Assert.Equal(["s0"], _steps);
        Scene.Time.Scale = 1f;
        // Must be long enough to complete one wait of 0.5 s but not a second. The frames spent at
        // scale zero count for nothing.
        Frames(31);
        Assert.Equal(["s0", "s1"], _steps);
    }

    [Fact]
    public void Deactivating_the_host_ends_a_routine_for_good_but_disabling_the_component_does_not()
    {
        var parent = new SceneObject("p");
        var host = new SceneObject("h").AddComponent<Host>();
        host.Transform.SetParent(parent.Transform);
        var routine = host.StartRoutine(Counting("r", null));

        host.Enabled = false;
        Frames(1);
        Assert.Equal(["r0", "r1"], _steps);

        parent.SetActive(false);
        // Reactivating does not resume the routine. Switching off the parent was enough to end it,
        // although the host's own flag never changed.
        parent.SetActive(true);
        Frames(3);
        Assert.Equal(["r0", "r1"], _steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Starting_on_an_inactive_host_does_nothing_and_stopping_is_always_harmless()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        host.SceneObject.SetActive(false);
        // The iterator is not advanced at all, and the caller gets a routine that is already done
        // instead of null.
        var routine = host.StartRoutine(Counting("r", null));
        Assert.Empty(_steps);
        Assert.True(routine.IsDone);
        host.StopRoutine(routine);

        host.SceneObject.SetActive(true);
        // Assigned only once StartRoutine returns, after the first stretch has run. The iterator
        // must therefore yield once before it uses this variable, or it would still be null.
        Routine? self = null;
        IEnumerator StopsItself()
        {
            _steps.Add("before");
            yield return null;
            host.StopRoutine(self);
            // Stopping does not cut off the stretch that is running. It takes effect at the next
            // yield, so this step is recorded and the last one is not.
            _steps.Add("after");
            yield return null;
            _steps.Add("never");
        }
        self = host.StartRoutine(StopsItself());
        Frames(3);
        Assert.Equal(["before", "after"], _steps);
    }

    [Fact]
    public void A_nested_routine_runs_in_place_and_a_routine_can_wait_for_another()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        IEnumerator Inner()
        {
            _steps.Add("inner");
            yield return null;
            _steps.Add("inner-end");
        }
        IEnumerator Outer()
        {
            // A yielded iterator runs as part of the outer routine, and its first step still falls
            // inside the starting call. The later yield waits for a separately started routine
            // instead, and both must give the same order of steps.
            yield return Inner();
            _steps.Add("outer");
            yield return host.StartRoutine(Inner());
            _steps.Add("outer-end");
        }
        host.StartRoutine(Outer());
        Frames(4);
        Assert.Equal(["inner", "inner-end", "outer", "inner", "inner-end", "outer-end"], _steps);
    }
}
