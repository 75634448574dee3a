namespace Velmora.Platform.Tests.Physics_;

public sealed class CharacterControllerTests : PhysicsTest
{
    private static CharacterController Walker(Vector3 feet)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = feet;
        return o.AddComponent<CharacterController>();
    }

    [Fact]
    public void Falling_it_lands_on_the_ground_and_stands_there_grounded()
    {
        BoxGround();
        var walker = Walker(new Vector3(0f, 3f, 0f));
        var fall = 0f;
        for (var i = 0; i < 120 && !walker.IsGrounded; i++)
        {
            fall += 20f / 60f;
            walker.Move(new Vector3(0f, -fall / 60f, 0f));
        }

        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, 0f, 0.03f);
        walker.Move(new Vector3(0.5f, -0.1f, 0f));
        Assert.True(walker.IsGrounded);
        Assert.Equal(new Vector3(0.5f, walker.Transform.Position.Y, 0f), walker.Transform.Position);
        Assert.InRange(walker.Transform.Position.Y, 0f, 0.03f);
    }

    [Fact]
    public void Walking_into_a_wall_slides_along_it()
    {
        BoxGround();
        Box("wall", new Vector3(2.5f, 1.5f, 0f), size: new Vector3(1f, 3f, 18f));
        var walker = Walker(new Vector3(0f, 0.01f, 0f));

        for (var i = 0; i < 20; i++)
            walker.Move(new Vector3(0.5f, -0.05f, 0.25f));

        var p = walker.Transform.Position;
        Assert.InRange(p.X, 1.45f, 1.5f);
        Assert.Equal(5f, p.Z, 0.05f);
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(30f)]
    public void However_long_the_step_it_never_passes_through_a_thin_wall(float step)
    {
        BoxGround();
        Box("wall", new Vector3(3f, 1.5f, 0f), size: new Vector3(0.05f, 3f, 18f));
        var walker = Walker(new Vector3(0f, 0.01f, 0f));

        for (var i = 0; i < 10; i++)
            walker.Move(new Vector3(step, 0f, 0f));

        Assert.InRange(walker.Transform.Position.X, 2.4f, 2.475f);
    }

    [Fact]
    public void Ground_steeper_than_the_slope_limit_is_a_wall_it_cannot_climb()
    {
        BoxGround();
        var slope = Box("slope", new Vector3(4f, 0f, 0f), size: new Vector3(4f, 0.2f, 6f));
        slope.Transform.EulerAngles = new Vector3(0f, 0f, 60f);
        var walker = Walker(new Vector3(0f, 0.01f, 0f));

        for (var i = 0; i < 30; i++)
            walker.Move(new Vector3(0.3f, -0.05f, 0f));

        Assert.True(walker.Transform.Position.Y < 0.1f, $"it climbed to {walker.Transform.Position}");
    }

    [Fact]
    public void Triggers_notice_it_as_they_notice_any_collider()
    {
        BoxGround();
        var zone = Box("zone", new Vector3(3f, 1f, 0f), trigger: true, size: new Vector3(1f, 2f, 1f));
        Listen(zone);
        var walker = Walker(new Vector3(0f, 0.01f, 0f));

        walker.Move(new Vector3(3f, 0f, 0f));
        Frames(2);

        Assert.Contains("zone:enter:walker", ContactLog.Journal);
    }
}
