using System.Text.Json;

namespace Velmora.Desktop.Tests;

/// <summary>The game played in its real window by real X mouse events, from launch into the drive.</summary>
public sealed class LiveDriveTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(
        Path.GetTempPath(),
        "velmora-drive-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void A_new_player_looks_around_presses_start_and_drives_off()
    {
        using var game = LiveGame.Start("scenes/main", _dataDir);
        var (width, height) = game.Size();
        game.PressStart();
        game.Hold(width * 3 / 4, height / 2, milliseconds: 1500);
        // The tank burns while driving, and its record is written within a second.
        game.WaitForData("the drive burns fuel", "preferences.json", "Monster_Truck_Character_Fuel");
        using var json = JsonDocument.Parse(LiveGame.ReadShared(Path.Combine(_dataDir, "preferences.json")));
        var record = json.RootElement.GetProperty("strings").GetProperty("Monster_Truck_Character_Fuel").GetString()!;
        using var fuel = JsonDocument.Parse(record);
        Assert.True(fuel.RootElement.GetProperty("Current").GetSingle() < 100f, record);
        game.Picture(Path.Combine(AppContext.BaseDirectory, "drive.png"));
    }
}
