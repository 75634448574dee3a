using System.Globalization;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Plays the game from a fresh save by touches alone, without a window: a line for each level, such as
/// "Level_01 won 23.4s", or for each goal of a sample scene, and exit code 1 on a lost level, a missed goal
/// or a logged error. The save lives in a throwaway data folder, or in one that is named and then kept.
/// </summary>
public static class AutoplayCommand
{
    /// <summary>Game seconds a level may take before it counts as missed.</summary>
    private const float LevelLimit = 180f;

    public static int Run(string scene, int? level, int seed, int fps, string? shots = null, string? keptDataDir = null)
    {
        var dataDir =
            keptDataDir ?? Path.Combine(Path.GetTempPath(), "velmora-autoplay-" + Guid.NewGuid().ToString("N"));
        var errors = new List<string>();
        using var sink = Log.Attach(
            (lineLevel, message) =>
            {
                if (lineLevel == LogLevel.Error)
                    errors.Add(message);
            }
        );
        try
        {
            if (level is { } first)
                StartAt(dataDir, first - 1);
            var options = new HostOptions
            {
                ScenePath = scene,
                DataDirectory = dataDir,
                Seed = seed,
                ConsoleLog = false,
                ScreenWidth = 540,
                ScreenHeight = 960,
            };
            if (SampleTour.For(scene) is { } stages)
            {
                var reached = PlayStages(options, stages, fps, shots);
                foreach (var error in errors)
                    Console.WriteLine("error: " + error);
                return reached && errors.Count == 0 ? 0 : 1;
            }
            using var host = GameHost.Start(options);
            var levels = MonoServices.Get<Levels>();
            if (levels is null)
            {
                Console.WriteLine($"{scene}: the scene has no level list, and the game's scene was expected");
                return 1;
            }
            using var pictures = shots is null ? null : OpenPictures(host.Scene);
            if (shots is not null && pictures is null)
                return 1;
            var count = level is null ? levels.FloorsCount : 1;
            var missed = false;
            for (var i = 0; i < count && !missed; i++)
                missed = !PlayLevel(
                    host,
                    levels,
                    1f / fps,
                    pictures is null ? null : new Album(pictures, host.Scene, shots!)
                );
            foreach (var error in errors)
                Console.WriteLine("error: " + error);
            return missed || errors.Count > 0 ? 1 : 0;
        }
        catch (ContentException problems)
        {
            foreach (var line in problems.Problems)
                Console.WriteLine(line);
            return 1;
        }
        finally
        {
            try
            {
                if (keptDataDir is null)
                    Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Plays a sample's stages in order, each on a fresh start of the game over the same data folder, so that
    /// every stage after the first begins as a player who closed the game and came back.
    /// </summary>
    private static bool PlayStages(HostOptions options, Func<Scene, Finger, Goal[]>[] stages, int fps, string? shots)
    {
        var number = 0;
        foreach (var stage in stages)
        {
            using var host = GameHost.Start(options);
            var finger = new Finger(host.Scene);
            using var camera = shots is null ? null : OpenPictures(host.Scene);
            if (shots is not null && camera is null)
                return false;
            if (!SampleTour.Play(host, stage(host.Scene, finger), finger, 1f / fps, ref number, camera, shots))
                return false;
        }
        return true;
    }

    private static Desktop.PictureTaker? OpenPictures(Scene scene)
    {
        var taker = Desktop.PictureTaker.Open(scene, out var problem);
        if (taker is null)
            Console.WriteLine($"autoplay: --shots needs a display: {problem}");
        return taker;
    }

    /// <summary>The pictures of one level: one at each stage of play, and one every two seconds of driving.</summary>
    private sealed class Album(Desktop.PictureTaker taker, Scene scene, string folder)
    {
        private string _stage = "";
        private string _level = "";
        private double _levelStarted;
        private int _number;
        private double _lastDriving;

        public void Frame(string level, string stage)
        {
            if (level != _level)
            {
                _level = level;
                _levelStarted = scene.Time.Now;
            }
            // A level opens under the fader, which takes 0.6 s to clear: a picture before that is one colour.
            if (scene.Time.Now - _levelStarted < 0.8)
                return;
            var driving = stage == "Driving" && scene.Time.Now - _lastDriving >= 2.0;
            if (stage == _stage && !driving)
                return;
            if (stage == "Driving")
                _lastDriving = scene.Time.Now;
            _stage = stage;
            _number++;
            taker.Take(scene, Path.Combine(folder, $"{level}-{_number:00}-{stage}.png"));
        }
    }

    /// <summary>Writes a save that opens at a given level, without upgrades.</summary>
    private static void StartAt(string dataDir, int index)
    {
        Directory.CreateDirectory(dataDir);
        var record = JsonRecord.Write(new LevelsData(index));
        var file = new Dictionary<string, object>
        {
            ["ints"] = new Dictionary<string, int>(),
            ["floats"] = new Dictionary<string, float>(),
            ["strings"] = new Dictionary<string, string> { ["Levels"] = record },
        };
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), System.Text.Json.JsonSerializer.Serialize(file));
    }

    /// <summary>Plays the level now loaded until its victory is taken; false when it is lost or runs out of time.</summary>
    private static bool PlayLevel(GameHost host, Levels levels, float frameTime, Album? album)
    {
        var scene = host.Scene;
        var finger = new Finger(scene);
        var pilot = new LevelPilot(scene, finger);
        var flow = MonoServices.Get<InGameStateManager>();
        // The level being played is the one standing when its pilot begins; the next one replaces it.
        Velmora.Level? played = null;
        var name = levels.GetLevelName();
        double? wonAt = null;
        for (var t = 0f; t < LevelLimit; t += frameTime)
        {
            if (played is null && flow?.Level is { } loaded)
            {
                played = loaded;
                name = levels.GetLevelName();
            }
            pilot.Step(frameTime);
            host.Tick(frameTime);
            pilot.AfterFrame();
            album?.Frame(name, pilot.StageName);
            if (MonoServices.Get<UI_Death>() is { Visuals.ActiveInHierarchy: true })
            {
                var cause = InterfaceLocator.Shows(scene, "You ran out of fuel!") ? "ran out of fuel" : "crashed";
                album?.Frame(name, "Lost");
                Console.WriteLine($"{name} lost: {cause}");
                return false;
            }
            if (wonAt is null && MonoServices.Get<UI_Victory>() is { Showing: true })
                wonAt = scene.Time.Now;
            if (pilot.Finished && played is not null && flow?.Level is { } now && now != played)
            {
                var seconds = (wonAt ?? scene.Time.Now) - (pilot.DriveStartedAt ?? 0);
                Console.WriteLine($"{name} won {seconds.ToString("0.0", CultureInfo.InvariantCulture)}s");
                return true;
            }
        }
        Console.WriteLine($"{name} missed: still {pilot.StageName} after {LevelLimit} s");
        return false;
    }
}
