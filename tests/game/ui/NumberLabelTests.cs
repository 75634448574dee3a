/*
 * Checks how UI_NumberLabel counts from one value to another over time. Readout stands at the end
 * of that path: it overrides UpdateLabel and stores each amount, so tests can compare the values
 * shown with the frames run and the completions called. The constructor makes a new label for each
 * test, so Shown starts empty.
 */
namespace Velmora.Game.Tests.UI;

public sealed class NumberLabelTests : GameTest
{
    /// <summary>A number label that records what it was asked to show.</summary>
    private sealed class Readout : UI_NumberLabel
    {
        public readonly List<float> Shown = [];

        public override void UpdateLabel(float updatedAmount) => Shown.Add(updatedAmount);
    }

    private readonly Readout _label;

    public NumberLabelTests() => _label = new SceneObject("coins").AddComponent<Readout>();

    [Fact]
    public void A_count_ends_exactly_on_its_target_and_completes_a_frame_later()
    {
        var heard = new List<float>();
        _label.OnUpdated += heard.Add;
        var completed = 0;
        _label.AnimateLabel(0f, 100f, 0.5f, Curve.Linear(), () => completed++);
        var frames = 0;
        // The limit of 100 frames ends the loop if the completion never comes, and the range check
        // below then fails.
        while (completed == 0 && frames < 100)
        {
            Frames(1);
            frames++;
        }
        Assert.Equal(100f, _label.Shown[^1]);
        // OnUpdated must carry the same amounts in the same order as UpdateLabel.
        Assert.Equal(_label.Shown, heard);
        Assert.Equal(frames, _label.Shown.Count);
        // Half a second is 30 frames at 60 a second. The upper bound leaves two more for the
        // ending.
        Assert.InRange(frames, 30, 32);
    }

    [Fact]
    public void A_new_count_drops_the_running_one_and_stopping_drops_its_completion()
    {
        var first = 0;
        var second = 0;
        _label.AnimateLabel(0f, 10f, 0.5f, Curve.Linear(), () => first++);
        Frames(5);
        _label.AnimateLabel(10f, 0f, 0.5f, Curve.Linear(), () => second++);
        // Sixty frames are twice the duration, so the first count would have completed by now had
        // it still been running.
        Frames(60);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(0f, _label.Shown[^1]);

        _label.AnimateLabel(0f, 10f, 0.5f, Curve.Linear(), () => second++);
        _label.TryStop();
        // Taken after the stop, so equal counts later prove that no further amount was shown. The
        // completion would have raised second to 2.
        var shown = _label.Shown.Count;
        Frames(60);
        Assert.Equal((1, shown), (second, _label.Shown.Count));

        _label.SetLabel(7f);
        Assert.Equal(7f, _label.Shown[^1]);
    }

    [Fact]
    public void A_count_without_duration_shows_its_target_even_with_time_stopped()
    {
        // With the scale at 0 no scaled time passes, so a zero duration must finish without
        // waiting for any.
        Scene.Time.Scale = 0f;
        var completed = 0;
        _label.AnimateLabel(5f, 9f, 0f, Curve.Linear(), () => completed++);
        Frames(1);
        Assert.Equal([9f], _label.Shown);
        Assert.Equal(1, completed);
    }
}
