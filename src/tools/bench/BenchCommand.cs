using System.Diagnostics;
using System.Globalization;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Measures the game in the middle of a drive on its heaviest level and prints "name value" lines. It
/// asserts nothing: the figures are for reading and comparing.
/// </summary>
public static class BenchCommand
{
    private const float Frame = 1f / 60f;

    /// <summary>How long the drive runs unmeasured before the simulation is timed.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    /// <summary>Frames a simulation sample times: ten game seconds, tens of milliseconds of real time.</summary>
    private const int SampleFrames = 600;

    /// <summary>Simulation samples, of which the median is reported.</summary>
    private const int Samples = 31;

    /// <summary>Battles of each size, of which the median is reported.</summary>
    private const int BattleRepeats = 3;

    public static int Run(string scene)
    {
        var print = new List<(string, double)>();
        if (MeasureDrive(scene, print) is var failed and not 0)
            return failed;
        // An unmeasured battle first, so that the towers' and the enemies' code is compiled before either is timed.
        BattleBench.Run(400, repeats: 1);
        print.Add(("battle_100_ms", BattleBench.Run(100, BattleRepeats)));
        print.Add(("battle_400_ms", BattleBench.Run(400, BattleRepeats)));
        print.Add(("resident_mb", Environment.WorkingSet / (1024.0 * 1024.0)));
        foreach (var (name, value) in print)
            Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
        return 0;
    }

    /// <summary>The drive's figures, measured on the scene's heaviest level.</summary>
    private static int MeasureDrive(string scene, List<(string, double)> print)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = GameHost.Start(
                new HostOptions
                {
                    ScenePath = scene,
                    DataDirectory = dataDir,
                    Seed = 1,
                    ConsoleLog = false,
                    ScreenWidth = 540,
                    ScreenHeight = 960,
                }
            );
            var levels = MonoServices.Get<Levels>();
            var flow = MonoServices.Get<InGameStateManager>();
            if (levels is null || flow is null)
            {
                Console.WriteLine($"{scene}: the scene has no level flow, and the game's scene was expected");
                return 1;
            }
            levels.Index = HeaviestLevel(levels);
            flow.Restart();
            var finger = new Finger(host.Scene);
            var pilot = new LevelPilot(host.Scene, finger);
            Drive(host, pilot, until: () => pilot.DriveStartedAt is { } t && host.Scene.Time.Now - t > 1.5);

            // While measuring, a finger holds the right half: the truck circles and the game alone is timed.
            finger.Hold(new System.Numerics.Vector2(host.Scene.Screen.Width * 0.75f, host.Scene.Screen.Height * 0.5f));
            var truck = host.Scene.FindAll<Truck>().First()!;
            print.Add(("simulation_realtime_ratio", Simulate(host, truck, out var bytes)));
            print.Add(("simulation_bytes_per_frame", bytes));
            print.Add(("restart_ms", Restart(host, flow)));

            using (var window = Desktop.PictureTaker.Open(host.Scene, out var problem))
            {
                // Drawn as on screen, so that the frames measured come from a window that has been drawing.
                Drive(host, pilot, until: () => pilot.DriveStartedAt is { } t && host.Scene.Time.Now - t > 1.5, window);
                if (window is null)
                    Console.Error.WriteLine($"bench: the frame figures need a display: {problem}");
                else
                    Window(host, pilot, window, print);
            }
            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>The level whose template holds the most objects.</summary>
    private static int HeaviestLevel(Levels levels)
    {
        var best = 0;
        var most = -1;
        for (var i = 0; i < levels.Stages.Length; i++)
        {
            var template = ContentLibrary.Current.Load<SceneObject>(levels.Stages[i]);
            var count = template.GetComponentsInChildren<Component>(includeInactive: true).Length;
            if (count > most)
            {
                most = count;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// Plays on until the condition holds, a frame each sixtieth of a second by the clock as on screen: the
    /// runtime compiles the game's hot code as play goes on, and a drive hurried through in a few
    /// milliseconds would leave the figures measuring that instead of a game in the middle of a drive.
    /// </summary>
    private static void Drive(GameHost host, LevelPilot pilot, Func<bool> until, Desktop.PictureTaker? window = null)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 60 * 60 && !until(); i++)
        {
            Step(host, pilot);
            window?.Draw(host.Scene);
            var early = TimeSpan.FromSeconds((i + 1) * (double)Frame) - clock.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep(early);
        }
    }

    private static void Step(GameHost host, LevelPilot pilot)
    {
        pilot.Step(Frame);
        host.Tick(Frame);
        pilot.AfterFrame();
    }

    /// <summary>
    /// Game seconds simulated per second of real time, the median of many samples, and the bytes allocated per
    /// frame over them. The runtime recompiles the hot code with its full optimiser only after it has run for a
    /// while, at about half speed until then, so the drive first goes on unmeasured for <see cref="WarmUp"/>.
    /// The tank is filled before each sample, so that the drive never ends while it is measured.
    /// </summary>
    private static double Simulate(GameHost host, Truck truck, out double bytesPerFrame)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < WarmUp)
        {
            truck.Fuel.Current = truck.Fuel.Maximum;
            for (var i = 0; i < SampleFrames; i++)
                host.Tick(Frame);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var ratios = new List<double>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var sample = 0; sample < Samples; sample++)
        {
            truck.Fuel.Current = truck.Fuel.Maximum;
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < SampleFrames; i++)
                host.Tick(Frame);
            ratios.Add(SampleFrames * Frame / clock.Elapsed.TotalSeconds);
        }
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)(Samples * SampleFrames);
        return Percentile(ratios, 0.5);
    }

    /// <summary>How long rebuilding the level and its vehicle takes, in milliseconds.</summary>
    private static double Restart(GameHost host, InGameStateManager flow)
    {
        var clock = Stopwatch.StartNew();
        flow.Restart();
        host.Tick(Frame);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void Window(
        GameHost host,
        LevelPilot pilot,
        Desktop.PictureTaker window,
        List<(string, double)> print
    )
    {
        window.Draw(host.Scene);
        print.Add(("first_frame_ms", FirstFrame()));
        var empty = new List<double>();
        for (var i = 0; i < 120; i++)
        {
            var clock = Stopwatch.StartNew();
            window.DrawEmpty();
            empty.Add(clock.Elapsed.TotalMilliseconds);
        }
        // The drawing code runs unmeasured first, as the simulation does, so the runtime has recompiled it.
        for (var i = 0; i < 120; i++)
        {
            host.Tick(Frame);
            window.Draw(host.Scene);
        }
        var frames = new List<double>();
        for (var i = 0; i < 300; i++)
        {
            var clock = Stopwatch.StartNew();
            host.Tick(Frame);
            window.Draw(host.Scene);
            frames.Add(clock.Elapsed.TotalMilliseconds);
        }
        print.Add(("empty_frame_ms", Percentile(empty, 0.5)));
        print.Add(("frame_ms_median", Percentile(frames, 0.5)));
        print.Add(("frame_ms_p99", Percentile(frames, 0.99)));
    }

    /// <summary>
    /// From the start of the game's own process to its first frame on screen: the executable is run for one
    /// frame and timed to its exit, so the figure also holds the closing, an upper bound.
    /// </summary>
    private static double FirstFrame()
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "velmora");
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-first-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--frames", "1", "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        game.WaitForExit(30_000);
        clock.Stop();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException) { }
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)(share * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
