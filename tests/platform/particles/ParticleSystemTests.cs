/*
 * Drives particle systems frame by frame and checks when they play, how many particles live and
 * where those are. Burst builds the usual subject: a one-second system that emits a fixed count at
 * time 0 and plays only when told to. Play merely starts the clock; particles appear in the next
 * step, so the tests call Frames after it before they expect any. One frame is a sixtieth of a
 * second, and the frame counts follow from the durations and lifetimes on that basis.
 */
namespace Velmora.Platform.Tests.Particles;

public sealed class ParticleSystemTests : PlatformTest
{
    private static ParticleSystem Burst(
        string name = "fx",
        int count = 5,
        float lifetime = 0.5f,
        Transform? parent = null
    )
    {
        var o = new SceneObject(name);
        // Held inactive while it is set up, so that waking sees PlayOnAwake already off and does
        // not start the system.
        o.SetActive(false);
        if (parent is not null)
            o.Transform.SetParent(parent, keepWorld: false);
        var system = o.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Duration = 1f;
        system.StartLifetime = lifetime;
        system.Bursts = [new ParticleBurst(0f, count)];
        o.SetActive(true);
        return system;
    }

    [Fact]
    public void Playing_runs_from_the_call_until_emission_has_ended_and_the_last_particle_is_gone()
    {
        var system = Burst(count: 5, lifetime: 0.5f);

        system.Play();
        Assert.True(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        Frames(1);
        Assert.Equal(5, system.ParticleCount);

        // The particles die at 0.5 s, but the one-second cycle still emits.
        Frames(36);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying && system.IsEmitting);

        // 67 frames in all make 1.12 s, past the one-second duration.
        Frames(30);
        Assert.False(system.IsEmitting);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Stopping_lets_particles_live_out_their_lifetime_and_stop_and_clear_ends_at_once()
    {
        var system = Burst(count: 4, lifetime: 0.2f);
        // Looping keeps emission going by itself, so only Stop can end it.
        system.Looping = true;
        system.Play();
        Frames(1);

        system.Stop();
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.Equal(4, system.ParticleCount);
        Frames(15);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        Frames(1);
        system.StopAndClear();
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_looping_cycle_fires_its_bursts_again_and_the_rate_adds_particles_per_second()
    {
        var system = Burst(count: 3, lifetime: 10f);
        system.Looping = true;
        system.Duration = 0.5f;
        system.Play();
        Frames(66); // 1.1 s: bursts at 0, 0.5 and 1.0
        // Three bursts of three; the 10 s lifetime means none has died yet.
        Assert.Equal(9, system.ParticleCount);

        var rate = Burst(count: 0, lifetime: 10f);
        rate.Looping = true;
        rate.RateOverTime = 30f;
        rate.Play();
        Frames(60);
        // 30 per second over one second gives 30, or 29 when rounding in the summed frame times
        // holds the last one back.
        Assert.InRange(rate.ParticleCount, 29, 30);

        // Lowering the cap trims live particles at once, without a step.
        rate.MaxParticles = 10;
        Assert.Equal(10, rate.ParticleCount);
        Frames(10);
        Assert.Equal(10, rate.ParticleCount);
    }

    [Fact]
    public void Deactivating_clears_the_system_and_activating_plays_it_again_when_it_plays_on_awake()
    {
        var system = Burst(count: 5, lifetime: 5f);
        // Set after activation, so it takes effect only at the next one; Play starts this run.
        system.PlayOnAwake = true;
        system.Play();
        Frames(1);

        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.Play();
        system.Emit(3);
        Frames(1);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.SceneObject.SetActive(true);
        Assert.True(system.IsPlaying);
        Frames(1);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void A_copy_of_a_template_plays_on_awake_and_the_template_never_does()
    {
        // PlayOnAwake keeps its default here, and the copy starts without a Play call.
        var template = SceneObject.CreateDetached("splinters");
        var prototype = template.AddComponent<ParticleSystem>();
        prototype.Bursts = [new ParticleBurst(0f, 6)];
        prototype.Play();

        var copy = Component.Instantiate(prototype);
        copy.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.True(copy.IsPlaying);
        Assert.False(prototype.IsPlaying);

        Frames(1);
        Assert.Equal(6, copy.ParticleCount);
        Assert.Equal(0, prototype.ParticleCount);
        // Emission waits for the step, so the burst starts where the copy was placed.
        Assert.All(copy.Particles.ToArray(), p => Assert.InRange(p.Position.X, 2f, 4f));
    }

    [Fact]
    public void Live_particles_are_read_and_written_back_in_world_space_in_a_stable_order()
    {
        var system = Burst(count: 4, lifetime: 5f);
        system.Transform.Position = new Vector3(10f, 0f, 0f);
        system.Shape.Radius = 0f;
        system.StartSpeed = 0f;
        system.Play();
        Frames(1);

        // Longer than the live count: only the first n entries are filled, and n is passed back to
        // SetParticles.
        var particles = new LiveParticle[8];
        var n = system.GetParticles(particles);
        Assert.Equal(4, n);
        Assert.All(particles[..n], p => Assert.Equal(new Vector3(10f, 0f, 0f), p.Position));
        // Seeds identify the particles across the write and the steps.
        var seeds = particles[..n].Select(p => p.RandomSeed).ToArray();

        // Zero remaining lifetime removes a particle when the array is written back.
        particles[1].RemainingLifetime = 0f;
        for (var i = 0; i < n; i++)
        {
            particles[i].Position = new Vector3(0f, i, 0f);
            particles[i].Velocity = new Vector3(0f, 0f, 6f);
        }
        system.SetParticles(particles, n);
        Assert.Equal(3, system.ParticleCount);

        Frames(10);
        var after = system.Particles.ToArray();
        Assert.Equal([seeds[0], seeds[2], seeds[3]], after.Select(p => p.RandomSeed));
        // Entry 1 was entry 2 before the removal, hence y = 2; 6 units per second for 10 frames
        // adds z = 1.
        Assert.Equal(new Vector3(0f, 2f, 1f), after[1].Position, new Vector3Comparer(1e-4f));

        for (var i = 0; i < after.Length; i++)
            after[i].RemainingLifetime = 0f;
        // All are dead and Stop ends emission, so the system is over without another frame.
        system.SetParticles(after);
        system.Stop();
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay_behind()
    {
        var local = Burst("local", count: 1, lifetime: 5f);
        var world = Burst("world", count: 1, lifetime: 5f);
        world.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var system in new[] { local, world })
        {
            system.Shape.Radius = 0f;
            system.StartSpeed = 0f;
            system.Play();
        }
        Frames(1);

        // Moved after the particles were emitted: the local one is carried along and reads 5 in
        // world space.
        local.Transform.Position = new Vector3(0f, 5f, 0f);
        world.Transform.Position = new Vector3(0f, 5f, 0f);
        Frames(1);

        Assert.Equal(new Vector3(0f, 5f, 0f), local.Particles[0].Position);
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
    }

    [Fact]
    public void Child_systems_play_and_stop_with_their_parent_when_asked()
    {
        var parent = Burst("parent");
        var middle = new SceneObject("middle");
        middle.Transform.SetParent(parent.Transform, keepWorld: false);
        // The child hangs below an object without a system, so the search must go deeper than
        // direct children.
        var child = Burst("child", parent: middle.Transform);

        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);

        // Play on a parent already playing must still reach its children, which are included by
        // default.
        parent.Play();
        Assert.True(child.IsPlaying);
        Frames(1);
        Assert.Equal(5, child.ParticleCount);

        parent.StopAndClear();
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_follow_their_lifetime_curves_and_gravity_pulls()
    {
        var system = Burst(count: 1, lifetime: 1f);
        system.StartSpeed = 0f;
        system.StartSize = 2f;
        system.GravityModifier = 1f;
        system.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0f);
        system.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.Black));
        system.Play();
        // The first frame emits and thirty more age the particle to half its life: size 2 × 0.5 =
        // 1, and white to black stands at 0.5.
        Frames(31);

        var p = system.Particles[0];
        Assert.Equal(1f, p.CurrentSize, 0.05f);
        Assert.Equal(0.5f, p.CurrentColor.R, 0.05f);
        Assert.True(p.Velocity.Y < -4f);
    }

