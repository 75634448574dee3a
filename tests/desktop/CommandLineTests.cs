/*
 * Pins down what CommandLine.Parse makes of the arguments: the defaults, the values it reads, and
 * the refusals. Success gives options, and a refusal gives null options, exit code 1 and an error
 * of a single line. No window or game is started, so these cases need no display.
 */
namespace Velmora.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void No_options_open_the_main_scene_in_a_portrait_window()
    {
        var options = CommandLine.Parse([], out var exitCode, out var error);

        Assert.NotNull(options);
        Assert.Equal(0, exitCode);
        Assert.Null(error);
        Assert.Equal(("scenes/main", 540, 960), (options.ScenePath, options.Width, options.Height));
        Assert.Equal(LaunchOptions.DefaultDataDir, options.DataDir);
        // Zero is what Frames holds when no count is given, yet an explicit "--frames 0" is
        // refused below.
        Assert.Equal(0, options.Frames);
    }

    [Fact]
    public void Options_are_read_and_a_screenshot_runs_a_few_frames_unless_told_how_many()
    {
        var options = CommandLine.Parse(
            ["--data-dir", "/tmp/v", "--scene", "fixtures/axes", "--size", "300x500", "--screenshot", "a.png"],
            out _,
            out _
        );

        Assert.NotNull(options);
        Assert.Equal(
            ("/tmp/v", "fixtures/axes", 300, 500),
            (options.DataDir, options.ScenePath, options.Width, options.Height)
        );
        // No --frames was passed, so the count comes from the screenshot default.
        Assert.Equal(("a.png", LaunchOptions.DefaultScreenshotFrames), (options.Screenshot, options.Frames));
        Assert.Equal(9, CommandLine.Parse(["--frames", "9"], out _, out _)!.Frames);
        // A scene other than the main one gets its own folder under the default data directory,
        // named by its path.
        Assert.Equal(
            Path.Combine(LaunchOptions.DefaultDataDir, "samples", "economy"),
            CommandLine.Parse(["--scene", "samples/economy"], out _, out _)!.DataDir
        );
    }

    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "axb")]
    [InlineData("--size", "-540x960")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--colour", "red")]
    [InlineData("--scene", null)]
    [InlineData("--scene", "")]
    [InlineData("--scene", "../../etc/passwd")]
    [InlineData("--scene", "/tmp/other")]
    [InlineData("--data-dir", "")]
    public void A_bad_option_gives_one_line_and_exit_code_1(string option, string? value)
    {
        // A null value stands for an option that ends the command line with nothing after it,
        // unlike "", which is passed as an empty argument.
        string[] args = value is null ? [option] : [option, value];

        var options = CommandLine.Parse(args, out var exitCode, out var error);

        Assert.Null(options);
        Assert.Equal(1, exitCode);
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }
}
