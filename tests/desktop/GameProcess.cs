/*
 * Starts the built executable with the given arguments, waits for it to exit and returns its exit
 * code with all it printed. Run first picks how the child gets a display, then adds the arguments
 * and environment, and reads both streams while it waits. A child that outlives the limit is
 * killed and reported as a timeout.
 */
using System.Diagnostics;

namespace Velmora.Desktop.Tests;

/// <summary>
/// Runs the game's executable in its own process: on the display the tests have, or under a virtual
/// screen of its own when there is none.
/// </summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(
        IEnumerable<string> args,
        bool withDisplay = true,
        IReadOnlyDictionary<string, string>? environment = null
    )
    {
        var executable = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "velmora.exe" : "velmora"
        );
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (!withDisplay)
        {
            start.FileName = executable;
            // Both variables must go, or the child would inherit the tests' own X or Wayland
            // display.
            start.Environment["DISPLAY"] = "";
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (Display.IsAvailable(out _))
            start.FileName = executable;
        else if (OnPath("xvfb-run"))
        {
            start.FileName = "xvfb-run";
            // The executable is itself an argument of xvfb-run, so it has to be added before the
            // game's arguments. The screen settings stay one argument despite their spaces.
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", executable })
                start.ArgumentList.Add(arg);
        }
        else
            throw new InvalidOperationException("window tests need an X display or xvfb-run (package xvfb)");
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // Applied last, so a caller's value wins over the inherited one and over the blank DISPLAY
        // above.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        using var process = Process.Start(start)!;
        // Reading starts before the wait: a child that fills a pipe nobody reads would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // The whole tree, since under xvfb-run the game is a child of the process started
            // here.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(
                $"velmora {string.Join(' ', args)} did not finish within {Limit.TotalSeconds} s"
            );
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
