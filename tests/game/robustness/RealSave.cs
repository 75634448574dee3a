namespace Velmora.Game.Tests.Robustness;

/// <summary>A save as the game leaves it after a real play, with its backup.</summary>
internal static class RealSave
{
    /// <summary>The save <c>./dev.sh autoplay --level 2</c> leaves: level 3 next, fuel at level 2.</summary>
    public const string Main = """
        {"ints":{},"floats":{"Level_Completed_Duration":41.73287,"Level_Total_Time_Duration":41.73287},"strings":{"Levels":"{\"Index\":2,\"HighestIndex\":2}","Monster_Truck_Character_Fuel":"{\"Current\":65.497116,\"Level\":2,\"Starting\":100,\"Duration\":36,\"LevelsCompleted\":1}","Race_Car_Character_Fuel":"{\"Current\":100,\"Level\":1,\"Starting\":100,\"Duration\":24,\"LevelsCompleted\":0}","UI_VictoryData":"{\"SkillPoints\":0,\"Showing\":false}"}}
        """;

    /// <summary>Its backup, written while the victory window was open: level 2 next, a point held, fuel at level 1.</summary>
    public const string Backup = """
        {"ints":{},"floats":{"Level_Completed_Duration":41.016212,"Level_Total_Time_Duration":41.016212},"strings":{"Levels":"{\"Index\":1,\"HighestIndex\":1}","Monster_Truck_Character_Fuel":"{\"Current\":65.497116,\"Level\":1,\"Starting\":100,\"Duration\":30,\"LevelsCompleted\":1}","UI_VictoryData":"{\"SkillPoints\":1,\"Showing\":true}"}}
        """;

    /// <summary>Lays both files in a data folder.</summary>
    public static void Lay(string folder)
    {
        File.WriteAllText(Path.Combine(folder, "preferences.json"), Main);
        File.WriteAllText(Path.Combine(folder, "preferences.backup.json"), Backup);
    }
}
