/*
 * Checks how StateMachine moves between states by class, instance or position, which events it
 * raises, and what it does with a target it cannot find. The test states write their calls to
 * _journal, so the order of ends and begins can be compared as a list. A machine has no current
 * state until Begin. Two states switch by themselves: WaitTillCompleted on a condition and
 * WaitAndExecuteState after a wait.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class StateMachineTests : GameTest
{
    private readonly List<string> _journal = [];

    private sealed class Noted(string name, List<string> journal) : State
    {
        public override void Begin(bool starting) => journal.Add($"{name}.begin({starting})");

        public override void End() => journal.Add($"{name}.end");
    }

    /// <summary>
    /// A separate class, because the machine finds states by class. It does not override End, so
    /// leaving it writes nothing to the journal.
    /// </summary>
    private sealed class Other(string name, List<string> journal) : State
    {
        public override void Begin(bool starting) => journal.Add($"{name}.begin({starting})");
    }

    [Fact]
    public void Switching_ends_the_current_state_begins_the_next_and_raises_the_update()
    {
        var a = new Noted("a", _journal);
        var b = new Other("b", _journal);
        var machine = new StateMachine([a, b], a);
        var updates = 0;
        machine.OnStateUpdated += () => updates++;
        Assert.Null(machine.Current);

        machine.Begin();
        machine.Set(typeof(Other));
        // Setting the state that is already current begins it again, which explains the second
        // b.begin and the third update.
        machine.Set(b, false);

        Assert.Equal(["a.begin(True)", "a.end", "b.begin(False)", "b.begin(False)"], _journal);
        Assert.Equal(3, updates);
    }

    /// <summary>
    /// With two states the valid positions are 0 and 1, so these are the nearest misses on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_position_outside_the_list_warns_and_changes_nothing(int position)
    {
        var a = new Noted("a", _journal);
        var machine = new StateMachine([a, new Other("b", _journal)], a);
        var positions = new List<int>();
        machine.OnUpdated += positions.Add;
        machine.Begin();

        machine.Set(position);

        Assert.Same(a, machine.Current);
        // The listener was attached before Begin, so the empty list also shows that Begin does not
        // raise OnUpdated.
        Assert.Empty(positions);
        Assert.Contains($"State :: {position} Doesn't Exist. Exiting. Must Fix.", Discarded);
    }

    [Fact]
    public void The_first_state_of_a_class_is_filed_and_a_missing_class_warns()
    {
        var first = new Noted("first", _journal);
        var second = new Noted("second", _journal);
        var machine = new StateMachine([first, second], first);
        Assert.Same(first, machine.State<Noted>());
        // Looking up by class finds the first Noted, so the second is reached by its position.
        machine.Set(1);
        Assert.Same(second, machine.Current);

        // No NothingState is in the list: the switch leaves the current state alone and the lookup
        // gives null, with a warning in place of an exception.
        machine.Set(typeof(NothingState));
        Assert.Same(second, machine.Current);
        Assert.Null(machine.State<NothingState>());
        Assert.Contains("State :: " + typeof(NothingState).FullName + " Doesn't Exist. Exiting. Must Fix.", Discarded);
    }

    [Fact]
    public void A_condition_that_already_holds_switches_inside_the_outer_switch()
    {
        var target = new Other("target", _journal);
        var waiting = new WaitTillCompleted(
            1,
            () => _journal.Add("waiting.begin"),
            () => true,
            () => _journal.Add("waiting.end")
        );
        var machine = new StateMachine([waiting, target], waiting);
        var updates = 0;
        machine.OnStateUpdated += () => updates++;

        machine.Begin();

        Assert.Same(target, machine.Current);
        Assert.Equal(2, updates);
        Assert.Equal(["waiting.begin", "waiting.end", "target.begin(False)"], _journal);
    }

    [Fact]
    public void A_timed_state_left_early_still_switches_when_its_wait_ends()
    {
        var host = new SceneObject("host").AddComponent<WaitTime>();
        var idle = new NothingState();
        var target = new Other("target", _journal);
        var timed = new WaitAndExecuteState(host, 2, 0.5f);
        var machine = new StateMachine([idle, timed, target], idle);
        machine.Begin();
        machine.Set(1);
        // Leaving the timed state does not cancel its wait. The half second is over after about 30
        // frames, and the machine then goes from idle to position 2.
        machine.Set(0);

        Frames(35);

        Assert.Same(target, machine.Current);
    }
}
