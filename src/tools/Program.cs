/*
 * Builds the command line for `check`, `autoplay` and `bench`, parses the arguments, and either
 * reports parse errors or runs the chosen command's action. The option objects double as keys:
 * autoplay's action reads each value back from the parse result through the same object that was
 * added to the command.
 */
using System.CommandLine;

namespace Velmora.Tools;

/// <summary>The developer commands. A bad command or option gives one line and exit 1.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Taken from the program's own folder, so `check` finds the content whatever the working
        // directory is.
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var check = new Command("check", "Load every content file and print every problem with its file and line");
        check.SetAction(_ => CheckCommand.Run(contentRoot));

        var scene = new Option<string>("--scene")
        {
            Description = "Content path of the scene",
            DefaultValueFactory = _ => "scenes/main",
        };
        // Nullable so that leaving it out means every level; 3 writes a save at index 2, replacing
        // the one in a kept data folder.
        var level = new Option<int?>("--level")
        {
            Description = "Play only this level, counted from 1, from a save that starts there",
        };
        var seed = new Option<int>("--seed") { Description = "Seed of the run", DefaultValueFactory = _ => 1 };
        var fps = new Option<int>("--fps")
        {
            Description = "Frames a second of game time",
            DefaultValueFactory = _ => 60,
        };
        var shots = new Option<string?>("--shots")
        {
            Description = "Folder for a picture of each stage (needs a display)",
        };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description =
                "Data folder to play in and keep afterwards, with its save (a new or empty one for a fresh save)",
        };
        var autoplay = new Command("autoplay", "Play from a fresh save by touches alone, a line a level")
        {
            scene,
            level,
            seed,
            fps,
            shots,
            dataDir,
        };
        // The clamp keeps the frame time, 1 / fps, between 0.001 and 0.1 s; 0 becomes 10 and so
        // never divides by zero.
        autoplay.SetAction(result =>
            AutoplayCommand.Run(
                result.GetValue(scene)!,
                result.GetValue(level),
                result.GetValue(seed),
                Math.Clamp(result.GetValue(fps), 10, 1000),
                result.GetValue(shots),
                result.GetValue(dataDir)
            )
        );

        var bench = new Command("bench", "Measure the game mid-drive on its heaviest level; prints name value lines");
        bench.SetAction(_ => BenchCommand.Run("scenes/main"));

        var root = new RootCommand("Velmora's developer commands") { check, autoplay, bench };
        var result = root.Parse(args);
        // Tested before Invoke, which would otherwise answer a parse error with its own message
        // and help text.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine(
                $"velmora-tools: {string.Join("; ", result.Errors.Select(e => e.Message))} (see ./dev.sh --help)"
            );
            return 1;
        }
        return result.Invoke();
    }
}
