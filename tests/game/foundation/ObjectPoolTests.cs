/*
 * Checks how pools hand out, take back, cap and forget copies of a Poolable template. Pools are
 * found by template through ObjectPools and outlive a test, so the constructor restarts them. The
 * tests build a detached Spark, change its limits before the first Get, and compare instances by
 * identity.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class ObjectPoolTests : GameTest
{
    public ObjectPoolTests() => ObjectPools.Restart();

    /// <summary>
    /// Opens the inherited pool settings to the tests, which set them on the template and not on a
    /// copy.
    /// </summary>
    private sealed class Spark : Poolable
    {
        public void Cap(int limit)
        {
            _shouldLimit = true;
            _limit = limit;
        }

        public void Unreturnable() => _allReturnable = false;
    }

    private static Spark Template()
    {
        var o = SceneObject.CreateDetached("spark");
        return o.AddComponent<Spark>();
    }

    [Fact]
    public void A_pool_is_a_stack_that_creates_only_when_empty()
    {
        var template = Template();
        var a = template.Get<Spark>(true);
        Assert.True(a.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, ObjectPools.Get(template).Count);
        a.Return();
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Same(a, template.Get<Spark>(true));

        var b = template.Get<Spark>(true);
        var c = template.Get<Spark>(true);
        a.Return();
        b.Return();
        c.Return();
        // The last one returned comes out first. The count stays at 3 with all three handed out,
        // so it covers copies in use as well as those waiting.
        Assert.Equal([c, b, a], [template.Get<Spark>(true), template.Get<Spark>(true), template.Get<Spark>(true)]);
        Assert.Equal(3, ObjectPools.Get(template).Count);
    }

    /// <summary>
    /// With a limit of 2 the third Get takes the second copy out of use and hands it over again. A
    /// limit of 0 still allows one copy, which then serves all three calls.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    public void A_capped_pool_takes_back_the_newest_copy_in_use(int limit, int expectedCount)
    {
        var template = Template();
        template.Cap(limit);
        var first = template.Get<Spark>(true);
        var second = template.Get<Spark>(true);
        var third = template.Get<Spark>(true);
        Assert.Same(limit == 2 ? second : first, third);
        Assert.Equal(expectedCount, ObjectPools.Get(template).Count);
    }

    [Fact]
    public void An_instance_returned_twice_is_handed_out_once()
    {
        var template = Template();
        var a = template.Get<Spark>(true);
        a.Return();
        // Were the second return to push the copy again, the next two calls would hand the same
        // object to two owners.
        a.Return();
        var first = template.Get<Spark>(true);
        var second = template.Get<Spark>(true);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_copy_destroyed_in_use_leaves_the_pool_and_unreturnable_templates_ignore_return_all()
    {
        var template = Template();
        var a = template.Get<Spark>(true);
        a.SceneObject.Destroy();
        // The destruction has taken effect once a frame has run, and the count is read after that.
        Frames(1);
        Assert.Equal(0, ObjectPools.Get(template).Count);
        Assert.NotSame(a, template.Get<Spark>(true));

        var other = Template();
        other.Unreturnable();
        var held = other.Get<Spark>(true);
        // The held copy stays out, so the next Get has to find another one.
        other.ReturnAll();
        Assert.NotSame(held, other.Get<Spark>(true));
    }
}
