/*
 * Checks three displays of the loaded defence HUD: the wave counter, the build countdown and the
 * stage health. The constructor instantiates the HUD, and tests reach its views through
 * MonoServices or the HUD's children, drive them with plain calls and read back texts and fills.
 * Text and Fill look elements up by the end of their path.
 */
namespace Velmora.Game.Tests.UI.Combat;

/// <summary>The wave counter, the build countdown and the stage health of the game's defence display.</summary>
public sealed class WavesHudTests : GameTest
{
    private readonly SceneObject _hud;

    public WavesHudTests() => _hud = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/waves/hud"));

    /// <summary>
    /// Inactive objects are searched too, since parts of the HUD start hidden. Single throws unless
    /// exactly one path ends this way, so the ending must be long enough to be unique.
    /// </summary>
    private Text Text(string path) =>
        _hud.GetComponentsInChildren<Text>(true)
            .Single(text => text.SceneObject.Path.EndsWith(path, StringComparison.Ordinal));

    private Image Fill(string path) =>
        _hud.GetComponentsInChildren<Image>(true)
            .Single(image => image.SceneObject.Path.EndsWith(path, StringComparison.Ordinal));

    /// <summary>
    /// The fill is the waves passed over the steps between first and last: wave 3 of 5 is 2 / 4, or
    /// 0.5. A single wave would divide 0 by 0 and must read 0. A maximum of int.MaxValue is written
    /// as INFINITE and leaves the bar empty.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "WAVE 1/5", 0f)]
    [InlineData(3, 5, "WAVE 3/5", 0.5f)]
    [InlineData(5, 5, "WAVE 5/5", 1f)]
    [InlineData(1, 1, "WAVE 1/1", 0f)]
    [InlineData(2, int.MaxValue, "WAVE 2/ INFINITE", 0f)]
    public void The_counter_reads_the_wave_of_the_waves_and_fills_from_the_first_to_the_last(
        int current,
        int maximum,
        string reads,
        float fill
    )
    {
        MonoServices.Get<UI_Waves>()!.UpdateVisualization(current, maximum);

        Assert.Equal(reads, Text("Waves/Bar/Text").Value);
        Assert.Equal(fill, Fill("Waves/Bar/Fill").FillAmount, 4);
    }

    [Fact]
    public void The_countdown_shows_for_a_build_phase_fills_over_its_length_and_starts_again_with_a_new_one()
    {
        var build = MonoServices.Get<UI_BuildVisualization>()!;
        var timer = _hud.Transform.Find("Build")!.Find("Timer")!.SceneObject;
        var bar = Fill("Build/Timer/Bar/Fill");
        Assert.False(timer.ActiveSelf);

        build.Begin(2f);
        // Sixty frames are one second, half of the two-second phase.
        Frames(60);
        Assert.True(timer.ActiveSelf);
        Assert.Equal(0.5f, bar.FillAmount, 2);

        // Begun without an End in between. One second of four gives 0.25 only if the time already
        // counted is thrown away.
        build.Begin(4f);
        Frames(60);
        Assert.Equal(0.25f, bar.FillAmount, 2);

        // A phase without length has no share to compute, and the bar must stay at 0.
        build.Begin(0f);
        Frames(30);
        Assert.Equal(0f, bar.FillAmount);

        build.End();
        Assert.False(timer.ActiveSelf);
    }

    [Fact]
    public void The_stage_health_reads_100_until_it_follows_a_health_then_its_value_with_a_pulse_on_each_change()
    {
        var display = _hud.GetComponentInChildren<UI_StageHealth>()!;
        var pulse = display.GetComponent<Animations>()!;
        var number = Text("Health/Number");

        // With no health to follow, the number is 100 and no pulse plays.
        display.SetHealth(null);
        Assert.Equal("100", number.Value);
        Assert.False(pulse.Playing);

        var health = new EntityHealth(new HealthSettings { Starting = 10f, Maximum = 10f });
        // Following a health shows its current value and pulses at once, before that value has
        // changed.
        display.SetHealth(health);
        Assert.Equal("10", number.Value);
        Assert.True(pulse.Playing);

        // The fraction is kept in the text and not rounded to a whole number.
        health.Current = 9.5f;
        Assert.Equal("9.5", number.Value);

        // A health no longer followed changes nothing on the display.
        display.SetHealth(new EntityHealth(new HealthSettings { Starting = 3f, Maximum = 3f }));
        health.Current = 1f;
        Assert.Equal("3", number.Value);
    }
}
