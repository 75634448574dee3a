using SkiaSharp;

namespace Velmora.Desktop.Tests;

/// <summary>The showcase played through its real window, by real X mouse events.</summary>
public sealed class LiveWindowTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "velmora-live-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void A_real_click_presses_the_showcase_button_and_the_picture_shows_it()
    {
        using var game = LiveGame.Start("samples/showcase", _dataDir);
        var (width, height) = game.Size();
        // The button stands 140 reference units above the bottom and is 190 tall; the canvas matches height.
        var scale = height / 1920f;
        var x = width / 2;
        var y = height - (int)((140 + 95) * scale);
        // A point of the button beside its label, to read its colour.
        var side = x - (int)(270 * scale);
        Thread.Sleep(1500);
        var before = Pixel(game.Picture(Path.Combine(_dataDir, "before.png")), side, y);

        game.Click(x, y);

        game.WaitForLog("the press is counted", "Showcase button pressed (1)");
        Thread.Sleep(300);
        var picture = game.Picture(Path.Combine(_dataDir, "after.png"));
        var after = Pixel(picture, side, y);
        Assert.True(before.Red > 200 && before.Green < 200, $"the button starts orange, but was {before}");
        Assert.True(after.Green > after.Red && after.Green > 150, $"a pressed button turns green, but was {after}");
        Assert.False(game.HasExited);
        File.Copy(picture, Path.Combine(AppContext.BaseDirectory, "showcase-pressed.png"), overwrite: true);
    }

    [Fact]
    public void Switching_off_sound_and_vibration_by_clicks_survives_a_restart_of_the_process()
    {
        (int X, int Y) sound,
            vibration,
            soundBox;
        using (var game = LiveGame.Start("samples/showcase", _dataDir))
        {
            var (width, height) = game.Size();
            var scale = height / 1920f;
            // The toggles stand 40 reference units from the right edge, 360 wide, rows 100 tall from 330 down.
            sound = (width - (int)(220 * scale), (int)(380 * scale));
            vibration = (width - (int)(220 * scale), (int)(500 * scale));
            soundBox = (width - (int)(340 * scale), sound.Y);
            Thread.Sleep(1000);
            Assert.True(IsChecked(Pixel(game.Picture(Path.Combine(_dataDir, "on.png")), soundBox.X, soundBox.Y)));
            game.Click(sound.X, sound.Y);
            game.Click(vibration.X, vibration.Y);
            // The preferences are written within a second of a change.
            Thread.Sleep(1800);
            game.Kill();
        }
        var stored = LiveGame.ReadShared(Path.Combine(_dataDir, "preferences.json"));
        Assert.Contains("\"Volume_Muted\":1", stored);
        Assert.Contains("\"HapticsEnabled\":0", stored);

        using (var again = LiveGame.Start("samples/showcase", _dataDir))
        {
            Thread.Sleep(1000);
            var picture = again.Picture(Path.Combine(_dataDir, "off.png"));
            Assert.False(
                IsChecked(Pixel(picture, soundBox.X, soundBox.Y)),
                "the sound toggle shows off after a restart"
            );
        }
    }

    /// <summary>The check mark is green; an empty box is white.</summary>
    private static bool IsChecked(SKColor pixel) => pixel.Green > 120 && pixel.Red < 120;

    private static SKColor Pixel(string path, int x, int y)
    {
        using var bitmap = SKBitmap.Decode(path);
        return bitmap.GetPixel(x, y);
    }
}
