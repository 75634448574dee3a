/*
 * Plays counter bursts against a fresh ResourceHud and checks whether they reach the slot of their
 * resource type or end at once. Counter builds a detached template, and the tests take the
 * instance they play from it through Get. An instance that has gone home is recognised by its
 * inactive scene object. Time passes only through Frames, so the frame counts are part of what is
 * checked.
 */
using Velmora.Game.Tests.UI.Economy;

namespace Velmora.Game.Tests.Economy;

public sealed class ResourceParticleTests : GameTest
{
    private static readonly Audio Arrival = ContentLibrary.Default.Load<Audio>("audio/pickup");

    /// <summary>A counter burst of five particles that appear still at one point, for the counter of a type.</summary>
    private static ResourceParticle Counter(ResourceType type)
    {
        var o = SceneObject.CreateDetached("counter");
        var system = o.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Duration = 0.1f;
        // Zero speed and a zero radius hold the five particles where Play puts them, so any
        // movement comes from the component under test.
        system.StartSpeed = 0f;
        system.StartLifetime = 30f;
        system.FirstBurstCount = 5;
        system.Shape.Radius = 0f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        return o.AddComponent<ResourceParticle>().With("_particle", system).With("_type", type).With("_audio", Arrival);
    }

    [Fact]
    public void A_counter_burst_lands_on_its_slot_with_one_sound_and_goes_home()
    {
        var hud = new ResourceHud();
        var slot = hud.Slot("Gold");
        var pulse = slot.GetComponent<Animations>()!;
        var counter = Counter(hud.Gold).Get<ResourceParticle>(true);
        Frames(1);

        counter.Play(slot.Attraction.Position + new Vector3(10f, 0f, 0f), true);
        // The burst must still be active after 100 frames and inactive by 130, which brackets the
        // landing.
        Frames(100);
        Assert.True(counter.SceneObject.ActiveSelf);
        Frames(30);
        Assert.Equal(1, ObjectPools.Get(Arrival).Count);
        Assert.True(pulse.Playing);
        Assert.False(counter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_slot_on_screen_a_counter_burst_goes_home_at_once()
    {
        var hud = new ResourceHud();
        var counter = Counter(hud.Stone).Get<ResourceParticle>(true);
        counter.Play(Vector3.Zero, true);
        Assert.False(counter.SceneObject.ActiveSelf);

        var back = Counter(hud.Gold).Get<ResourceParticle>(true);
        // The same instance serves both calls: Gold has a slot and stays active, while Stone ends
        // it even though a transform is passed.
        back.PlayFromResource(hud.Gold, null, true);
        Assert.True(back.SceneObject.ActiveSelf);
        back.PlayFromResource(hud.Stone, new SceneObject("Target").Transform, true);
        Assert.False(back.SceneObject.ActiveSelf);
    }
}
