using SkiaSharp;

namespace Velmora.Desktop.Tests;

/// <summary>
/// Clicks as a remote desktop or a quick hand makes them, the button let go at once, on every button of a play:
/// each is pressed exactly once.
/// </summary>
public sealed class LiveClickTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(
        Path.GetTempPath(),
        "velmora-click-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    // Places as shares of the window, from its top left.
    private static readonly (float X, float Y) Gear = (0.895f, 0.064f);
    private static readonly (float X, float Y) SoundSwitch = (0.5f, 0.439f);
    private static readonly (float X, float Y) CloseSettings = (0.5f, 0.678f);
    private static readonly (float X, float Y) Start = (0.5f, 1f - 260f / 1920f);
    private static readonly (float X, float Y) RightHalf = (0.75f, 0.5f);
    private static readonly (float X, float Y) Retry = (0.5f, 0.695f);
    private static readonly (float X, float Y) Continue = (0.5f, 0.727f);

    // Points of the orange buttons beside their white labels, to read their colour.
    private static readonly (float X, float Y) CloseSettingsSide = (0.32f, CloseSettings.Y);
    private static readonly (float X, float Y) StartSide = (0.3f, Start.Y);
    private static readonly (float X, float Y) RetrySide = (0.28f, Retry.Y);

    [Fact]
    public void Clicks_without_a_hold_press_each_button_of_a_play_exactly_once()
    {
        SaveReader.SeedOneSecondTank(_dataDir);
        using var game = LiveGame.Start("scenes/main", _dataDir);
        var (width, height) = game.Size();
        void Click((float X, float Y) at) => game.Click((int)(width * at.X), (int)(height * at.Y));
        bool Orange(SKBitmap b, (float X, float Y) at) =>
            IsOrange(b.GetPixel((int)(b.Width * at.X), (int)(b.Height * at.Y)));
        var picture = Path.Combine(_dataDir, "picture.png");
        Thread.Sleep(1500);

        Click(Gear);
        game.WaitForPicture("the gear opens the settings", picture, b => Orange(b, CloseSettingsSide));
        // A switch pressed twice would be back where it was.
        Click(SoundSwitch);
        game.WaitForData("one press switches the sound off", "preferences.json", "\"Volume_Muted\":1");
        Click(CloseSettings);
        game.WaitForPicture("the close button closes the settings", picture, b => !Orange(b, CloseSettingsSide));
        Thread.Sleep(1200);
        Assert.Contains("\"Volume_Muted\":1", LiveGame.ReadShared(Path.Combine(_dataDir, "preferences.json")));

        // A tap brings the camera back to the truck; a drag of the view brings the start button.
        game.Click(width / 2, height / 2);
        game.Drag(width / 2, height * 6 / 10, width / 2, height * 4 / 10);
        game.WaitForPicture("the start button shows", picture, b => Orange(b, StartSide));
        Click(Start);
        game.WaitForPicture("START gives way to the tap hint", picture, b => !Orange(b, StartSide));
        // Pressed twice, START would have touched the tap hint too, and the one-second tank would be empty.
        Thread.Sleep(1500);
        Assert.Equal(100f, SaveReader.Fuel(_dataDir));
        Click(RightHalf);
        game.WaitForPicture("the tap hint starts the drive, and the tank runs dry", picture, b => Orange(b, RetrySide));
        Click(Retry);
        game.WaitForPicture("RETRY closes the defeat window", picture, b => !Orange(b, RetrySide));

        // Each victory offers its options; one press of one of them spends the point on it.
        foreach (var option in new[] { "Fuel", "Radius", "DriveState" })
        {
            var before = SaveReader.Upgrades(_dataDir);
            WinByTheDeveloperPanel(game, width, height);
            game.WaitForData("the victory window opens", "preferences.json", "\\\"Showing\\\":true");
            Thread.Sleep(4200);
            var raceCar = SaveReader.Number(_dataDir, "Levels", "Index") is 2f;
            var x = option switch
            {
                "Fuel" => raceCar ? 0.363f : 0.225f,
                "DriveState" => raceCar ? 0.637f : 0.5f,
                _ => 0.775f,
            };
            Click((x, 0.479f));
            LiveGame.Step(
                $"one press of {option} raises it by one level",
                () => Raised(before, SaveReader.Upgrades(_dataDir), option) ? "raised" : null
            );
            Click(Continue);
            game.WaitForData("CONTINUE closes the victory window", "preferences.json", "\\\"Showing\\\":false");
            Thread.Sleep(1500);
            Assert.True(Raised(before, SaveReader.Upgrades(_dataDir), option), $"{option} was raised more than once");
        }
        Assert.False(game.HasExited);
    }

    /// <summary>Whether exactly one upgrade, of the kind named, went up, and by exactly one level.</summary>
    private static bool Raised(Dictionary<string, int> before, Dictionary<string, int> after, string kind)
    {
        var changed = after.Where(p => p.Value != before.GetValueOrDefault(p.Key, 1)).ToList();
        return changed.Count == 1
            && changed[0].Key.Contains(kind, StringComparison.Ordinal)
            && changed[0].Value == before.GetValueOrDefault(changed[0].Key, 1) + 1;
    }

    /// <summary>Six quick presses on the top-left corner bring out DEV; twelve span a period boundary.</summary>
    private static void WinByTheDeveloperPanel(LiveGame game, int width, int height)
    {
        for (var i = 0; i < 12; i++)
            game.Click((int)(width * 0.038f), (int)(height * 0.021f));
        game.Click((int)(width * 0.121f), (int)(height * 0.055f));
        Thread.Sleep(300);
        game.Click(width / 2, (int)(height * 0.672f));
        Thread.Sleep(300);
        game.Click(width / 2, (int)(height * 0.897f));
    }

    [Fact]
    public void At_fifty_milliseconds_a_frame_clicks_held_0_5_and_20_ms_each_count_once()
    {
        using var game = LiveGame.Start(
            "samples/showcase",
            _dataDir,
            new Dictionary<string, string> { ["VELMORA_FRAME_MS"] = "50" }
        );
        var (width, height) = game.Size();
        // The button stands 140 reference units above the bottom and is 190 tall; the canvas matches height.
        var scale = height / 1920f;
        var x = width / 2;
        var y = height - (int)((140 + 95) * scale);
        var side = x - (int)(270 * scale);
        game.WaitForPicture(
            "the orange button shows",
            Path.Combine(_dataDir, "picture.png"),
            b => IsOrange(b.GetPixel(side, y))
        );
        var count = 0;
        foreach (var hold in new[] { 0, 5, 20 })
        {
            game.ClickHeld(x, y, hold);
            count++;
            game.WaitForLog($"the click held {hold} ms is counted", $"Showcase button pressed ({count})");
        }
        Thread.Sleep(1000);
        var log = LiveGame.ReadShared(Path.Combine(_dataDir, "game.log"));
        Assert.DoesNotContain($"Showcase button pressed ({count + 1})", log);
    }

    private static bool IsOrange(SKColor pixel) => pixel.Red > 200 && pixel.Green < 200 && pixel.Blue < 100;
}
