/*
 * Drives the first level and samples the playing audio sources frame by frame, first with sound
 * on, then muted. Listen gathers clip names into a set, so a short chime counts even if it ends
 * before the check. While muted, sources must keep playing but carry the mute flag.
 */
namespace Velmora.Game.Tests;

/// <summary>The game's sounds as the real scene plays them: what is heard while driving, and the mute.</summary>
public sealed class SoundSceneTests
{
    [Fact]
    public void The_music_runs_on_pick_ups_and_deliveries_chime_the_mute_silences_every_source_and_the_victory_plays_out()
    {
        using var game = TestGame.Start("scenes/main");
        try
        {
            DriveSceneTests.StartDriving(game);
            var heard = new HashSet<string>();
            game.RunUntil(
                "the first pick-up",
                () =>
                {
                    Listen(game, heard);
                    return heard.Contains("sounds/pickup");
                },
                seconds: 20f
            );
            // Requires at least these three; other clips may play too.
            Assert.Superset(new HashSet<string> { "sounds/music", "sounds/engine", "sounds/pickup" }, heard);

            game.Tap("Gear");
            game.Tap("Sound");
            game.Tap("CLOSE");
            // Forgets the clips from before the mute, so the later check proves that music still
            // runs and the new sounds start while muted.
            heard.Clear();
            game.RunUntil(
                "the victory window",
                () =>
                {
                    Listen(game, heard);
                    return game.Shows("LEVEL COMPLETE");
                },
                seconds: 40f
            );
            // The jingle lasts longer than a pooled sound's shortest stay.
            game.Seconds(2f);
            Listen(game, heard);
            Assert.Contains("sounds/victory", Playing(game).Select(s => s.Clip!.Name));
            Assert.Superset(new HashSet<string> { "sounds/music", "sounds/dropoff", "sounds/victory" }, heard);
            Assert.All(Playing(game), source => Assert.True(source.Mute, $"{source.Clip!.Name} is heard while muted"));
        }
        finally
        {
            // The flag is static, so it is cleared even when an assertion fails, or later tests
            // would start muted.
            Volume.Muted = false;
        }
    }

    private static IEnumerable<AudioSource> Playing(TestGame game) =>
        game.Scene.FindAll<AudioSource>().Where(s => s.IsPlaying && s.Clip is not null);

    /// <summary>
    /// "Heard" means playing, not audible: a muted source is still added.
    /// </summary>
    private static void Listen(TestGame game, HashSet<string> heard)
    {
        foreach (var source in Playing(game))
        {
            heard.Add(source.Clip!.Name);
            if (Volume.Muted)
                Assert.True(source.Mute, $"{source.Clip.Name} is heard while muted");
        }
    }
}
