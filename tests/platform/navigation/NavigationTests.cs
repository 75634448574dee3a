/*
 * Walks agents over a small ground with a wall and a block, and queries the same area directly.
 * Yard builds the colliders and then the NavigationArea, Agent places an agent, and WalkOut
 * advances frames until the path is used up. Agents get one frame after creation before they are
 * given a destination, a warp or a velocity. Sixty frames make one second of movement, which the
 * expected distances rely on.
 */
using Velmora.Platform.Tests.Physics_;

namespace Velmora.Platform.Tests.Navigation;

public sealed class NavigationTests : PlatformTest
{
    private static readonly VectorTolerance Near = new(0.001f);

    /// <summary>
    /// A 20 × 20 ground with its top at y = 0, a wall across the middle from z = −6 to 6, and a block 2 high
    /// at (6, 1, 6) that no agent can climb.
    /// </summary>
    private static NavigationArea Yard()
    {
        Solid("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Solid("wall", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 12f));
        Solid("block", new Vector3(6f, 1f, 6f), new Vector3(2f, 2f, 2f));
        return new SceneObject("area").AddComponent<NavigationArea>();
    }

    private static void Solid(string name, Vector3 position, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
    }

    private static NavigationAgent Agent(Vector3 position, float stoppingDistance = 0f)
    {
        var o = new SceneObject("agent");
        o.Transform.Position = position;
        var agent = o.AddComponent<NavigationAgent>();
        agent.StoppingDistance = stoppingDistance;
        return agent;
    }

    /// <summary>Runs frames until the agent has no path left, checking where it stands after each.</summary>
    private void WalkOut(NavigationAgent agent, Action<Vector3>? check = null, int limit = 600)
    {
        // The limit ends the loop for an agent that never arrives, so the assertion below fails
        // instead of the test hanging.
        for (var i = 0; i < limit && agent.HasPath; i++)
        {
            Frames(1);
            check?.Invoke(agent.Transform.Position);
        }
        Assert.False(agent.HasPath, "the agent was still walking");
    }

    /// <summary>
    /// The wall's half sizes, 0.5 by 6, each widened by 0.39 for the agent's clearance: at z = 0, x
    /// = 0.8 counts as inside and x = 0.9 does not.
    /// </summary>
    private static bool InsideWall(Vector3 p) => MathF.Abs(p.X) < 0.5f + 0.39f && MathF.Abs(p.Z) < 6f + 0.39f;

    [Fact]
    public void A_path_goes_round_a_wall_in_a_few_straight_legs_and_arrives_on_the_point()
    {
        Yard();
        var agent = Agent(new Vector3(-5f, 0f, 0f));
        Frames(1);

        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        Assert.True(agent.PathComplete);
        var corners = agent.Corners.ToList();
        Assert.InRange(corners.Count, 2, 4);
        Assert.Equal(new Vector3(5f, 0f, 0f), corners[^1], Near);
        // Round the end of the wall, and no shorter than the way round it.
        Assert.Contains(corners, c => MathF.Abs(c.Z) > 6f);
        // Two straight legs over the wall's end at (0, 6) are sqrt(25 + 36) = 7.81 each, 15.62
        // together; keeping clear of the corner makes the real way longer.
        Assert.True(agent.RemainingDistance > 2f * MathF.Sqrt(25f + 36f));

        var fastest = 0f;
        WalkOut(
            agent,
            p =>
            {
                Assert.False(InsideWall(p), $"the agent walked into the wall at {p}");
                fastest = MathF.Max(fastest, agent.Velocity.Length());
            }
        );
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(5f, 0f, 0f)) <= 0.1f);
        Assert.Equal(agent.Speed, fastest, 0.01f);
        Frames(1);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void It_stops_short_by_its_stopping_distance_and_stands_while_stopped()
    {
        Yard();
        var agent = Agent(new Vector3(-8f, 0f, -8f), stoppingDistance: 1f);
        Frames(1);
        Assert.True(agent.SetDestination(new Vector3(-8f, 0f, -2f)));

        // Stopping keeps the path, since the walk goes on below without a new destination.
        agent.IsStopped = true;
        Frames(30);
        Assert.Equal(new Vector3(-8f, 0f, -8f), agent.Transform.Position, Near);

        agent.IsStopped = false;
        WalkOut(agent);
        // Six units lie between start and goal; stopping one short leaves z = -2 - 1 = -3.
        Assert.Equal(new Vector3(-8f, 0f, -3f), agent.Transform.Position, new VectorTolerance(0.01f));
        // It turned to face the way it went.
        Assert.Equal(Rotations.Forward, agent.Transform.Forward, new VectorTolerance(0.01f));
    }