    [Fact]
    public void A_seeded_run_repeats()
    {
        static LiveParticle[] Run()
        {
            using var scene = new Scene(seed: 11);
            var system = new SceneObject("fx").AddComponent<ParticleSystem>();
            system.Looping = true;
            system.RateOverTime = 40f;
            system.StartSpeed = new FloatRange(1f, 4f);
            system.StartSize = new FloatRange(0.1f, 0.3f);
            system.Shape.Kind = ParticleShapeKind.Cone;
            for (var i = 0; i < 30; i++)
                scene.Tick(1f / 60f);
            // Copied out before the using declaration disposes the scene.
            return system.Particles.ToArray();
        }

        var first = Run();
        var second = Run();
        // Two empty runs would be equal too, so the comparison needs this.
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Stepping_a_busy_system_allocates_nothing()
    {
        var system = Burst(count: 50, lifetime: 10f);
        system.Looping = true;
        system.RateOverTime = 100f;
        system.SizeOverLifetime = Curve.Linear();
        system.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.Clear));
        system.Play();
        // 70 frames pass one loop restart, so first-time allocations happen before the count
        // begins.
        Frames(70);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the particles alone, so allocations by the rest of a frame don't count; the 60
        // steps cross the restart at 2 s.
        for (var i = 0; i < 60; i++)
            Scene.Particles.Step(1f / 60f, 1f / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance are equal and must hash alike, which a constant ensures.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
