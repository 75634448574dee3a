using System.Globalization;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Plays a sample scene by touches alone: its goals one after another, a line each, such as
/// "goal felled a crystal target with the sword 4.2s"; false at the first goal missed.
/// </summary>
internal static class SampleTour
{
    /// <summary>
    /// The play-throughs of the sample scenes that have one: the goals of each stage, every stage after the first
    /// played after the game has been closed and opened again.
    /// </summary>
    public static Func<Scene, Finger, Goal[]>[]? For(string scene) =>
        scene switch
        {
            "samples/armoury" => [ArmouryGoals.Make],
            "samples/economy" => [EconomyGoals.Make],
            "samples/town" => TownGoals.Stages,
            "samples/defence" => DefenceGoals.Stages,
            "samples/dungeon" => [DungeonGoals.Make],
            _ => null,
        };

    /// <summary>Plays the goals in order; with a picture taker, a picture of each goal as it is reached.</summary>
    public static bool Play(
        GameHost host,
        Goal[] goals,
        Finger finger,
        float frameTime,
        ref int number,
        Desktop.PictureTaker? pictures = null,
        string? folder = null
    )
    {
        var scene = host.Scene;
        foreach (var goal in goals)
        {
            var started = scene.Time.Now;
            var reached = false;
            for (var t = 0f; t < goal.Limit; t += frameTime)
            {
                goal.Step();
                host.Tick(frameTime);
                if (goal.Done())
                {
                    reached = true;
                    break;
                }
            }
            finger.Lift();
            host.Tick(frameTime);
            if (pictures is not null && folder is not null)
                pictures.Take(scene, Path.Combine(folder, $"{++number:00}-{goal.Name.Replace(' ', '_')}.png"));
            var seconds = (scene.Time.Now - started).ToString("0.0", CultureInfo.InvariantCulture);
            Console.WriteLine(reached ? $"goal {goal.Name} {seconds}s" : $"goal {goal.Name} missed after {seconds}s");
            if (!reached)
                return false;
        }
        return true;
    }
}
