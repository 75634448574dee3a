using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>The executable's entry: reads the options, starts the game and runs it in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var exitCode, out var error);
        if (options is null)
        {
            if (error is not null)
                Console.Error.WriteLine($"velmora: {error} (see velmora --help)");
            return exitCode;
        }
        if (!Display.IsAvailable(out var problem))
        {
            Console.Error.WriteLine($"velmora: {problem}; {Display.Advice}");
            return 1;
        }
        // A scene or a level the game cannot go on without that does not build ends the run with its problems.
        try
        {
            using var host = GameHost.Start(
                new HostOptions
                {
                    ScenePath = options.ScenePath,
                    DataDirectory = options.DataDir,
                    // A counted run (for a picture) is repeatable; a played one differs each time.
                    Seed = options.Frames > 0 ? 1 : Environment.TickCount,
                    ScreenWidth = options.Width,
                    ScreenHeight = options.Height,
                },
                SceneLauncher.CodeFixture(options.ScenePath)
            );
            return GameWindow.Run(host, options);
        }
        catch (ContentException problems)
        {
            foreach (var line in problems.Problems)
                Console.Error.WriteLine(line);
            return 1;
        }
    }
}
