/*
 * Turns the argument array into a `LaunchOptions`, or into an exit code and at most one error
 * line. `Parse` declares the options and hands the raw text of most of them to a `Parse…` helper,
 * which returns a value or records an error on its result. The recorded errors are checked before
 * the command is invoked, so the filler a helper returns after an error never reaches the launch
 * options. Only the invoked action builds those options, from values that have passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>Reads the executable's options; a bad one gives a single line to show, never an exception.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The options, or null with <paramref name="exitCode"/> set when the run ends here: 1 with
    /// <paramref name="error"/> for a bad option, 0 after help or the version was printed.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode, out string? error)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for preferences, analytics and the log; each sample scene has its own by default",
            HelpName = "DIR",
            CustomParser = ParseFolder,
        };
        var scene = new Option<string>("--scene")
        {
            Description = "Content path of the scene to open",
            HelpName = "PATH",
            DefaultValueFactory = _ => LaunchOptions.DefaultScene,
            CustomParser = ParseScene,
        };
        var size = new Option<WindowSize>("--size")
        {
            Description = "Window size in pixels, such as 540x960",
            HelpName = "WxH",
            DefaultValueFactory = _ => new WindowSize(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight),
            CustomParser = ParseSize,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Write a PNG of the last frame to this file and close",
            HelpName = "PATH",
        };
        // No default is given, so an absent option reads as 0, which `ParseFrames` never accepts
        // from the user; 0 therefore means "not given".
        var frames = new Option<int>("--frames")
        {
            Description = "Run this many frames of 1/60 s, then close",
            HelpName = "N",
            CustomParser = ParseFrames,
        };
        var root = new RootCommand("Velmora: drive, smash things for fuel, deliver passengers, dodge traffic.")
        {
            dataDir,
            scene,
            size,
            screenshot,
            frames,
        };

        // Filled in by the action below during `Invoke`. Help and version run their own action
        // instead, so this stays null and the caller gets null with exit code 0.
        LaunchOptions? options = null;
        root.SetAction(result =>
        {
            var (width, height) = result.GetValue(size);
            var shot = result.GetValue(screenshot);
            var count = result.GetValue(frames);
            // A screenshot needs a last frame, so it gets a frame count of its own when none was
            // given; `--frames 5` with a screenshot stays 5.
            if (count == 0 && shot is not null)
                count = LaunchOptions.DefaultScreenshotFrames;
            // Read before the folder, because the default data folder is derived from the scene
            // path.
            var scenePath = result.GetValue(scene)!;
            var folder = result.GetValue(dataDir) ?? LaunchOptions.DefaultDataDirFor(scenePath);
            options = new LaunchOptions(folder, scenePath, width, height, shot, count);
        });

        var parsed = root.Parse(args);
        // Must come before `Invoke`, which would otherwise handle the errors itself. With several
        // bad options just the first message is passed on.
        if (parsed.Errors.Count > 0)
        {
            exitCode = 1;
            error = parsed.Errors[0].Message;
            return null;
        }
        exitCode = parsed.Invoke();
        error = null;
        return options;
    }

    private static string? ParseFolder(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (!string.IsNullOrWhiteSpace(text))
            return text;
        result.AddError("--data-dir wants a folder, not an empty text");
        return null;
    }

    /// <summary>The tidy scene path: the sample's data folder is named after it, so a refused one opens nothing.</summary>
    private static string ParseScene(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (ContentLibrary.Tidy(text, out var why) is { } tidy)
            return tidy;
        result.AddError($"--scene: {why}; a content path such as {LaunchOptions.DefaultScene} was expected");
        return "";
    }

    private static int ParseFrames(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // `NumberStyles.None` takes digits alone: "+5", "-5", " 5" and "1,000" are refused, as is
        // a number too large for an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1)
            return frames;
        result.AddError($"--frames wants a whole number of 1 or more, not '{text}'");
        return 0;
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // "540x960" gives "540" and "960". "540" gives one part and "1x2x3" three, so both fail
        // the count; "x960" has an empty first part, which fails to parse.
        var parts = text.Split('x', 'X');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 64 and <= 16384
            && height is >= 64 and <= 16384
        )
            return new WindowSize(width, height);
        result.AddError($"--size wants WIDTHxHEIGHT in pixels from 64 to 16384, such as 540x960, not '{text}'");
        return default;
    }
}

/// <summary>A window size as the command line writes it.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>
    /// Replaces the record's generated text with the form `ParseSize` reads, such as 540x960.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";
}
