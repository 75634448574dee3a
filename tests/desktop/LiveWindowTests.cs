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

    private static SKColor Pixel(string path, int x, int y)
    {
        using var bitmap = SKBitmap.Decode(path);
        return bitmap.GetPixel(x, y);
    }
}
