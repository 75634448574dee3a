namespace Velmora.Game.Tests.Level.Minigames;

/// <summary>The bonus round's frame: its countdown and its stored kill count.</summary>
public sealed class BonusMinigameTests : GameTest
{
    [Fact]
    public void The_countdown_shows_its_length_down_to_zero_and_ends_a_second_later_with_the_stored_kills_read_back()
    {
        Preferences.SetString(BonusMinigame.Key, "{\"Killed\":7}");
        var round = new SceneObject("Bonus").AddComponent<BonusMinigame>();
        Assert.Equal((60, 7), (round.Seconds, round.Killed));

        round.Increase();
        Assert.Equal("{\"Killed\":7}", Preferences.GetString(BonusMinigame.Key));
        round.Save();
        Assert.Equal("{\"Killed\":8}", Preferences.GetString(BonusMinigame.Key));

        Frames(60 * 60 + 2);
        Assert.Equal(0, round.Seconds);
        Frames(60);
        Assert.Equal(-1, round.Seconds);
        Frames(120);
        Assert.Equal(-1, round.Seconds);

        // Starting again replaces the running countdown rather than adding a second one.
        round.Begin();
        round.Begin();
        Frames(62);
        Assert.Equal(59, round.Seconds);
    }
}
