namespace Velmora.Platform.Tests.Physics_;

public sealed class ContactTests : PhysicsTest
{
    /// <summary>A body without gravity that slides along x through whatever stands at the origin.</summary>
    private static Rigidbody Slider(string name, float speed = 3f)
    {
        var body = Body(name, new Vector3(-2f, 0f, 0f), gravity: false);
        body.Velocity = new Vector3(speed, 0f, 0f);
        body.Drag = 0f;
        return body;
    }

    [Fact]
    public void Both_parties_hear_a_trigger_enter_stay_and_exit_also_on_the_body_of_a_child_collider()
    {
        var gate = Box("gate", Vector3.Zero, trigger: true);
        Listen(gate);
        // The sliding body's collider sits on a child, so the body's own object hears as well.
        var body = Body("car", new Vector3(-2.5f, 0f, 0f), gravity: false);
        Scene.DestroyImmediate(body.SceneObject);
        var car = new SceneObject("car");
        car.Transform.Position = new Vector3(-2.5f, 0f, 0f);
        var carBody = car.AddComponent<Rigidbody>();
        carBody.UseGravity = false;
        carBody.Velocity = new Vector3(3f, 0f, 0f);
        var hull = Box("hull", Vector3.Zero);
        hull.Transform.SetParent(car.Transform, keepWorld: false);
        Listen(car.Transform);
        Listen(hull);

        Frames(120);

        foreach (var listener in new[] { "gate:{0}:hull", "hull:{0}:gate", "car:{0}:gate" })
        {
            Assert.Equal(1, ContactLog.Count(string.Format(listener, "enter")));
            Assert.Equal(1, ContactLog.Count(string.Format(listener, "exit")));
            // Two units of overlap at three units per second, a step each sixtieth.
            Assert.InRange(ContactLog.Count(string.Format(listener, "stay")), 36, 42);
        }
        Assert.DoesNotContain(ContactLog.Journal, line => line.Contains(":hit:"));
        var enter = ContactLog.Journal.IndexOf("gate:enter:hull");
        Assert.True(enter < ContactLog.Journal.IndexOf("gate:stay:hull"));
        Assert.True(ContactLog.Journal.LastIndexOf("gate:stay:hull") < ContactLog.Journal.IndexOf("gate:exit:hull"));
    }

    [Fact]
    public void A_trigger_meets_a_trigger()
    {
        var zone = Box("zone", Vector3.Zero, trigger: true);
        var sensor = Slider("sensor");
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        Listen(zone);
        Listen(sensor);

        Frames(120);

        Assert.Equal(
            ["zone:enter:sensor", "sensor:enter:zone"],
            ContactLog.Journal.Where(l => l.Contains(":enter:")).ToList()
        );
        Assert.Equal(1, ContactLog.Count("sensor:exit:zone"));
    }

    [Fact]
    public void Stay_comes_every_step_at_rest()
    {
        BoxGround();
        var crate = Body("crate", new Vector3(0f, 0.5f, 0f));
        var sensor = Box("sensor", new Vector3(0f, 0.5f, 0f), trigger: true, size: new Vector3(2f));
        Listen(crate);
        Listen(sensor);
        Frames(240);
        Assert.True(crate.IsSleeping);

        ContactLog.Journal.Clear();
        Frames(60);
        Assert.Equal(60, ContactLog.Count("crate:touch:ground"));
        Assert.Equal(60, ContactLog.Count("crate:stay:sensor"));
        Assert.Equal(60, ContactLog.Count("sensor:stay:crate"));
        Assert.Equal(180, ContactLog.Journal.Count);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("resized")]
    public void Stay_goes_on_for_a_trigger_that_keeps_up_with_a_body_by_hand(string how)
    {
        // The body leaves the sensor's first place and size within a few steps; only the sensor's own changes keep it inside.
        var sensor = Box("sensor", Vector3.Zero, trigger: true);
        var body = Body("body", Vector3.Zero, kinematic: true);
        Listen(sensor);
        Frames(1);
        for (var i = 0; i < 60; i++)
        {
            body.MovePosition(body.Position + new Vector3(0.05f, 0f, 0f));
            if (how == "moved")
                sensor.Transform.Position = body.Position;
            else
                sensor.Size = new Vector3(2f * body.Position.X + 1f);
            Frames(1);
        }

        Assert.Equal(3f, body.Transform.Position.X, 0.001f);
        Assert.Equal(["sensor:enter:body", .. Enumerable.Repeat("sensor:stay:body", 60)], ContactLog.Journal);
    }

