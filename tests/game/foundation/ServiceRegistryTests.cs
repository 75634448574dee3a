/*
 * Checks how MonoServices files, finds and forgets services as their scene objects wake and are
 * destroyed. Clock counts its starts and Bank fetches Clock during its own start, which shows
 * whether a service can be used before its turn. Warnings are looked up in Discarded, and a frame
 * is run after Destroy before the registry is asked again.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class ServiceRegistryTests : GameTest
{
    private sealed class Clock : MonoService
    {
        public int StartCount;

        protected override void Initialization() => StartCount++;
    }

    private sealed class Bank : MonoService
    {
        public Clock? Clock;

        /// <summary>
        /// Runs during Bank's own start, so the result depends on whether the registry can start a
        /// Clock that has not woken.
        /// </summary>
        protected override void Initialization() => Clock = MonoServices.Get<Clock>();
    }

    private static SceneObject Detached<T>(string name)
        where T : Component, new()
    {
        var o = SceneObject.CreateDetached(name);
        o.AddComponent<T>();
        return o;
    }

    [Fact]
    public void A_service_fetched_before_it_woke_starts_inside_the_call_and_not_again_at_wake()
    {
        var scene = SceneObject.CreateDetached("scene");
        // Bank is placed ahead of Clock so that it wakes first; the other way round Clock would
        // already be running and the early fetch would not be tested. Both stay detached until
        // Scene.Add brings them in together.
        Detached<Bank>("bank").Transform.SetParent(scene.Transform);
        Detached<Clock>("clock").Transform.SetParent(scene.Transform);

        Scene.Add(scene);

        var clock = MonoServices.Get<Clock>()!;
        Assert.Same(clock, MonoServices.Get<Bank>()!.Clock);
        // Clock was started by Bank's fetch and then reached its own wake, yet it must have
        // started once.
        Assert.Equal(1, clock.StartCount);
        Assert.True(clock.Initialized);
    }

    [Fact]
    public void A_duplicate_is_refused_and_its_destruction_leaves_the_first_filed()
    {
        var first = new SceneObject("first").AddComponent<Clock>();
        var second = new SceneObject("second").AddComponent<Clock>();
        Assert.Contains("Service Already Registered :: " + typeof(Clock).FullName, Discarded);
        Assert.Same(first, MonoServices.Get<Clock>());

        // Destroying the refused duplicate must not clear the entry, which belongs to the first
        // service of the same class.
        second.SceneObject.Destroy();
        Frames(1);
        Assert.Same(first, MonoServices.Get<Clock>());
    }

    [Fact]
    public void A_missing_or_inactive_service_warns_and_gives_nothing()
    {
        var hidden = SceneObject.CreateDetached("hidden");
        hidden.AddComponent<Clock>();
        // Switched off before it joins the scene, so the service is there but inactive when it is
        // asked for.
        hidden.SetActive(false);
        Scene.Add(hidden);

        Assert.Null(MonoServices.Get<Clock>());
        Assert.Contains("Service Doesn't Exist :: " + typeof(Clock).FullName + ".Must Fix.", Discarded);
        MonoServices.Register(null);
        Assert.Contains("Registering Null. Exiting. Must Fix", Discarded);
    }

    [Fact]
    public void A_destroyed_service_is_looked_up_again()
    {
        var clock = new SceneObject("clock").AddComponent<Clock>();
        clock.SceneObject.Destroy();
        Frames(1);
        // The registry must not hand out the destroyed object, and the emptied place must accept a
        // new service of the same class.
        Assert.Null(MonoServices.Get<Clock>());
        var again = new SceneObject("again").AddComponent<Clock>();
        Assert.Same(again, MonoServices.Get<Clock>());
    }
}
