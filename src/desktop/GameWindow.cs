using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The game's window and frame loop: input into the scene, a tick, then the 3D picture with the canvases
/// over it. Closing the window quits the scene.
/// </summary>
internal static class GameWindow
{
    private const string Title = "Velmora";

    /// <summary>Share of the monitor a window may take, leaving room for panels and borders.</summary>
    private const float MonitorShare = 0.92f;

    /// <summary>Runs the scene in a window until it is closed (or the asked frames are done); the exit code.</summary>
    public static int Run(GameHost host, LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"velmora: the window did not open; {Display.Advice}");
            return 1;
        }
        try
        {
            FitToMonitor(options.Width, options.Height);
            // Escape belongs to the game, not to closing the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            WindowIcon.Apply();
            return Loop(host, options);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return;
        var scale = MathF.Min(
            1f,
            MathF.Min(monitorWidth * MonitorShare / width, monitorHeight * MonitorShare / height)
        );
        if (scale >= 1f)
            return;
        Raylib.SetWindowSize((int)(width * scale), (int)(height * scale));
        Raylib.SetWindowPosition(
            (monitorWidth - (int)(width * scale)) / 2,
            (monitorHeight - (int)(height * scale)) / 2
        );
    }

    private static int Loop(GameHost host, LaunchOptions options)
    {
        var scene = host.Scene;
        scene.Screen.HasWindow = true;
        var input = new WindowInput();
        using var renderer = new SceneRenderer();
        using var sound = OpenSound(scene);
        var frames = 0;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose())
        {
            input.Feed(scene, host.SetFocus);
            // A counted run steps a fixed sixtieth so that its pictures do not depend on the machine.
            host.Tick(options.Frames > 0 ? 1f / 60f : Raylib.GetFrameTime());
            Pump(sound);

            Raylib.BeginDrawing();
            var width = Raylib.GetRenderWidth();
            var height = Raylib.GetRenderHeight();
            renderer.Draw(scene, width, height, CanvasPainter.PaintWorld);
            CanvasPainter.PaintScreen(scene);
            frames++;
            var done = options.Frames > 0 && frames >= options.Frames;
            if (done && options.Screenshot is { } path && !Screenshot.Save(path))
                exitCode = 1;
            Raylib.EndDrawing();
            if (done)
                break;
        }
        scene.Quit();
        return exitCode;
    }

    private static SoundOutput? OpenSound(Scene scene)
    {
        try
        {
            return new SoundOutput(scene);
        }
        catch (Exception error)
        {
            Log.Warning($"sound is off: {error.Message}");
            return null;
        }
    }

    private static void Pump(SoundOutput? sound)
    {
        if (sound is null)
            return;
        try
        {
            sound.Pump();
        }
        catch (Exception error)
        {
            // A failing device must not stop the game; it goes on silently.
            Log.Warning($"sound output failed: {error.Message}");
        }
    }
}
