/*
 * Checks BakedClipPlayer, which plays clips by name without a controller, on the creature template
 * of AnimationFixture. Positions of Arm and Body tell how far a clip has played, as the clips move
 * them evenly.
 */
namespace Velmora.Platform.Tests.Animation;

public sealed class BakedClipPlayerTests : PlatformTest
{
    private readonly AnimationFixture _content = new();

    private BakedClipPlayer Player() => Component.Instantiate(_content.Library.Load<BakedClipPlayer>("creature"));

    private static float ArmX(BakedClipPlayer player) => player.Transform.Find("Arm")!.LocalPosition.X;

    [Fact]
    public void A_clip_plays_from_a_fraction_of_its_length_and_one_that_does_not_loop_holds_its_end()
    {
        var player = Player();

        player.Play("slide_slow", 0.5f);
        // Half of four seconds is 2 s, where the arm is at 5; the pose is set by Play itself,
        // before any frame.
        Assert.Equal(("slide_slow", true, 5f), (player.CurrentClipName, player.IsPlaying, ArmX(player)));
        Frames(60);
        Assert.Equal(7.5f, ArmX(player), 0.01f);

        // -1 starts it over.
        player.Play("slide_slow", -1f);
        Assert.Equal(0f, ArmX(player));

        // Starts at 3.6 s, so 30 frames pass the end at 4 s.
        player.Play("slide_slow", 0.9f);
        Frames(30);
        Assert.False(player.IsPlaying);
        Assert.Equal(10f, ArmX(player));
    }

    [Fact]
    public void A_looping_clip_plays_on_at_the_players_speed_and_an_unknown_name_changes_nothing()
    {
        var player = Player();
        player.Speed = 2f;
        player.Play("walk");

        Frames(90);

        // Three seconds of a two-second loop: half way round again.
        Assert.True(player.IsPlaying);
        // The time wraps to 1 s, where Body has gone 10 of its 20 units.
        Assert.Equal(10f, player.Transform.Find("Body")!.LocalPosition.Z, 0.01f);

        player.Play("dance");
        Assert.Equal("walk", player.CurrentClipName);
    }

    public override void Dispose()
    {
        base.Dispose();
        _content.Dispose();
    }
}