    [Fact]
    public void A_collider_enabled_around_another_enters()
    {
        var sensor = Box("sensor", Vector3.Zero, trigger: true);
        sensor.Enabled = false;
        Body("body", Vector3.Zero, gravity: false);
        Listen(sensor);
        Frames(5);
        Assert.Empty(ContactLog.Journal);

        sensor.Enabled = true;
        Frames(2);
        Assert.Equal(["sensor:enter:body", "sensor:stay:body"], ContactLog.Journal);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void Leaving_sends_no_exit_and_the_pair_is_forgotten(string how)
    {
        var sensor = Box("sensor", Vector3.Zero, trigger: true);
        var body = Body("body", Vector3.Zero, gravity: false);
        Listen(sensor);
        Listen(body);
        Frames(3);

        ContactLog.Journal.Clear();
        switch (how)
        {
            case "destroy":
                body.SceneObject.Destroy();
                break;
            case "deactivate":
                body.SceneObject.SetActive(false);
                break;
            default:
                body.GetComponent<BoxCollider>()!.Enabled = false;
                break;
        }
        Frames(3);
        Assert.Empty(ContactLog.Journal);

        if (how == "destroy")
            return;
        body.SceneObject.SetActive(true);
        body.GetComponent<BoxCollider>()!.Enabled = true;
        Frames(1);
        Assert.Equal(["sensor:enter:body", "body:enter:sensor"], ContactLog.Journal);
    }

    [Fact]
    public void An_object_doomed_by_a_contact_hears_nothing_more_nor_is_heard_of()
    {
        var mine = Box("mine", Vector3.Zero, trigger: true);
        var truck = Body("truck", Vector3.Zero, gravity: false);
        Listen(mine).OnHeard = log => log.SceneObject.Destroy();
        Listen(truck);

        Frames(3);

        Assert.Equal(["mine:enter:truck"], ContactLog.Journal);
        Assert.False(mine.Exists());
    }

    [Fact]
    public void A_landing_reports_its_contact_points_to_both_sides()
    {
        var ground = BoxGround();
        var crate = Body("crate", new Vector3(0f, 1.5f, 0f));
        var crateLog = Listen(crate);
        var groundLog = Listen(ground);
        Collision? landing = null;
        crateLog.OnHeard = log => landing ??= log.LastCollision;

        Frames(60);

        Assert.NotNull(landing);
        Assert.Same(ground, landing.Collider);
        Assert.Null(landing.Rigidbody);
        Assert.Same(crate, groundLog.LastCollision!.Rigidbody);
        Assert.Equal(1, ContactLog.Count("crate:hit:ground"));
        Assert.Equal(1, ContactLog.Count("ground:hit:crate"));

        // The shared collision is refreshed each step: it now tells of the crate at rest.
        Assert.InRange(landing.ContactCount, 1, Collision.MaxContacts);
        foreach (var contact in landing.Contacts)
        {
            Assert.Equal(Rotations.Up, contact.Normal, new VectorTolerance(0.01f));
            Assert.Equal(0f, contact.Point.Y, 0.02f);
            Assert.InRange(contact.Separation, -0.02f, 0.001f);
            Assert.InRange(MathF.Abs(contact.Point.X), 0f, 0.51f);
        }
        foreach (var contact in groundLog.LastCollision.Contacts)
            Assert.Equal(-Rotations.Up, contact.Normal, new VectorTolerance(0.01f));
    }

    [Fact]
    public void The_speed_of_an_impact_is_the_relative_velocity_before_it()
    {
        BoxGround();
        var crate = Body("crate", new Vector3(0f, 0.6f, 0f), gravity: false);
        crate.Velocity = new Vector3(0f, -6f, 0f);
        var log = Listen(crate);
        Vector3? impact = null;
        log.OnHeard = l => impact ??= l.LastCollision!.RelativeVelocity;

        Frames(10);

        Assert.NotNull(impact);
        Assert.Equal(6f, impact.Value.Y, 0.2f);
    }

    [Fact]
    public void Hearing_contacts_at_rest_allocates_nothing()
    {
        BoxGround();
        var crate = Body("crate", new Vector3(0f, 0.5f, 0f));
        var sensor = Box("sensor", new Vector3(0f, 0.5f, 0f), trigger: true);
        var crateLog = Listen(crate);
        var sensorLog = Listen(sensor);
        crateLog.Quiet = sensorLog.Quiet = true;
        Frames(120);
        crateLog.Heard = sensorLog.Heard = 0;

        // The physics steps of the frame, as the scene runs them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Scene.Physics.Step(SceneTime.FixedStep);
            Scene.Physics.DispatchContacts();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The crate touches the ground and is inside the sensor; the sensor holds the crate.
        Assert.Equal(180, crateLog.Heard + sensorLog.Heard);
        Assert.True(allocated == 0, $"{allocated} bytes over 60 steps");
    }
}
