/*
 * Checks the small labels that write a number into a text or an image: the default label, the
 * slider, progress, level marks and the per-frame label. Each test builds the component on a fresh
 * object, sets its private fields through With, calls it once or twice and reads the result from
 * the text, fill amount or active flags. Apart from the per-frame label, results are read straight
 * after the call, without running a frame.
 */
namespace Velmora.Game.Tests.UI;

public sealed class IntLabelTests : GameTest
{
    /// <summary>
    /// The cases fix the precedence. Maximum only wins over the total when both are set, giving
    /// "10", and the total leaves the prefix out, giving "3/10" and not "x3/10". The prefix appears
    /// only when both flags are off, as in "x7".
    /// </summary>
    [Theory]
    [InlineData(false, false, "", 3, 10, "3")]
    [InlineData(false, false, "x", 7, 0, "x7")]
    [InlineData(false, true, "x", 3, 10, "3/10")]
    [InlineData(true, false, "x", 3, 10, "10")]
    [InlineData(true, true, "x", 3, 10, "10")]
    [InlineData(false, true, "", -4, 1000000, "-4/1000000")]
    public void The_default_label_writes_the_maximum_alone_the_total_or_the_prefixed_number(
        bool showMaxOnly,
        bool showTotal,
        string extra,
        int number,
        int max,
        string expected
    )
    {
        var text = new SceneObject("count", rect: true).AddComponent<Text>();
        var label = text
            .SceneObject.AddComponent<UI_DefaultIntLabel>()
            .With("_text", text)
            .With("_extra", extra)
            .With("_showTotal", showTotal)
            .With("_showMaxOnly", showMaxOnly);

        label.Set(number, max);

        Assert.Equal(expected, text.Value);
    }

    /// <summary>
    /// The fill is clamped but the caption is not: 12 of 10 is 1.2, shown as a full bar captioned
    /// "12/10", and -2 gives an empty one. A maximum of 0 must give 0 and not the result of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f, "3/10")]
    [InlineData(12, 10, 1f, "12/10")]
    [InlineData(-2, 10, 0f, "-2/10")]
    [InlineData(5, 0, 0f, "5/0")]
    public void The_slider_fills_by_the_clamped_share_of_the_maximum(int number, int max, float fill, string caption)
    {
        var bar = new SceneObject("bar", rect: true);
        var image = bar.AddComponent<Image>();
        var text = new SceneObject("caption", rect: true).AddComponent<Text>();
        var label = bar.AddComponent<UI_SliderIntLabel>().With("_image", image).With("_text", text);
        // None of the cases expects 0.5, so a label that failed to write the fill would be caught,
        // even where 0 is expected.
        image.FillAmount = 0.5f;

        label.Set(number, max);

        Assert.Equal(fill, image.FillAmount, 5);
        Assert.Equal(caption, text.Value);
    }

    [Fact]
    public void Progress_level_marks_and_per_frame_labels_do_their_one_job()
    {
        var bar = new SceneObject("quest", rect: true);
        var image = bar.AddComponent<Image>();
        var text = bar.AddComponent<Text>();
        bar.AddComponent<UI_Progress>().With("_text", text).With("_image", image).Set(0.4f, "2/5");
        Assert.Equal(("2/5", 0.4f), (text.Value, image.FillAmount));

        var reached = new SceneObject("reached");
        var unreached = new SceneObject("unreached");
        var level = new SceneObject("level")
            .AddComponent<UI_IconLevel>()
            .With("_active", reached)
            .With("_inactive", unreached);
        // Each call has to set both objects, one on and the other off, so the pair is compared as
        // a whole.
        level.SetActive();
        Assert.Equal((true, false), (reached.ActiveSelf, unreached.ActiveSelf));
        level.SetInactive();
        Assert.Equal((false, true), (reached.ActiveSelf, unreached.ActiveSelf));

        var ticker = new SceneObject("ticker").AddComponent<Ticker>();
        var updates = 0;
        ticker.OnUpdated += () => updates++;
        Frames(3);
        // Three frames while enabled give three updates. The three after disabling must add none,
        // so the total stays at 3.
        ticker.Enabled = false;
        Frames(3);
        Assert.Equal(3, updates);
    }

    /// <summary>
    /// Adds nothing of its own, so the OnUpdated counted above comes from UI_Label itself.
    /// </summary>
    private sealed class Ticker : UI_Label;
}
