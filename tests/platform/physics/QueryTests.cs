namespace Velmora.Platform.Tests.Physics_;

public sealed class QueryTests : PhysicsTest
{
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Rotations.Up);

    [Fact]
    public void A_ray_reports_the_hit_triangle_of_a_mesh_and_minus_one_elsewhere()
    {
        var ground = MeshGround();
        ground.Transform.Position = new Vector3(0f, 1f, 0f);
        Box("crate", new Vector3(8f, 1.5f, 8f));

        // Triangle 0 spans the corner at (-10, -10) to (10, 10) through (-10, 10); triangle 1 the other half.
        Assert.True(Scene.Physics.Raycast(new Ray(new Vector3(-5f, 5f, 5f), -Rotations.Up), out var hit));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(0, hit.TriangleIndex);
        Assert.Equal(new Vector3(-5f, 1f, 5f), hit.Point, new VectorTolerance(0.001f));
        Assert.Equal(4f, hit.Distance, 0.001f);
        Assert.Equal(Rotations.Up, hit.Normal, new VectorTolerance(0.001f));

        Assert.True(Scene.Physics.Raycast(new Ray(new Vector3(5f, 5f, -5f), -Rotations.Up), out hit));
        Assert.Equal(1, hit.TriangleIndex);

        Assert.True(Scene.Physics.Raycast(new Ray(new Vector3(8f, 5f, 8f), -Rotations.Up), out hit));
        Assert.Equal("crate", hit.Collider.Name);
        Assert.Equal(-1, hit.TriangleIndex);
        Assert.Equal(3f, hit.Distance, 0.001f);
    }

    [Fact]
    public void A_ray_ignores_a_collider_it_starts_inside()
    {
        BoxGround();
        var crate = Box("crate", new Vector3(0f, 10f, 0f), size: new Vector3(2f));

        Assert.True(Scene.Physics.Raycast(Down, out var hit));
        Assert.Equal("ground", hit.Collider.Name);
        Assert.DoesNotContain(Scene.Physics.RaycastAll(Down), h => h.Collider == crate);
    }

    [Fact]
    public void Masks_distance_and_triggers_choose_what_a_ray_sees()
    {
        BoxGround();
        var high = Box("high", new Vector3(0f, 4f, 0f));
        high.SceneObject.Layer = 3;
        var zone = Box("zone", new Vector3(0f, 2f, 0f), trigger: true);

        string[] Names(int mask, bool triggers = true, float distance = float.PositiveInfinity) =>
            [.. Scene.Physics.RaycastAll(Down, distance, mask, triggers).Select(h => h.Collider.Name)];

        Assert.Equal(["high", "zone", "ground"], Names(PhysicsWorld.AllLayers));
        Assert.Equal(["zone", "ground"], Names(~(1 << 3)));
        Assert.Equal(["high"], Names(1 << 3));
        Assert.Equal(["high", "ground"], Names(PhysicsWorld.AllLayers, triggers: false));
        Assert.Equal(["high", "zone"], Names(PhysicsWorld.AllLayers, distance: 8f));
        Assert.Empty(Names(LayerMask.None));
    }

    [Fact]
    public void A_ball_meets_turned_and_offset_boxes_and_balls_to_the_edge_and_follows_what_their_parents_move()
    {
        // Turned by 45 degrees, a box of 2 reaches its corner 1.414 from its centre along x.
        var turned = Box("turned", new Vector3(10f, 0f, 0f), size: new Vector3(2f));
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var ball = new SceneObject("ball").AddComponent<SphereCollider>();
        ball.Radius = 0.5f;
        ball.Center = new Vector3(0f, 0f, 1f);
        var carrier = new SceneObject("carrier");
        carrier.Transform.Position = new Vector3(-10f, 0f, 0f);
        ball.Transform.SetParent(carrier.Transform, keepWorld: false);

        string[] Near(Vector3 at, float radius) => [.. Scene.Physics.OverlapSphere(at, radius).Select(c => c.Name)];

        Assert.Equal(["turned"], Near(new Vector3(11.5f, 0f, 0f), 0.1f));
        Assert.Empty(Near(new Vector3(11.54f, 0f, 0f), 0.1f));
        Assert.Equal(["ball"], Near(new Vector3(-10f, 0f, 1.55f), 0.1f));
        Assert.Empty(Near(new Vector3(-10f, 0f, 1.65f), 0.1f));

        carrier.Transform.Position = new Vector3(-20f, 0f, 0f);
        Assert.Empty(Near(new Vector3(-10f, 0f, 1f), 0.5f));
        Assert.Equal(["ball"], Near(new Vector3(-20f, 0f, 1f), 0.1f));
    }

    [Fact]
    public void Queries_see_colliders_made_or_moved_this_frame_and_skip_disabled_and_doomed_ones()
    {
        var crate = Box("crate", new Vector3(0f, 1f, 0f));
        Assert.True(Scene.Physics.Raycast(Down, out var hit));
        Assert.Equal(8.5f, hit.Distance, 0.001f);

        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        Assert.True(Scene.Physics.Raycast(Down, out hit));
        Assert.Equal(6.5f, hit.Distance, 0.001f);

        crate.Size = new Vector3(1f, 3f, 1f);
        Assert.NotEmpty(Scene.Physics.OverlapSphere(new Vector3(0f, 4.4f, 0f), 0.1f));

        crate.Enabled = false;
        Assert.False(Scene.Physics.Raycast(Down, out _));
        crate.Enabled = true;
        crate.SceneObject.Destroy();
        Assert.False(Scene.Physics.Raycast(Down, out _));
        Assert.Empty(Scene.Physics.OverlapSphere(new Vector3(0f, 3f, 0f), 2f));
    }

    [Fact]
    public void Answers_come_in_a_stable_order()
    {
        // Three boxes side by side at the same height: a ray along them meets two at the same distance.
        var first = Box("first", new Vector3(0f, 0f, 0f));
        var second = Box("second", new Vector3(0f, 0f, 0f));
        var third = Box("third", new Vector3(3f, 0f, 0f));
        var along = new Ray(new Vector3(-5f, 0f, 0f), Rotations.Right);

        var hits = Scene.Physics.RaycastAll(along);
        Assert.Equal([first, second, third], hits.Select(h => h.Collider));

        var found = new List<Collider>();
        Assert.Equal(3, Scene.Physics.OverlapSphere(new Vector3(1.5f, 0f, 0f), 2f, found));
        Assert.Equal([first, second, third], found);
    }

    [Fact]
    public void A_sphere_cast_meets_the_first_surface_and_ignores_what_it_starts_in()
    {
        BoxGround();
        var start = Box("start", new Vector3(0f, 10f, 0f));
        Box("ledge", new Vector3(0.4f, 5f, 0f));

        Assert.True(Scene.Physics.SphereCast(Down, 0.5f, out var hit));
        Assert.Equal("ledge", hit.Collider.Name);
        Assert.Equal(10f - 5.5f - 0.5f, hit.Distance, 0.01f);
        Assert.Equal(Rotations.Up, hit.Normal, new VectorTolerance(0.01f));
        Assert.Equal(5.5f, hit.Point.Y, 0.01f);

        var all = Scene.Physics.SphereCastAll(Down, 0.5f);
        Assert.Equal(["ledge", "ground"], all.Select(h => h.Collider.Name));
        Assert.DoesNotContain(all, h => h.Collider == start);
        Assert.False(Scene.Physics.SphereCast(Down, 0.1f, out _, maxDistance: 4f));
    }

    [Fact]
    public void Overlaps_take_shapes_exactly_and_boxes_may_be_turned()
    {
        var ball = new SceneObject("ball").AddComponent<SphereCollider>();
        ball.Radius = 1f;
        ball.Transform.LocalScale = new Vector3(2f);
        var bar = Box("bar", new Vector3(4.5f, 0f, 0f));

        // The corner of the ball's bounding box is empty: only the ball itself counts.
        Assert.Empty(Scene.Physics.OverlapSphere(new Vector3(1.8f, 1.8f, 0f), 0.3f));
        Assert.Equal([ball], Scene.Physics.OverlapSphere(new Vector3(1.8f, 0f, 0f), 0.3f));
        Assert.Equal([ball], Scene.Physics.OverlapSphere(new Vector3(0f, 2.2f, 0f), 0.3f, 1));
        Assert.Empty(Scene.Physics.OverlapSphere(new Vector3(0f, 2.2f, 0f), 0.3f, 1 << 4));

        // A long thin box: along x it reaches the bar; turned a right angle about y it does not.
        var half = new Vector3(2.2f, 0.1f, 0.1f);
        Assert.Equal([ball, bar], Scene.Physics.OverlapBox(new Vector3(2f, 0f, 0f), half));
        Assert.Equal([ball], Scene.Physics.OverlapBox(new Vector3(2f, 0f, 0f), half, Rotations.Euler(0f, 90f, 0f)));
        Assert.Empty(Scene.Physics.OverlapSphere(new Vector3(0f, 5f, 0f), 1f));
    }

    [Fact]
    public void Colliders_follow_scale_and_give_bounds_and_closest_points()
    {
        var box = Box("box", new Vector3(1f, 0f, 0f), size: new Vector3(1f, 2f, 1f));
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        box.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.Equal(new Vector3(1f, 0f, 0f), box.Bounds.Center, new VectorTolerance(0.001f));
        Assert.Equal(new Vector3(0.5f, 1f, 1f), box.Bounds.Extents, new VectorTolerance(0.001f));
        Assert.Equal(new Vector3(1f, 1f, 1f), box.ClosestPoint(new Vector3(1f, 5f, 5f)), new VectorTolerance(0.001f));
        Assert.Equal(
            new Vector3(1.2f, 0f, 0f),
            box.ClosestPoint(new Vector3(1.2f, 0f, 0f)),
            new VectorTolerance(0.001f)
        );
        Assert.NotEmpty(Scene.Physics.OverlapSphere(new Vector3(1f, 0f, 0.95f), 0.01f));
        Assert.Empty(Scene.Physics.OverlapSphere(new Vector3(1.55f, 0f, 0f), 0.01f));

        var ground = MeshGround();
        Assert.Equal(
            new Vector3(3f, 0f, 4f),
            ground.ClosestPoint(new Vector3(3f, 7f, 4f)),
            new VectorTolerance(0.001f)
        );
        Assert.Equal(
            new Vector3(10f, 0f, -10f),
            ground.ClosestPoint(new Vector3(12f, -1f, -15f)),
            new VectorTolerance(0.001f)
        );
    }
}
