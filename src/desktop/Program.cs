using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>The executable's entry: reads the options, builds the scene and runs it in a window.</summary>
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
        using var console = Log.Attach(
            (level, message) =>
            {
                if (level != LogLevel.Info)
                    Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
            }
        );
        using var scene = new Scene(seed: options.Frames > 0 ? 1 : Environment.TickCount);
        if (!SceneLauncher.Load(scene, options.ScenePath))
        {
            Console.Error.WriteLine($"velmora: there is no scene '{options.ScenePath}'");
            return 1;
        }
        return GameWindow.Run(scene, options);
    }
}