    [Fact]
    public void A_destination_out_of_reach_ends_the_walk_at_the_nearest_point_it_can_reach()
    {
        Yard();
        var agent = Agent(new Vector3(-8f, 0f, 8f));
        Frames(1);

        // The top of the block is walkable, but two units above everything around it.
        Assert.True(agent.SetDestination(new Vector3(6f, 2f, 6f)));
        // SetDestination accepts the goal all the same; PathComplete is what tells that the path
        // falls short.
        Assert.False(agent.PathComplete);
        WalkOut(agent);

        var end = agent.Transform.Position;
        Assert.Equal(0f, end.Y, 0.001f);
        // The block reaches 1 from its centre, so nothing beside it can be nearer than that.
        Assert.InRange(Vector3.Distance(end.WithY(0f), new Vector3(6f, 0f, 6f)), 1f, 2.5f);
    }

    [Fact]
    public void Warp_lands_on_the_walkable_point_nearest_and_refuses_one_too_far()
    {
        Yard();
        var agent = Agent(new Vector3(-5f, 0f, -5f));
        Frames(1);
        agent.SetDestination(new Vector3(5f, 0f, 5f));

        // The point is 0.6 above the ground and snaps down to y = 0; the old path is dropped.
        Assert.True(agent.Warp(new Vector3(-3f, 0.6f, 4f)));
        Assert.Equal(new Vector3(-3f, 0f, 4f), agent.Transform.Position, Near);
        Assert.False(agent.HasPath);

        // The ground ends at x = 10, so 40 is 30 units away; a refused warp leaves the agent in
        // place.
        Assert.False(agent.Warp(new Vector3(40f, 0f, 0f)));
        Assert.Equal(new Vector3(-3f, 0f, 4f), agent.Transform.Position, Near);
    }

    [Fact]
    public void Sampling_finds_the_nearest_walkable_point_within_the_distance()
    {
        Yard();
        var navigation = Scene.Navigation;

        Assert.True(navigation.SamplePosition(new Vector3(2.2f, 0.8f, -3.1f), 1f, out var point));
        Assert.Equal(new Vector3(2.2f, 0f, -3.1f), point, Near);

        // Inside the wall, the nearest cell clear of it lies beyond the agents' radius from its face.
        Assert.True(navigation.SamplePosition(new Vector3(0.1f, 0f, 0f), 2f, out point));
        Assert.InRange(point.X, 0.89f, 1.01f);
        Assert.Equal(0f, point.Z, 0.001f);

        Assert.True(navigation.SamplePosition(new Vector3(6f, 2.5f, 6f), 1f, out point));
        Assert.Equal(2f, point.Y, 0.001f);

        // The same wall, but 0.3 cannot reach a clear cell some 0.9 away.
        Assert.False(navigation.SamplePosition(new Vector3(0f, 0f, 0f), 0.3f, out _));
        Assert.False(navigation.SamplePosition(new Vector3(0f, 0f, 30f), 1f, out point));
        // A failed search still sets the out value, to zero.
        Assert.Equal(Vector3.Zero, point);
    }

    [Fact]
    public void A_set_velocity_walks_the_agent_and_a_wall_only_stops_the_part_that_crosses_it()
    {
        Yard();
        var agent = Agent(new Vector3(-2f, 0f, 0f));
        Frames(1);

        agent.Velocity = new Vector3(2f, 0f, 2f);
        Frames(60);

        var p = agent.Transform.Position;
        // Unhindered, x would go from -2 to 0 in the second; the wall holds it near -0.9 while z
        // covers its full 2.
        Assert.InRange(p.X, -1.2f, -0.89f);
        Assert.Equal(2f, p.Z, 0.05f);

        agent.Velocity = Vector3.Zero;
        Frames(10);
        // No tolerance here: at zero velocity the agent must not drift at all.
        Assert.Equal(p, agent.Transform.Position);
    }
}
