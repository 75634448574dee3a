/*
 * Checks rigid bodies against the physics scene by setting them up, advancing frames and reading
 * positions and speeds back. Body and the ground helpers are inherited, and a crate at rest has
 * its centre 0.5 above the ground. One frame is one physics step of a sixtieth of a second; tests
 * that need time between steps call Scene.Tick with a smaller slice.
 */
namespace Velmora.Platform.Tests.Physics_;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    public void A_body_falls_and_comes_to_rest_on_the_ground(string ground)
    {
        _ = ground == "box" ? (Collider)BoxGround() : MeshGround();
        var body = Body("crate", new Vector3(1f, 3f, 2f));

        Frames(30);
        // Half a second in, the crate has left y = 3 but not reached its rest at 0.5.
        Assert.InRange(body.Transform.Position.Y, 0.6f, 2.9f);

        Frames(300);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.02f);
        Assert.Equal(1f, body.Transform.Position.X, 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// The crate starts at 3 units per second; either surface having friction 1 is enough to slow
    /// it below 0.5 within a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 1f, true)]
    [InlineData(1f, 0f, true)]
    public void The_larger_friction_of_a_pair_wins(float groundFriction, float crateFriction, bool stops)
    {
        BoxGround().Friction = groundFriction;
        var crate = Body("crate", new Vector3(0f, 0.5f, 0f));
        crate.GetComponent<BoxCollider>()!.Friction = crateFriction;
        crate.Velocity = new Vector3(3f, 0f, 0f);

        Frames(60);
        Assert.Equal(stops, crate.Velocity.X < 0.5f);
    }

    /// <summary>
    /// With mass 2 and a 1/60 s step: Force 60 / 60 / 2 = 0.5, Acceleration 60 / 60 = 1, Impulse 2
    /// / 2 = 1, VelocityChange 1 as given.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 60f, 0.5f)]
    [InlineData(ForceMode.Acceleration, 60f, 1f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    public void Forces_are_read_by_their_mode(ForceMode mode, float amount, float expectedSpeed)
    {
        var body = Body("puck", Vector3.Zero, gravity: false);
        body.Mass = 2f;
        body.AddForce(new Vector3(amount, 0f, 0f), mode);

        Frames(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 0.01f);
        // A force acts for a single step; if it stayed on, the second frame would add speed again.
        Frames(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void Frozen_axes_neither_move_nor_turn()
    {
        // Gravity is left on, so the height holds only through the frozen axis.
        var body = Body("pinned", new Vector3(0f, 5f, 0f));
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.AddTorque(new Vector3(0f, 90f, 0f), ForceMode.VelocityChange);
        body.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);

        Frames(30);
        Assert.Equal(5f, body.Transform.Position.Y, 0.001f);
        Assert.Equal(0.5f, body.Transform.Position.X, 0.02f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Turning_speed_is_in_degrees_per_second()
    {
        var body = Body("spinner", Vector3.Zero, gravity: false);
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0f, 90f, 0f);

        Frames(60);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 1f);
        Assert.Equal(90f, body.AngularVelocity.Y, 0.5f);
    }

    [Fact]
    public void Kinematic_moves_given_between_steps_lose_no_distance()
    {
        var mover = Body("mover", Vector3.Zero, kinematic: true);
        Frames(1);

        // Three frames of a third of a step each: the moves pile up and the step covers them all.
        for (var i = 0; i < 3; i++)
        {
            // Position already includes the pending move, so the targets run 1, 2, 3 and not 1, 1,
            // 1.
            mover.MovePosition(mover.Position + new Vector3(1f, 0f, 0f));
            Scene.Tick(1f / 180f);
        }
        Assert.Equal(new Vector3(3f, 0f, 0f), mover.Position);

        Frames(1);
        Assert.Equal(3f, mover.Transform.Position.X, 0.0001f);
        // Further frames must not carry the mover on past its target.
        Frames(5);
        Assert.Equal(3f, mover.Transform.Position.X, 0.0001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_of_a_body_at_rest_reaches_its_transform(bool kinematic)
    {
        var body = Body("still", Vector3.Zero, gravity: false, kinematic: kinematic);
        Frames(1);

        body.MovePosition(new Vector3(4f, 0f, 2f));
        Frames(1);
        Assert.Equal(new Vector3(4f, 0f, 2f), body.Transform.Position);
    }

    [Fact]
    public void A_kinematic_move_pushes_a_body_in_its_way()
    {
        var pusher = Body("pusher", Vector3.Zero, gravity: false, kinematic: true);
        var crate = Body("crate", new Vector3(1.5f, 0f, 0f), gravity: false);

        for (var i = 0; i < 30; i++)
        {
            pusher.MovePosition(pusher.Position + new Vector3(0.05f, 0f, 0f));
            pusher.MoveRotation(Rotations.Euler(0f, i * 3f, 0f));
            Frames(1);
        }
        // 30 moves of 0.05 make 1.5, and the last pass has i = 29, hence 87 degrees.
        Assert.Equal(1.5f, pusher.Transform.Position.X, 0.001f);
        Assert.Equal(87f, pusher.Transform.EulerAngles.Y, 0.01f);
        // Half a unit for each box puts the crate at about 2.5 or beyond; 2.4 leaves room for
        // contact depth.
        Assert.True(crate.Transform.Position.X > 2.4f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_position_write_reaches_the_simulation_at_once()
    {
        var body = Body("ball", new Vector3(0f, 10f, 0f), gravity: false);
        Frames(1);

        body.Position = new Vector3(5f, 1f, 0f);
        // No frame runs between the write and the ray, so the query itself must see the new place.
        Assert.True(Scene.Physics.Raycast(new Ray(new Vector3(5f, 5f, 0f), -Rotations.Up), out var hit));
        Assert.Same(body, hit.Rigidbody);

        // A write through the transform counts as well, and the simulation goes on from there.
        body.Transform.Position = new Vector3(-5f, 1f, 0f);
        body.Velocity = new Vector3(0f, 0f, 6f);
        Frames(10);
        Assert.Equal(new Vector3(-5f, 1f, 1f), body.Transform.Position, new VectorTolerance(0.01f));
    }

    [Fact]
    public void A_drawn_transform_moves_smoothly_between_steps_with_its_body()
    {
        var body = Body("car", Vector3.Zero, gravity: false);
        var wheel = new SceneObject("wheel");
        wheel.Transform.SetParent(body.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        body.Velocity = new Vector3(6f, 0f, 0f);
        body.AngularDrag = 0f;
        body.Drag = 0f;

        Frames(2);
        var stepped = body.Transform.Position.X;
        // Half a step of time: no step runs, and drawing falls midway between the last two.
        Scene.Tick(1f / 120f);
        Assert.Equal(0.5f, Scene.Physics.Interpolation, 0.001f);

        var drawn = Scene.Physics.DrawMatrix(body.Transform).Translation;
        var wheelDrawn = Scene.Physics.DrawMatrix(wheel.Transform).Translation;
        // A step moves the car 6 / 60 = 0.1, so midway is 0.05 behind the latest position.
        Assert.Equal(stepped - 0.05f, drawn.X, 0.001f);
        Assert.Equal(new Vector3(drawn.X, -1f, 0f), wheelDrawn, new VectorTolerance(0.001f));

        // Something outside any body is drawn where it is.
        var post = new SceneObject("post");
        post.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(post.Transform.LocalToWorld, Scene.Physics.DrawMatrix(post.Transform));
    }

    [Fact]
    public void A_body_goes_to_sleep_at_rest_and_wakes_when_its_ground_goes()
    {
        var ground = BoxGround();
        var body = Body("crate", new Vector3(0f, 0.5f, 0f));
        // Four seconds at rest let it fall asleep, which the second half needs.
        Frames(240);
        Assert.True(body.IsSleeping);

        // A sleeping body does not fall by itself, so losing its support must wake it or it would
        // hang in the air.
        ground.SceneObject.SetActive(false);
        Frames(30);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Y < 0f);
    }
}
