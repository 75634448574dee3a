using System.Diagnostics;

namespace Velmora.Desktop.Tests;

/// <summary>
/// The real executable in a real window, driven from outside with X events: it waits for the window,
/// clicks into it, takes pictures of it and reads the run's data folder. It uses the display the tests
/// have, or a virtual screen of its own.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _game;
    private readonly Process? _screen;
    private readonly string _display;

    private LiveGame(Process game, Process? screen, string display, string dataDir, string window)
    {
        _game = game;
        _screen = screen;
        _display = display;
        DataDir = dataDir;
        Window = window;
    }

    public string DataDir { get; }

    /// <summary>The X window id.</summary>
    public string Window { get; }

    public int ProcessId => _game.Id;

    public bool HasExited => _game.HasExited;

    /// <summary>
    /// Starts the game on a scene with a data folder, and environment variables of its own, and waits until its
    /// window is mapped.
    /// </summary>
    public static LiveGame Start(string scene, string dataDir, IReadOnlyDictionary<string, string>? environment = null)
    {
        var (display, screen) = OpenDisplay();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "velmora"))
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "--scene", scene, "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var game = Process.Start(start)!;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = Step(
                "the Velmora window opens",
                () => Tool(display, "xdotool", "search", "--onlyvisible", "--name", "^Velmora$").Split('\n')[0]
            );
            var live = new LiveGame(game, screen, display, dataDir, window);
            // The window is fitted to the monitor just after it opens; wait until its size holds still.
            var size = live.Size();
            Step(
                "the window settles at its size",
                () =>
                {
                    Thread.Sleep(200);
                    var now = live.Size();
                    var settled = now == size;
                    size = now;
                    return settled ? "settled" : null;
                }
            );
            return live;
        }
        catch
        {
            game.Kill(entireProcessTree: true);
            if (screen is not null)
                StopScreen(screen);
            throw;
        }
    }

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size()
    {
        var geometry = Tool(_display, "xdotool", "getwindowgeometry", "--shell", Window);
        int Read(string key) =>
            int.Parse(
                geometry.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]
            );
        return (Read("WIDTH"), Read("HEIGHT"));
    }

    /// <summary>
    /// Moves the real pointer to a point of the window (pixels from its top left) and clicks, the button let
    /// go at once, as a remote desktop or a quick hand clicks.
    /// </summary>
    public void Click(int x, int y)
    {
        Tool(_display, "xdotool", "mousemove", "--window", Window, x.ToString(), y.ToString());
        Tool(_display, "xdotool", "click", "1");
    }

    /// <summary>A click whose button is held for a number of milliseconds (zero lets go at once).</summary>
    public void ClickHeld(int x, int y, int milliseconds)
    {
        Tool(_display, "xdotool", "mousemove", "--window", Window, x.ToString(), y.ToString());
        Tool(_display, "xdotool", "mousedown", "1");
        if (milliseconds > 0)
            Thread.Sleep(milliseconds);
        Tool(_display, "xdotool", "mouseup", "1");
    }

    /// <summary>Takes the window off the screen, as a player who minimises it.</summary>
    public void Unmap() => Tool(_display, "xdotool", "windowunmap", "--sync", Window);

    /// <summary>Puts the window back and gives it the focus, as a window manager does.</summary>
    public void MapAndFocus()
    {
        Tool(_display, "xdotool", "windowmap", "--sync", Window);
        Focus();
    }

    /// <summary>Gives the window the keyboard focus.</summary>
    public void Focus() => Tool(_display, "xdotool", "windowfocus", "--sync", Window);

    /// <summary>Moves the keyboard focus away from the window, to the screen's root.</summary>
    public void FocusElsewhere()
    {
        var root = Tool(_display, "xwininfo", "-root")
            .Split('\n')
            .First(l => l.Contains("Window id:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        Tool(_display, "xdotool", "windowfocus", root);
    }

    /// <summary>A quick press, as a player's tap: held for a few frames, with a short pause after.</summary>
    public void Press(int x, int y)
    {
        Tool(_display, "xdotool", "mousemove", "--window", Window, x.ToString(), y.ToString());
        Tool(_display, "xdotool", "mousedown", "1");
        Thread.Sleep(80);
        Tool(_display, "xdotool", "mouseup", "1");
        Thread.Sleep(80);
    }

    /// <summary>
    /// From the game as it opens to a drive about to begin: a tap brings the camera back to the truck, a drag of
    /// the view brings the start button, whose centre stands 260 reference units above the bottom, and it is
    /// pressed.
    /// </summary>
    public void PressStart()
    {
        var (width, height) = Size();
        Thread.Sleep(1500);
        Click(width / 2, height / 2);
        Drag(width / 2, height * 6 / 10, width / 2, height * 4 / 10);
        Thread.Sleep(2600);
        Click(width / 2, height - (int)(260 * height / 1920f));
        Thread.Sleep(600);
    }

    /// <summary>Presses at one point, moves to another in steps, and lets go.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        Tool(_display, "xdotool", "mousemove", "--window", Window, fromX.ToString(), fromY.ToString());
        Tool(_display, "xdotool", "mousedown", "1");
        for (var i = 1; i <= 8; i++)
        {
            Thread.Sleep(60);
            var x = fromX + (toX - fromX) * i / 8;
            var y = fromY + (toY - fromY) * i / 8;
            Tool(_display, "xdotool", "mousemove", "--window", Window, x.ToString(), y.ToString());
        }
        Tool(_display, "xdotool", "mouseup", "1");
    }

    /// <summary>Holds the button down at a point for a while.</summary>
    public void Hold(int x, int y, int milliseconds)
    {
        Tool(_display, "xdotool", "mousemove", "--window", Window, x.ToString(), y.ToString());
        Tool(_display, "xdotool", "mousedown", "1");
        Thread.Sleep(milliseconds);
        Tool(_display, "xdotool", "mouseup", "1");
    }

    /// <summary>A picture of the window as the screen shows it.</summary>
    public string Picture(string path)
    {
        Tool(_display, "import", "-window", Window, path);
        return path;
    }

    /// <summary>Takes pictures of the window until one passes the test; the last one is kept at the path.</summary>
    public void WaitForPicture(string step, string path, Func<SkiaSharp.SKBitmap, bool> passes) =>
        Step(
            step,
            () =>
            {
                using var bitmap = SkiaSharp.SKBitmap.Decode(Picture(path));
                return bitmap is not null && passes(bitmap) ? path : null;
            }
        );

    /// <summary>Waits until a file of the run's data folder holds a text.</summary>
    public void WaitForData(string step, string file, string text) =>
        Step(
            step,
            () =>
            {
                var path = Path.Combine(DataDir, file);
                return File.Exists(path) && ReadShared(path).Contains(text, StringComparison.Ordinal) ? text : null;
            }
        );

    /// <summary>Waits until the run's log holds a line.</summary>
    public void WaitForLog(string step, string text) =>
        Step(
            step,
            () =>
            {
                var log = Path.Combine(DataDir, "game.log");
                return File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal) ? text : null;
            }
        );

    public void Kill() => _game.Kill(entireProcessTree: true);

    public void Dispose()
    {
        if (!_game.HasExited)
            _game.Kill(entireProcessTree: true);
        _game.WaitForExit(5000);
        _game.Dispose();
        if (_screen is not null)
        {
            StopScreen(_screen);
            _screen.Dispose();
        }
    }

    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Retries until <paramref name="attempt"/> gives a value; a time-out names the step.</summary>
    public static string Step(string step, Func<string?> attempt)
    {
        var clock = Stopwatch.StartNew();
        Exception? last = null;
        while (clock.Elapsed < Patience)
        {
            try
            {
                if (attempt() is { Length: > 0 } value)
                    return value;
            }
            catch (Exception error) when (error is InvalidOperationException or IOException)
            {
                last = error;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"timed out waiting until {step}" + (last is null ? "" : $": {last.Message}"));
    }

    private static (string Display, Process? Screen) OpenDisplay()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
            return (current, null);
        for (var n = 140; n < 180; n++)
        {
            if (HeldByLiveServer($"/tmp/.X{n}-lock"))
                continue;
            var screen = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp"))!;
            var display = $":{n}";
            try
            {
                Step("the virtual screen starts", () => Tool(display, "xdpyinfo").Length > 0 ? "up" : null);
                return (display, screen);
            }
            catch (TimeoutException)
            {
                StopScreen(screen);
            }
        }
        throw new InvalidOperationException("no X display, and no virtual screen could be started (package xvfb)");
    }

    /// <summary>Whether a display's lock file names a server that still runs (a stale one is taken over).</summary>
    private static bool HeldByLiveServer(string lockFile)
    {
        try
        {
            return File.Exists(lockFile)
                && int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid)
                && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Asks the virtual screen to stop, so that it removes its lock file, and kills it if it will not.</summary>
    private static void StopScreen(Process screen)
    {
        if (screen.HasExited)
            return;
        using (var term = Process.Start("kill", $"-TERM {screen.Id}"))
            term.WaitForExit();
        if (!screen.WaitForExit(3000))
            screen.Kill();
    }

    private static string Tool(string display, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(
                $"{program} {string.Join(' ', args)}: {process.StandardError.ReadToEnd().Trim()}"
            );
        return output.Trim();
    }
}
