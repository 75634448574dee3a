/*
 * Checks how touches become walking, and how the two movers and the wall sensor behave on their
 * own. The constructor builds a hero whose machine holds the joystick state and whose ticker
 * component ticks the walker once per physics step. Joystick tests feed the mouse and read the
 * body's velocity, the animator and the time spent still. Mover and sensor tests that reuse the
 * hero first take the walker off the ticker, so that nothing else steers the body.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Combat.Movement;

/// <summary>
/// A walker moved by real touches through the joystick HUD, the rigid-body and agent movers, and the wall
/// sensor. The canvas is drawn at half size on the 540×960 test screen, so screen pixels are what a drag measures.
/// </summary>
public sealed class MovementTests : GameTest
{
    private const float Speed = 5f;
    private static readonly Vector2 Start = new(200f, 300f);

    private readonly Animator _animator;
    private readonly Rigidbody _body;
    private readonly StateMachine _machine;
    private readonly EntityMovableByJoystick _walker;
    private readonly PhysicsTicker _ticker;

    public MovementTests()
    {
        Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/joystick"));
        var hero = new SceneObject("Hero");
        _body = hero.AddComponent<Rigidbody>();
        // Falling would add to the velocities, which the tests compare as exact flat vectors.
        _body.UseGravity = false;
        hero.AddComponent<SphereCollider>().Radius = 0.5f;
        _animator = hero.AddComponent<Animator>();
        _animator.Controller = WalkController();
        var mover = new RigidbodyBasedMover(_body, _animator);
        _walker = new EntityMovableByJoystick(
            new MovableByJoystickSettings { DistanceRequired = 10f },
            mover,
            new EntitySpeed(new SpeedSettings { Current = Speed }),
            new TransformBasedLooker(hero.Transform),
            null
        );
        _ticker = hero.AddComponent<PhysicsTicker>();
        _ticker.Movable = _walker;
        // The joystick state comes first and is also the machine's starting state, so a test that
        // wants the walker idle has to switch to NothingState itself.
        IState[] states = [new MovableByJoystickState(_walker, _animator), new NothingState()];
        _machine = new StateMachine(states, states[0]);
        _machine.Begin();
        Frames(1);
    }

    [Fact]
    public void A_drag_walks_the_body_its_way_at_its_speed_and_a_release_stands_it_still()
    {
        Scene.Input.FeedMouseDown(Start);
        Frames(1);
        // The drag is 20 pixels long, past the required 10, and its direction (12, 16) / 20 gives
        // (0.6, 0.8). Screen Y becomes world Z, and the length beyond the dead zone does not raise
        // the speed.
        Scene.Input.FeedMouseMove(Start + new Vector2(12f, 16f));
        // The joystick hears the hold after the frame's physics steps, so the walk starts with the next frame.
        Frames(2);

        var way = new Vector3(0.6f, 0f, 0.8f);
        AssertNear(way * Speed, _body.Velocity);
        AssertNear(way, _body.Transform.Forward);
        Assert.True(_animator.GetBool("moving"));
        Assert.Equal(1f, _animator.GetFloat("Speed"));
        var before = _body.Position;
        Frames(6);
        // Each of the six physics steps walked a sixtieth of a second.
        AssertNear(before + way * Speed * 6f / 60f, _body.Position);
        Assert.Equal(0f, _walker.TimeNotMoving);

        Scene.Input.FeedMouseUp(Start + new Vector2(12f, 16f));
        Frames(2);
        AssertNear(Vector3.Zero, _body.Velocity);
        Assert.False(_animator.GetBool("moving"));
        Assert.Equal(0f, _animator.GetFloat("Speed"));
        Frames(28);
        // Two frames after the release plus these 28 make 30, or 0.5 s. The tolerance of 0.02
        // allows for about one step more or less.
        Assert.Equal(0.5f, _walker.TimeNotMoving, 0.02f);
    }

    /// <summary>
    /// The limit itself counts as a drag: 10 pixels walk, 9 do not. Over ten frames the still time
    /// grows by 10 / 60 s for the shorter drag and stays 0 for the other.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    public void A_drag_inside_the_dead_zone_holds_the_body_and_counts_the_time_still(float drag, bool walks)
    {
        Scene.Input.FeedMouseDown(Start);
        Frames(1);
        Scene.Input.FeedMouseMove(Start + new Vector2(0f, drag));
        Frames(1);
        var stillBefore = _walker.TimeNotMoving;
        Frames(10);

        Assert.Equal(walks ? Speed : 0f, _body.Velocity.Length(), 0.001f);
        Assert.Equal(walks ? 0f : stillBefore + 10f / 60f, _walker.TimeNotMoving, 0.001f);
    }

    /// <summary>
    /// The drag is handed to the walker directly, past the joystick, and at 80 pixels would be long
    /// enough to walk. Each case takes away one other condition: the finger on the screen, the
    /// machine's joystick state, or the owner's.
    /// </summary>
    [Theory]
    [InlineData("finger up", true)]
    [InlineData("left the joystick", true)]
    [InlineData("owner in another state", false)]
    public void A_long_stored_drag_walks_nobody_unless_the_finger_is_down_and_the_walker_holds_the_joystick(
        string why,
        bool countsStill
    )
    {
        var walker = _walker;
        switch (why)
        {
            case "left the joystick":
                _machine.Set(typeof(NothingState));
                break;
            case "owner in another state":
                walker = OwnedWalker();
                break;
        }
        // The press is real in each case, so in the two cases about states the finger is still
        // down and cannot be what holds the walker.
        Scene.Input.FeedMouseDown(Start);
        Frames(1);
        if (why == "finger up")
        {
            Scene.Input.FeedMouseUp(Start);
            Frames(2);
        }
        walker.OnTapped(Start);
        walker.OnHolding(Start + new Vector2(0f, 80f));
        var stillBefore = walker.TimeNotMoving;
        Frames(10);

        AssertNear(Vector3.Zero, _body.Velocity);
        // Only a walker whose owner is in another state stops counting.
        Assert.Equal(countsStill ? stillBefore + 10f / 60f : 0f, walker.TimeNotMoving, 0.001f);
    }

    [Fact]
    public void The_rigid_body_mover_walks_flat_moves_freely_slides_as_told_and_teleports()
    {
        // A ticked walker would write its own velocity in the next physics step and hide what the
        // mover did.
        _ticker.Movable = null;
        var mover = new RigidbodyBasedMover(_body, _animator);

        mover.MoveAndAnimate(new Vector3(3f, 5f, 4f));
        Assert.Equal(new Vector3(3f, 0f, 4f), _body.Velocity);
        Assert.True(_animator.GetBool("moving"));
        // Unlike the animated move above, this one keeps the height and leaves the animator as it
        // was, so "moving" is still true afterwards.
        mover.Move(new Vector3(0f, 2f, 1f));
        Assert.Equal(new Vector3(0f, 2f, 1f), _body.Velocity);
        Assert.True(_animator.GetBool("moving"));
        // The direction is multiplied by the speed: (0, 0.6, 0.8) * 5 = (0, 3, 4). No wall sensor
        // is needed for that.
        mover.MoveAndSlide(new Vector3(0f, 0.6f, 0.8f), 5f, null!);
        AssertNear(new Vector3(0f, 3f, 4f), _body.Velocity);
        mover.MoveAndAnimate(Vector3.Zero);
        Assert.False(_animator.GetBool("moving"));
        Assert.Equal(0f, _animator.GetFloat("Speed"));

        // A mover of baked clips leaves the animator alone.
        _animator.SetBool("moving", true);
        // The cast picks the constructor for baked clips, since a bare null would not say which
        // one is meant.
        new RigidbodyBasedMover(_body, (BakedClipPlayer?)null).MoveAndAnimate(Vector3.Zero);
        Assert.True(_animator.GetBool("moving"));

        mover.MoveToPosition(new Vector3(4f, 0f, 2f));
        Frames(1);
        AssertNear(new Vector3(4f, 0f, 2f), mover.Position);
    }

    [Fact]
    public void The_agent_mover_walks_by_velocity_and_goes_to_walkable_points_only()
    {
        // The box is one unit high and centred at -0.5, which puts its top at height 0, where the
        // walker stands; it reaches from -10 to 10 on both axes.
        var ground = new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } };
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        new SceneObject("Area").AddComponent<NavigationArea>();
        var walker = new SceneObject("Walker") { Transform = { Position = new Vector3(-5f, 0f, 0f) } };
        var agent = walker.AddComponent<NavigationAgent>();
        var animator = walker.AddComponent<Animator>();
        animator.Controller = WalkController();
        var mover = new NavmeshAgentBasedMover(agent, animator);
        Frames(1);

        mover.MoveAndAnimate(new Vector3(2f, 0f, 0f));
        // Half a second at 2 units per second is one unit, from -5 to -4.
        Frames(30);
        Assert.Equal(1f, animator.GetFloat("Speed"));
        Assert.Equal(-4f, walker.Transform.Position.X, 0.05f);
        mover.MoveAndAnimate(Vector3.Zero);
        Assert.Equal(0f, animator.GetFloat("Speed"));

        // The area ends at x 10: a point two units beyond has no walkable point within reach.
        mover.MoveToPosition(new Vector3(12f, 0f, 0f));
        Frames(60);
        Assert.Equal(-4f, walker.Transform.Position.X, 0.05f);

        // The target floats half a unit above the ground and is still accepted; the walker ends on
        // the ground below it. The loop stops when the path is done, or after 600 frames so that a
        // stuck agent fails the test instead of hanging it.
        mover.MoveToPosition(new Vector3(5f, 0.5f, 3f));
        for (var i = 0; i < 600 && agent.HasPath; i++)
            Frames(1);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, new Vector3(5f, 0f, 3f)), 0f, 0.1f);
        Assert.Throws<NotImplementedException>(() => mover.Move(Vector3.UnitX));
    }

    /// <summary>
    /// The body never turns and faces +Z throughout, so the sign of the side alone decides whether
    /// it meets the wall with its front or its back.
    /// </summary>
    [Theory]
    [InlineData("ahead", 1f, true)]
    [InlineData("behind", -1f, false)]
    public void The_wall_sensor_reports_walls_it_faces_and_the_way_back_off_them(string where, float side, bool wall)
    {
        _ticker.Movable = null;
        var sensor = _body.SceneObject.AddComponent<WallTouching>();
        var block = new SceneObject("Wall " + where) { Transform = { Position = new Vector3(0f, 0f, 1.5f * side) } };
        block.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 1f);
        var mover = new RigidbodyBasedMover(_body, _animator);

        // The wall's near face is 1 unit away and the sphere's radius is 0.5, leaving a gap of
        // 0.5. At 2 units per second that closes in about 15 frames, so 30 leave time for the
        // contact to register.
        for (var i = 0; i < 30; i++)
        {
            mover.Move(new Vector3(0f, 0f, 2f * side));
            Frames(1);
        }

        Assert.Equal(wall, sensor.Touching);
        if (!wall)
            return;
        // Touched straight ahead, the slide turns the body back the way it came.
        Assert.True(sensor.Normal.Z < 0f && MathF.Abs(sensor.Normal.X) < 0.01f, $"slide {sensor.Normal}");
        var slide = sensor.Normal;
        for (var i = 0; i < 30; i++)
        {
            mover.MoveAndSlide(slide.Normalized(), 3f, sensor);
            Frames(1);
        }
        Assert.False(sensor.Touching);
        // The last normal is kept after the contact ends, so it tells nothing about a present wall
        // unless Touching is read with it.
        Assert.Equal(slide, sensor.Normal);
    }

    /// <summary>A walker whose owner is a truck: its own machine never holds the joystick state.</summary>
    private EntityMovableByJoystick OwnedWalker()
    {
        // The frame lets the truck start up before the walker is given it as owner.
        var truck = new SceneObject("Truck").AddComponent<Truck>();
        Frames(1);
        var walker = new EntityMovableByJoystick(
            new MovableByJoystickSettings { DistanceRequired = 10f },
            new RigidbodyBasedMover(_body, _animator),
            new EntitySpeed(new SpeedSettings { Current = Speed }),
            new TransformBasedLooker(_body.Transform),
            truck
        );
        // The hero's own machine does get a joystick state for this walker, so only the truck's
        // state can hold it back. The ticker has to change over too, or the old walker would still
        // be the one ticked.
        _machine.Set(new MovableByJoystickState(walker, _animator), false);
        _ticker.Movable = walker;
        return walker;
    }

    /// <summary>
    /// The movers write the parameters "Speed" and "moving", so both must exist under these names;
    /// the single state has no clip.
    /// </summary>
    private static AnimatorController WalkController() =>
        new(
            [
                new AnimatorParameter("Speed", AnimatorParameterKind.Float, 0f),
                new AnimatorParameter("moving", AnimatorParameterKind.Bool, 0f),
            ],
            [new AnimatorLayer("Base", [new AnimatorState("Idle", null, 1f, -1, [])], 0, [])]
        );

    /// <summary>
    /// Distances under 0.01 pass, because physics steps and normalized directions leave small
    /// rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>Ticks a movable once a physics step, as its owner does.</summary>
    private sealed class PhysicsTicker : Component
    {
        public IMovableByJoystick? Movable { get; set; }

        protected override void PhysicsStep() => Movable?.TickFixedUpdate();
    }
}
