/*
 * Checks the texts that the driving interface derives from numbers: the reinforcement countdown,
 * the level labels and the victory bar. Each test wires a component to its own text or image,
 * drives it through its methods or a few frames, and compares what is shown.
 */
namespace Velmora.Game.Tests.Ui;

public sealed class DriveLabelsTests : GameTest
{
    [Fact]
    public void The_countdown_shows_minutes_and_two_digit_seconds_and_runs_past_zero_until_stopped()
    {
        // The banner is wired up as a detached template and then instantiated, so the live copy
        // starts with its fields already set.
        var template = SceneObject.CreateDetached("Banner", rect: true);
        template.AddComponent<CanvasGroup>();
        template.AddComponent<Text>();
        template
            .AddComponent<UI_LevelStarted>()
            .With("_group", template.GetComponent<CanvasGroup>())
            .With("_text", template.GetComponent<Text>());
        var banner = Component.Instantiate(template);
        var group = banner.GetComponent<CanvasGroup>()!;
        var text = banner.GetComponent<Text>()!;
        var service = banner.GetComponent<UI_LevelStarted>()!;
        Assert.False(service.Visible);

        service.BeginTimer(95.2f);
        Frames(1);
        Assert.Equal("REINFORCEMENT ARRIVES IN<br><color=white>1:35", text.Value);
        service.BeginTimer(0.4f);
        Frames(1);
        Assert.EndsWith("0:00", text.Value);
        // The 31 frames since the start take about 0.52 seconds at sixty a second, leaving roughly
        // -0.12. Rounded down that is minute -1 and second 59, hence "-1:59".
        Frames(30);
        Assert.EndsWith("-1:59", text.Value);
        // Made opaque by hand, so that the banner being hidden afterwards is the work of
        // StopTimer.
        group.Alpha = 1f;
        service.StopTimer();
        Assert.False(service.Visible);
        Frames(1);
        Assert.EndsWith("-1:59", text.Value);
    }

    [Fact]
    public void The_level_labels_count_from_one()
    {
        var services = new SceneObject("Services");
        services.AddComponent<Levels>().With("_levels", new[] { "levels/a", "levels/b" });
        var levels = MonoServices.Get<Levels>()!;
        // Moves from the first level to the second, index 1 counted from zero, which both labels
        // show as 2.
        levels.Next();
        var title = new SceneObject("Title", rect: true);
        var titleText = title.AddComponent<Text>();
        title.AddComponent<UI_StageTitle>().With("_text", titleText);
        var sentence = new SceneObject("Sentence", rect: true);
        var sentenceText = sentence.AddComponent<Text>();
        sentence.AddComponent<LevelCompletedLabel>().With("_text", sentenceText);
        Frames(1);
        Assert.Equal("Level 2", titleText.Value);
        Assert.Equal("Level 2 in this adventure!", sentenceText.Value);
    }

    /// <summary>
    /// The rows cover a plain share, a half percent that is dropped (12.5 shows as 12) and a value
    /// above one, which is held at 100% and completes the bar.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "50%", false)]
    [InlineData(0.125f, 0.125f, "12%", false)]
    [InlineData(1.2f, 1f, "100%", true)]
    public void The_victory_bar_shows_its_share_and_completes_at_one(float value, float fill, string text, bool done)
    {
        var bar = new SceneObject("Bar", rect: true);
        var image = bar.AddComponent<Image>();
        var label = new SceneObject("Label", rect: true).AddComponent<Text>();
        var progress = bar.AddComponent<UI_VictoryProgress>()
            .With("_fill", image)
            .With("_text", label)
            .With("_settings", new PercentageAnimationStructSettings { Duration = 1.5f });
        var completed = false;
        progress.Begin(() => completed = true);
        // No frame runs after this call, so fill, label and callback must all be up to date when
        // it returns, whatever the animation's duration.
        progress.Set(value);
        Assert.Equal((fill, text, done), (image.FillAmount, label.Value, completed));
    }
}
