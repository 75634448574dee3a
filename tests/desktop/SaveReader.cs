using System.Text.Json;

namespace Velmora.Desktop.Tests;

/// <summary>Reads what a live run's save says: its records, a fuel tank, the skill points spent.</summary>
internal static class SaveReader
{
    /// <summary>The save's text records by key; empty before the first write.</summary>
    public static Dictionary<string, string> Strings(string dataDir)
    {
        var file = Path.Combine(dataDir, "preferences.json");
        if (!File.Exists(file))
            return [];
        try
        {
            using var json = JsonDocument.Parse(LiveGame.ReadShared(file));
            return json
                .RootElement.GetProperty("strings")
                .EnumerateObject()
                .ToDictionary(p => p.Name, p => p.Value.GetString() ?? "");
        }
        catch (JsonException)
        {
            // Read while it was being replaced: the next look sees it whole.
            return [];
        }
    }

    /// <summary>A number of a record of the save, or none while the record is not there.</summary>
    public static float? Number(string dataDir, string key, string field)
    {
        if (!Strings(dataDir).TryGetValue(key, out var record))
            return null;
        using var json = JsonDocument.Parse(record);
        return json.RootElement.TryGetProperty(field, out var value) ? value.GetSingle() : null;
    }

    /// <summary>The truck's fuel as last written.</summary>
    public static float? Fuel(string dataDir) => Number(dataDir, "Monster_Truck_Character_Fuel", "Current");

    /// <summary>The level of each upgrade record (fuel, speed and pick-up reach of each vehicle).</summary>
    public static Dictionary<string, int> Upgrades(string dataDir) =>
        Strings(dataDir)
            .Where(p =>
                p.Key.EndsWith("_Character_Fuel", StringComparison.Ordinal)
                || p.Key.EndsWith("_DriveState_Data", StringComparison.Ordinal)
                || p.Key == "RadiusVisualization_Data"
            )
            .ToDictionary(p => p.Key, p => (int)(Number(dataDir, p.Key, "Level") ?? 1));

    /// <summary>Writes a first save: a truck whose tank lasts one second of driving, for a quick defeat.</summary>
    public static void SeedOneSecondTank(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        const string tank = """{"Current":100,"Level":1,"Starting":100,"Duration":1,"LevelsCompleted":0}""";
        var save = new Dictionary<string, object>
        {
            ["ints"] = new Dictionary<string, int>(),
            ["floats"] = new Dictionary<string, float>(),
            ["strings"] = new Dictionary<string, string> { ["Monster_Truck_Character_Fuel"] = tank },
        };
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), JsonSerializer.Serialize(save));
    }
}
