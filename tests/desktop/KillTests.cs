using System.Text.Json;

namespace Velmora.Desktop.Tests;

/// <summary>The real executable killed at random moments of play: what it saved always loads and never goes back.</summary>
public sealed class KillTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "velmora-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void A_killed_game_leaves_preferences_that_load_and_keep_counting()
    {
        var random = new Random(5);
        var previous = 0;
        for (var run = 0; run < 4; run++)
        {
            using (var game = LiveGame.Start("samples/showcase", _dataDir))
            {
                Thread.Sleep(1500 + random.Next(1500));
                game.Kill();
            }
            var killedAt = DateTime.UtcNow;
            var file = Path.Combine(_dataDir, "preferences.json");
            using var json = JsonDocument.Parse(LiveGame.ReadShared(file));
            var frames = json.RootElement.GetProperty("ints").GetProperty("Showcase_Frames").GetInt32();
            Assert.True(frames > previous, $"run {run}: the count went from {previous} to {frames}");
            // Writes come at most once a second, so what stands is never much older than the kill.
            Assert.True(
                killedAt - File.GetLastWriteTimeUtc(file) < TimeSpan.FromSeconds(2.5),
                $"run {run}: the save is stale"
            );
            Assert.Empty(Directory.GetFiles(_dataDir, "*unreadable*"));
            previous = frames;
        }
    }
}
