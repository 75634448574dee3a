using System.Diagnostics;
using System.Text.Json;

namespace Velmora.Desktop.Tests;

/// <summary>
/// The real executable played by X mouse events in the driving game and killed at random moments: the save
/// it leaves always loads, is never more than two seconds old, and keeps every skill point exactly once.
/// <c>VELMORA_KILLS</c> sets the number of kills (a few by default).
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int DefaultKills = 5;

    /// <summary>The longest a run is played before it is killed, after its window shows.</summary>
    private const int LongestRunMs = 16000;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "velmora-kill-" + Guid.NewGuid().ToString("N"));

    /// <summary>When the last run was killed: a save written after it was written by the next run.</summary>
    private DateTime LastKill { get; set; }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void A_game_killed_at_random_moments_keeps_a_sound_recent_save()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("VELMORA_KILLS"), out var n) ? n : DefaultKills;
        var random = new Random(11);
        var file = Path.Combine(_dataDir, "preferences.json");
        var report = new List<string>();
        var spent = 0;
        Assert.NotEmpty(RaceCarLevels);
        for (var run = 0; run < kills; run++)
        {
            var before = File.Exists(file) ? Ledger.Read(file) : Ledger.Fresh;
            if (before.HighestUpgrade >= 4)
            {
                // Upgrades stop at level 6; starting them over keeps every spent point visible in the save.
                Ledger.ForgetUpgrades(file);
                before = Ledger.Read(file);
            }
            var grants = 0;
            // The first run lives long enough to win and spend a point; the rest die at random moments.
            var lifetime = run == 0 ? LongestRunMs + 6000 : 500 + random.Next(LongestRunMs - 500);
            DateTime killedAt;
            Ledger last = before;
            using (var game = LiveGame.Start("scenes/main", _dataDir))
            {
                var clock = Stopwatch.StartNew();
                if (run > 0)
                    Assert.Equal(before.Progress, WaitForFirstWrite(game, file, killedAfter: LastKill).Progress);
                Ledger Look()
                {
                    var seen = Ledger.Read(file);
                    Assert.True(seen.Points >= last.Points, $"run {run}: a point was lost ({last} then {seen})");
                    return last = seen;
                }
                var player = new Player(game, random, () => clock.ElapsedMilliseconds >= lifetime, Look);
                try
                {
                    player.Play(before, onGrant: () => grants++);
                }
                catch (InvalidOperationException) when (clock.ElapsedMilliseconds >= lifetime) { }
                var wait = lifetime - (int)clock.ElapsedMilliseconds;
                if (wait > 0)
                    Thread.Sleep(wait);
                game.Kill();
                killedAt = DateTime.UtcNow;
            }
            LastKill = killedAt;

            Assert.Empty(Directory.GetFiles(_dataDir, "*unreadable*"));
            var after = Ledger.Read(file);
            var age = killedAt - File.GetLastWriteTimeUtc(file);
            spent += after.Upgrades - before.Upgrades;
            report.Add($"run {run}: lived {lifetime} ms, save {age.TotalMilliseconds:0} ms old, {before} -> {after}");
            Assert.True(age < TimeSpan.FromSeconds(2), $"run {run}: the save was {age.TotalSeconds:0.00} s old");
            Assert.True(after.Points >= before.Points, $"run {run}: a point was lost ({before} then {after})");
            Assert.True(
                after.Points <= before.Points + grants,
                $"run {run}: {after.Points - before.Points} points from {grants} victories ({before} then {after})"
            );
        }
        // The runs must reach the part that matters: points won and spent between kills.
        Assert.True(spent > 0 || kills < DefaultKills, "no run got as far as spending a point");
        report.Add($"{spent} points spent in {kills} runs");
        if (Environment.GetEnvironmentVariable("VELMORA_KILL_REPORT") is { Length: > 0 } reportFile)
            File.WriteAllLines(reportFile, report);
    }

    /// <summary>The positions in the main scene's level list whose level is driven in the race car.</summary>
    private static readonly HashSet<int> RaceCarLevels = ReadRaceCarLevels();

    private static HashSet<int> ReadRaceCarLevels()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var levels = File.ReadAllLines(Path.Combine(content, "scenes", "main.yaml"))
            .Select(line => line.Trim())
            .Where(line => line.StartsWith("- levels/", StringComparison.Ordinal))
            .Select(line => line[2..])
            .ToList();
        return levels
            .Select((level, index) => (level, index))
            .Where(p => File.ReadAllText(Path.Combine(content, p.level + ".yaml")).Contains("vehicles/racecar"))
            .Select(p => p.index)
            .ToHashSet();
    }

    /// <summary>The save as the new run first writes it: what it loaded, before any touch.</summary>
    private static Ledger WaitForFirstWrite(LiveGame game, string file, DateTime killedAfter)
    {
        var clock = Stopwatch.StartNew();
        while (File.GetLastWriteTimeUtc(file) <= killedAfter)
        {
            Assert.False(game.HasExited, "the game closed before it saved");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the game did not save within 10 s of opening");
            Thread.Sleep(50);
        }
        return Ledger.Read(file);
    }

    /// <summary>
    /// What the save says of the skill points: upgrades bought (every vehicle's fuel and speed levels and the
    /// shared radius level, each above its first) plus the point held in an open victory window.
    /// </summary>
    private sealed record Ledger(int Upgrades, int Held, bool Showing, int Level, int HighestUpgrade)
    {
        public static readonly Ledger Fresh = new(0, 0, false, 0, 1);

        public int Points => Upgrades + Held;

        /// <summary>What a load must bring back unchanged.</summary>
        public (int, int, bool, int) Progress => (Upgrades, Held, Showing, Level);

        public static Ledger Read(string file)
        {
            using var json = JsonDocument.Parse(LiveGame.ReadShared(file));
            var strings = json.RootElement.GetProperty("strings");
            var upgrades = 0;
            var highest = 1;
            var held = 0;
            var showing = false;
            var level = 0;
            foreach (var entry in strings.EnumerateObject())
            {
                using var record = JsonDocument.Parse(entry.Value.GetString()!);
                var root = record.RootElement;
                if (IsUpgrade(entry.Name))
                {
                    var upgradeLevel = root.GetProperty("Level").GetInt32();
                    upgrades += upgradeLevel - 1;
                    highest = Math.Max(highest, upgradeLevel);
                }
                else if (entry.Name == "UI_VictoryData")
                {
                    showing = root.GetProperty("Showing").GetBoolean();
                    held = showing ? root.GetProperty("SkillPoints").GetInt32() : 0;
                }
                else if (entry.Name == "Levels")
                    level = root.GetProperty("Index").GetInt32();
            }
            return new Ledger(upgrades, held, showing, level, highest);
        }

        /// <summary>Takes every upgrade record out of a closed game's save.</summary>
        public static void ForgetUpgrades(string file)
        {
            var save = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            var strings = save["strings"]!.AsObject();
            foreach (var key in strings.Select(p => p.Key).Where(IsUpgrade).ToList())
                strings.Remove(key);
            File.WriteAllText(file, save.ToJsonString());
        }

        private static bool IsUpgrade(string key) =>
            key.EndsWith("_Character_Fuel", StringComparison.Ordinal)
            || key.EndsWith("_DriveState_Data", StringComparison.Ordinal)
            || key == "RadiusVisualization_Data";

        public override string ToString() =>
            $"{Upgrades} upgrades + {Held} held{(Showing ? ", victory open" : "")}, level {Level + 1}";
    }

    /// <summary>
    /// Plays by the mouse as a player would: answers a victory window left open, starts the drive and steers,
    /// then wins by the developer panel and spends the point on fuel or speed, until its time is up. It looks
    /// at the save to see what its presses did, as a player looks at the screen.
    /// </summary>
    private sealed class Player(LiveGame game, Random random, Func<bool> timeIsUp, Func<Ledger> look)
    {
        private readonly (int Width, int Height) _size = game.Size();

        private void Press(float x, float y) => game.Press((int)(_size.Width * x), (int)(_size.Height * y));

        private void Wait(int milliseconds)
        {
            for (var waited = 0; waited < milliseconds && !timeIsUp(); waited += 50)
                Thread.Sleep(50);
            if (timeIsUp())
                throw new InvalidOperationException("time is up");
        }

        /// <summary>Looks at the save until it shows what was asked, for at most a few seconds.</summary>
        private bool WaitFor(Func<Ledger, bool> shown)
        {
            for (var tries = 0; tries < 30; tries++)
            {
                if (shown(look()))
                    return true;
                Wait(100);
            }
            return false;
        }

        public void Play(Ledger start, Action onGrant)
        {
            if (start.Showing && !Choose())
                Wait(LongestRunMs);
            for (var victories = 0; victories < 2; victories++)
            {
                Drive();
                look();
                // Six quick presses on the top-left corner bring out DEV; twelve span a period boundary.
                for (var i = 0; i < 12; i++)
                    Press(0.038f, 0.021f);
                Press(0.121f, 0.055f);
                Wait(300);
                onGrant();
                Press(0.5f, 0.672f);
                Wait(300);
                // The panel stays open over the victory window until it is closed.
                Press(0.5f, 0.897f);
                if (!WaitFor(seen => seen.Showing) || !Choose())
                    break;
            }
            Wait(LongestRunMs);
        }

        /// <summary>The start: a tap back to the truck, a drag of the view, START, then a screen half held.</summary>
        private void Drive()
        {
            Press(0.5f, 0.5f);
            Wait(200);
            game.Drag(_size.Width / 2, _size.Height * 6 / 10, _size.Width / 2, _size.Height * 4 / 10);
            Wait(3200);
            // The start button's centre stands 260 reference units above the bottom.
            Press(0.5f, 1f - 260f / 1920f);
            Wait(500);
            for (var turn = 0; turn < 2; turn++)
                game.Hold(_size.Width * (random.Next(2) == 0 ? 1 : 3) / 4, _size.Height / 2, 300 + random.Next(900));
        }

        /// <summary>
        /// Waits for the victory's choice page, spends a held point on fuel or speed and goes on; a point that
        /// will not spend is kept rather than thrown away by going on.
        /// </summary>
        private bool Choose()
        {
            Wait(4200);
            var shown = look();
            if (shown.Held > 0)
            {
                // The truck's window offers fuel, speed and reach; the race car's only the first two, centred.
                var speed = random.Next(2) == 1;
                var x = RaceCarLevels.Contains(shown.Level) ? (speed ? 0.637f : 0.363f) : (speed ? 0.5f : 0.225f);
                var spent = false;
                for (var tries = 0; tries < 3 && !spent; tries++)
                {
                    Press(x, 0.479f);
                    spent = WaitFor(seen => seen.Held == 0);
                }
                if (!spent)
                    return false;
                Wait(random.Next(1200));
            }
            Press(0.5f, 0.727f);
            Wait(1500);
            return true;
        }
    }
}
