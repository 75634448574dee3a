namespace Velmora.Game.Tests.UI;

/// <summary>The arrow floating beside the player: when it hides and how far it tilts.</summary>
public sealed class ArrowTests : GameTest
{
    /// <summary>The arrow as a level places it: its look as a child, shown until the arrow wakes.</summary>
    private static (ArrowPointingAtNextRaft Arrow, SceneObject Visuals) Arrow()
    {
        var player = new SceneObject("Player");
        var template = SceneObject.CreateDetached("Arrow");
        var look = SceneObject.CreateDetached("Visuals");
        look.Transform.SetParent(template.Transform);
        template.AddComponent<ArrowPointingAtNextRaft>().With("_visuals", look).With("_player", player.Transform);
        var arrow = Component.Instantiate(template).GetComponent<ArrowPointingAtNextRaft>()!;
        return (arrow, arrow.Transform.Find("Visuals")!.SceneObject);
    }

    private static Transform Target(Vector3 at)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = at;
        return target.Transform;
    }

    [Theory]
    // Measured level with the player, so the target's height does not count.
    [InlineData(20f, 0f, false)]
    [InlineData(20.01f, 0f, true)]
    [InlineData(20f, 9f, false)]
    public void The_arrow_hides_within_its_distance_of_the_target(float away, float height, bool shown)
    {
        var (arrow, visuals) = Arrow();
        Assert.False(visuals.ActiveSelf);

        arrow.Show(Target(new Vector3(0f, height, away)));

        Assert.Equal(shown, visuals.ActiveSelf);
    }

    [Theory]
    // The arrow's pivot floats 2 m up: a target at that height is level, one far below is capped, one above is kept.
    [InlineData(2f, 0f)]
    [InlineData(-60f, 25f)]
    [InlineData(30f, -40.6f)]
    public void The_arrow_tilts_towards_the_target_but_never_more_than_25_degrees_down(float height, float pitch)
    {
        var (arrow, _) = Arrow();

        arrow.Show(Target(new Vector3(0f, height, 33.7f)));

        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 1f), arrow.Transform.Position) < 0.001f);
        var reported = arrow.Transform.LocalEulerAngles.X;
        Assert.Equal(pitch, reported > 180f ? reported - 360f : reported, 0.2f);
        Assert.Equal(0f, arrow.Transform.LocalEulerAngles.Y, 0.01f);
    }
}
