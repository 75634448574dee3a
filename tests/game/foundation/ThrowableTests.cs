/*
 * Throws an object along an arc and checks where and when it lands, how often the callback runs,
 * and the settings that remove the object or stop it at a height. Setup makes a host separate from
 * the moved stone, so the stone can be destroyed while the host lives on. Throw starts the flight
 * and Frames carries it forward.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class ThrowableTests : GameTest
{
    private sealed class Host : Component { }

    private (Host Host, Transform Moved) Setup()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var moved = new SceneObject("stone").Transform;
        return (host, moved);
    }

    [Fact]
    public void A_throw_lands_exactly_on_the_point_the_target_had_at_launch()
    {
        var (host, moved) = Setup();
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(0f, 0f, 20f);
        var landed = 0;
        var throwable = new Throwable(host, new ThrowableSettings(moved, 45f, 10f, false, false, 0f));
        throwable.Throw(target, () => landed++);
        // The target moves after the launch, and the landing point must not follow it.
        target.Position = new Vector3(50f, 0f, 0f);

        Frames(60);
        // A 45 degree arc over 20 units peaks at a quarter of its range, 5, halfway through. The
        // landing falls between frames 119 and 121.
        Assert.InRange(moved.Position.Y, 4.8f, 5.2f);
        Frames(59);
        Assert.Equal(0, landed);
        Frames(2);
        Assert.Equal(1, landed);
        Assert.Equal(new Vector3(0f, 0f, 20f), moved.Position);
    }

    [Fact]
    public void A_throw_to_where_the_thing_is_lands_at_once_and_a_height_stop_ends_it_early()
    {
        var (host, moved) = Setup();
        var landed = 0;
        new Throwable(host, new ThrowableSettings(moved, 70f, 240f, true, false, 0f)).Throw(
            Vector3.Zero,
            () => landed++
        );
        // Start and goal are the same point, so the callback has run before Throw returns; the
        // stone is gone a frame later.
        Assert.Equal(1, landed);
        Frames(1);
        Assert.False(moved.Exists());

        var (host2, moved2) = Setup();
        moved2.Position = new Vector3(0f, 5f, 0f);
        new Throwable(host2, new ThrowableSettings(moved2, 45f, 10f, false, true, 2f)).Throw(new Vector3(0f, 0f, 10f));
        Frames(200);
        // The stone starts at height 5 and is stopped at 2. Its x and z are those of the goal,
        // although the arc was cut short above it.
        Assert.Equal(new Vector3(0f, 2f, 10f), moved2.Position);
    }
}
