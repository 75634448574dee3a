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
        var picture = Path.Combine(_dataDir, "picture.png");
        game.WaitForPicture("the orange button shows", picture, b => IsOrange(b.GetPixel(side, y)));

        game.Click(x, y);

        game.WaitForLog("the press is counted", "Showcase button pressed (1)");
        game.WaitForPicture("the pressed button turns green", picture, b => IsGreen(b.GetPixel(side, y)));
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
            var on = Path.Combine(_dataDir, "on.png");
            game.WaitForPicture("the sound toggle shows on", on, b => IsChecked(b, soundBox.X, soundBox.Y));
            game.Click(sound.X, sound.Y);
            game.Click(vibration.X, vibration.Y);
            // The preferences are written within a second of a change.
            game.WaitForData("sound off is stored", "preferences.json", "\"Volume_Muted\":1");
            game.WaitForData("vibration off is stored", "preferences.json", "\"HapticsEnabled\":0");
            game.Kill();
        }

        using var again = LiveGame.Start("samples/showcase", _dataDir);
        again.WaitForPicture(
            "the sound toggle shows off after a restart",
            Path.Combine(_dataDir, "off.png"),
            b => IsDrawn(b) && !IsChecked(b, soundBox.X, soundBox.Y)
        );
    }

    private static bool IsOrange(SKColor pixel) => pixel.Red > 200 && pixel.Green < 200 && pixel.Blue < 100;

    private static bool IsGreen(SKColor pixel) => pixel.Green > pixel.Red && pixel.Green > 150;

    /// <summary>Whether the interface has been drawn: the title's white letters stand at the top middle.</summary>
    private static bool IsDrawn(SKBitmap bitmap)
    {
        for (var x = bitmap.Width / 4; x < bitmap.Width * 3 / 4; x++)
        {
            var p = bitmap.GetPixel(x, bitmap.Height * 65 / 1000);
            if (p.Red > 240 && p.Green > 240 && p.Blue > 240)
                return true;
        }
        return false;
    }

    /// <summary>The check mark is green; an empty box is white. The mark is a thin stroke, so look around the box's middle.</summary>
    private static bool IsChecked(SKBitmap bitmap, int x, int y)
    {
        for (var dy = -8; dy <= 8; dy++)
        {
            for (var dx = -8; dx <= 8; dx++)
            {
                var p = bitmap.GetPixel(x + dx, y + dy);
                if (p.Green > 120 && p.Red < 120 && p.Blue < 120)
                    return true;
            }
        }
        return false;
    }
}
