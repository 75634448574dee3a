using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The game's window and frame loop: input into the scene, a tick, then the 3D picture with the canvases
/// over it. While the window is away (minimised, hidden or without the focus) no frame runs; closing the
/// window quits the scene.
/// </summary>
internal static class GameWindow
{
    private const string Title = "Velmora";

    /// <summary>A test's stand-in for a slow machine: every frame takes at least this many milliseconds.</summary>
    public const string SlowFramesVariable = "VELMORA_FRAME_MS";

    /// <summary>How long the loop sleeps between looks at the window while it is away, in milliseconds.</summary>
    private const int AwayWaitMs = 100;

    /// <summary>Runs the scene in a window until it is closed (or the asked frames are done); the exit code.</summary>
    public static int Run(GameHost host, LaunchOptions options)
    {
        using var window = SdlWindow.Open(Title, options.Width, options.Height, hidden: false, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"velmora: {problem}");
            return 1;
        }
        return Loop(host, options, window);
    }

    private static int Loop(GameHost host, LaunchOptions options, SdlWindow window)
    {
        var scene = host.Scene;
        scene.Screen.HasWindow = true;
        var input = new WindowInput(window);
        SceneRenderer renderer;
        try
        {
            renderer = new SceneRenderer();
        }
        catch (InvalidOperationException error)
        {
            // A driver that takes the context but not the shaders.
            Console.Error.WriteLine($"velmora: the drawing cannot start: {error.Message}");
            return 1;
        }
        using var _ = renderer;
        using var sound = OpenSound(scene);
        var counted = options.Frames > 0;
        var pacer = new FramePacer(window.RefreshRate, window.SyncsToDisplay);
        var slow = SlowFrames();
        var frames = 0;
        var exitCode = 0;
        pacer.Restart();
        while (true)
        {
            input.Poll(scene, host.SetFocus);
            if (input.QuitAsked)
                break;
            // A counted run is a picture or a test: it does not wait for the window to come back.
            if (input.Away && !counted)
            {
                while (input.Away && !input.QuitAsked)
                    input.Poll(scene, host.SetFocus, AwayWaitMs);
                pacer.Restart();
                continue;
            }
            input.Feed(scene);
            var lap = pacer.Lap();
            // A counted run steps a fixed sixtieth so that its pictures do not depend on the machine.
            host.Tick(counted ? 1f / 60f : lap);
            Pump(sound);

            var (width, height) = window.PixelSize;
            renderer.Draw(scene, width, height);
            frames++;
            var done = counted && frames >= options.Frames;
            if (done && options.Screenshot is { } path && !Screenshot.Save(path, width, height))
                exitCode = 1;
            window.Swap();
            if (done)
                break;
            if (slow > 0)
                pacer.Stretch(slow);
            else if (!counted)
                pacer.Wait();
        }
        scene.Quit();
        return exitCode;
    }

    private static double SlowFrames() =>
        int.TryParse(Environment.GetEnvironmentVariable(SlowFramesVariable), out var ms) && ms > 0 ? ms / 1000.0 : 0;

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
