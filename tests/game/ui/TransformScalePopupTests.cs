/*
 * Checks TransformScalePopup, which animates an object's scale and reports its beginning and
 * completion. The constructor creates the popup and counts OnBegin in _begun, while tests pass
 * completions that raise _completed or a local counter. Settings supplies the shared start and
 * target, so a test varies only duration and curve. Frames moves the animation on between the call
 * and the checks.
 */
namespace Velmora.Game.Tests.UI;

public sealed class TransformScalePopupTests : GameTest
{
    private readonly TransformScalePopup _popup;
    private int _begun;
    private int _completed;

    public TransformScalePopupTests()
    {
        _popup = new SceneObject("button").AddComponent<TransformScalePopup>();
        _popup.OnBegin += () => _begun++;
    }

    /// <summary>
    /// The target differs on each axis, 2, 3 and 1, so a pop that scaled evenly or mixed up the
    /// axes would miss it.
    /// </summary>
    private static Vector3AnimationSettings Settings(float duration, Curve curve) =>
        new()
        {
            Duration = duration,
            From = Vector3.One,
            To = new Vector3(2f, 3f, 1f),
            AnimationCurve = curve,
        };

    [Fact]
    public void A_pop_begins_inside_the_call_ends_on_its_target_and_completes_one_frame_after_the_last_write()
    {
        // 0.11 seconds is 6.6 frames at 60 a second, so the end falls between two frames and the
        // last write has to land on the target itself.
        _popup.Begin(Settings(0.11f, Curve.Linear()), () => _completed++);
        Assert.Equal(1, _begun);

        var frames = 0;
        var lastChange = 0;
        var previous = _popup.Transform.LocalScale;
        while (_completed == 0 && frames < 60)
        {
            Frames(1);
            frames++;
            // Remembers the latest frame in which the scale moved. Completion must come in the
            // frame right after it, hence frames - 1 below.
            if (_popup.Transform.LocalScale != previous)
                lastChange = frames;
            previous = _popup.Transform.LocalScale;
        }
        Assert.Equal(1, _completed);
        Assert.Equal(new Vector3(2f, 3f, 1f), _popup.Transform.LocalScale);
        Assert.Equal(frames - 1, lastChange);
    }

    [Fact]
    public void An_overshooting_curve_never_takes_the_scale_past_its_target()
    {
        // The curve peaks at 1.6 halfway, which unclamped would take a scale from 0 to 2 up to
        // 3.2. Forty frames cover the whole half second, so the peak is sampled.
        var overshoot = Curve.Smooth((0f, 0f), (0.5f, 1.6f), (1f, 1f));
        _popup.BeginPopup(Vector3.Zero, new Vector3(2f), 0.5f, overshoot, null);
        var largest = 0f;
        for (var i = 0; i < 40; i++)
        {
            Frames(1);
            largest = MathF.Max(largest, _popup.Transform.LocalScale.X);
        }
        Assert.Equal(2f, largest);
    }

    [Fact]
    public void A_second_pop_drops_the_first_one_without_completing_it_and_begins_again()
    {
        var first = 0;
        _popup.Begin(Settings(0.5f, Curve.Linear()), () => first++);
        Frames(5);
        _popup.Begin(Settings(0.5f, Curve.Linear()), () => _completed++);
        Frames(60);
        // The dropped pop never completes, the second completes once, and both raised OnBegin.
        Assert.Equal((0, 1, 2), (first, _completed, _begun));

        _popup.Begin(Settings(0.5f, Curve.Linear()), () => _completed++);
        // Stopping also drops the completion, so _completed stays at 1 from the pop before.
        _popup.StopAnimation();
        Frames(60);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void A_skipped_pop_completes_at_once_without_beginning_or_scaling()
    {
        _popup.ShouldPop = false;
        _popup.Begin(Settings(0.5f, Curve.Linear()), () => _completed++);
        // No frame has run yet, so the completion came inside the call. OnBegin was not raised and
        // the scale was left alone.
        Assert.Equal((0, 1), (_begun, _completed));
        Assert.Equal(Vector3.One, _popup.Transform.LocalScale);

        // ShouldPop is still false here, yet the instant version writes the target scale.
        _popup.BeginPopupInstantly(Settings(0.5f, Curve.Linear()));
        Assert.Equal(new Vector3(2f, 3f, 1f), _popup.Transform.LocalScale);
        _popup.ResetTo1();
        Assert.Equal(Vector3.One, _popup.Transform.LocalScale);
    }

    [Fact]
    public void A_pop_without_duration_lands_on_its_target_even_with_time_stopped()
    {
        // No scaled time passes at scale 0, so the pop must reach its target without any elapsed
        // time.
        Scene.Time.Scale = 0f;
        _popup.Begin(Settings(0f, Curve.Linear()), () => _completed++);
        Frames(1);
        Assert.Equal(new Vector3(2f, 3f, 1f), _popup.Transform.LocalScale);
        Assert.Equal(1, _completed);
    }
}
