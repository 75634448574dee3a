/*
 * Plays the showcase scene with taps and plain waiting, checking the press counter, the two
 * switches and the falling ball.
 */
namespace Velmora.Game.Tests;

/// <summary>The showcase scene played through its real content, by touches.</summary>
public sealed class ShowcaseTests
{
    [Fact]
    public void Tapping_the_button_counts_and_the_toggles_switch_the_sound_and_the_vibration()
    {
        using var game = TestGame.Start("samples/showcase");
        game.Frames(5);
        Assert.True(game.Shows("PRESS ME"));

        game.Tap("PRESS ME");
        Assert.True(game.Shows("Pressed once!"));
        // The button is now found by its new text, since the label changes with the count.
        game.Tap("Pressed once!");
        Assert.True(game.Shows("Pressed 2 times!"));

        game.Tap("Sound");
        Assert.True(Volume.Muted);
        game.Tap("Vibration");
        Assert.False(Haptics.Enabled);
        // A second tap restores the static flags.
        game.Tap("Sound");
        game.Tap("Vibration");
        Assert.False(Volume.Muted);
        Assert.True(Haptics.Enabled);
    }

    [Fact]
    public void The_ball_falls_and_comes_to_rest_on_the_ground()
    {
        using var game = TestGame.Start("samples/showcase");
        var ball = game.Scene.AllObjects().First(o => o.Name == "Ball").Transform;
        Assert.True(ball.Position.Y > 5f);
        game.RunUntil("the ball lands", () => ball.Position.Y < 0.7f, seconds: 5f);
        game.Seconds(1f);
        // Below 0.5 the ball would have sunk into the ground; above 0.7 it would have bounced back
        // up.
        Assert.InRange(ball.Position.Y, 0.5f, 0.7f);
    }
}
