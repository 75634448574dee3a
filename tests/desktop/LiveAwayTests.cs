using System.Globalization;

namespace Velmora.Desktop.Tests;

/// <summary>
/// A game whose window goes away, minimised or behind another, waits for the player as a phone's app does: no
/// frame runs until it comes back, and the save and the offline clock are written as it goes.
/// </summary>
public sealed class LiveAwayTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "velmora-away-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Theory]
    [InlineData("unmapped")]
    [InlineData("without the focus")]
    public void A_drive_away_for_ten_seconds_comes_back_with_the_same_fuel(string away)
    {
        using var game = LiveGame.Start("scenes/main", _dataDir);
        var (width, height) = game.Size();
        game.PressStart();
        game.Click(width * 3 / 4, height / 2);
        LiveGame.Step("the drive burns fuel", () => SaveReader.Fuel(_dataDir) is < 99f ? "burning" : null);

        var left = DateTime.Now;
        if (away == "unmapped")
            game.Unmap();
        else
            game.FocusElsewhere();
        // Losing the focus writes the save at once; then nothing runs, and nothing is written.
        var save = Path.Combine(_dataDir, "preferences.json");
        Thread.Sleep(1500);
        var lastWrite = File.GetLastWriteTime(save);
        Assert.True(
            Math.Abs((lastWrite - left).TotalSeconds) < 1.5,
            $"the save was last written at {lastWrite:HH:mm:ss.fff}, the loss was at {left:HH:mm:ss.fff}"
        );
        var fuel = SaveReader.Fuel(_dataDir);
        Thread.Sleep(10_000);
        Assert.Equal(lastWrite, File.GetLastWriteTime(save));
        Assert.Equal(fuel, SaveReader.Fuel(_dataDir));

        if (away == "unmapped")
            game.MapAndFocus();
        else
            game.Focus();
        // The drive goes on where it stopped: a second of driving burns a few units, ten seconds would burn 33.
        var after = float.Parse(
            LiveGame.Step(
                "the drive goes on",
                () =>
                    SaveReader.Fuel(_dataDir) is { } now && now != fuel
                        ? now.ToString(CultureInfo.InvariantCulture)
                        : null
            ),
            CultureInfo.InvariantCulture
        );
        Assert.True(Math.Abs(after - fuel!.Value) < 12f, $"fuel {fuel} at the loss, {after} after it");
        Assert.False(game.HasExited);
    }

    [Fact]
    public void The_offline_clock_is_written_when_the_window_goes_and_read_again_when_it_comes_back()
    {
        using var game = LiveGame.Start("samples/town", _dataDir);
        Thread.Sleep(2000);
        var left = DateTime.Now;
        game.Unmap();
        var clock = LiveGame.Step(
            "the offline clock is written at the loss",
            () =>
                SaveReader.Strings(_dataDir).GetValueOrDefault("Last_Logic_Date") is { } text
                && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var written)
                && Math.Abs((written - left).TotalSeconds) < 2.5
                    ? text
                    : null
        );
        Thread.Sleep(3000);
        Assert.Equal(clock, SaveReader.Strings(_dataDir)["Last_Logic_Date"]);
        game.MapAndFocus();
        Thread.Sleep(1500);
        Assert.False(game.HasExited);
    }
}
