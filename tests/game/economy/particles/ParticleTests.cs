/*
 * Covers bursts that carry a gain to the player and bursts that only fly for show. StillBurst
 * makes a template, Get takes an instance from its pool, and one of the play methods starts it;
 * the gain is split over the live particles and credited as the player comes near. Moving the
 * truck is how the tests bring the player within reach, and DropWorld supplies the balances and
 * the bag. A burst that has ended is inactive and back in the pool, ready for the next Get.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class ParticleTests : GameTest
{
    /// <summary>A burst whose particles all appear still at one point, so distances are exact.</summary>
    private static Particle StillBurst()
    {
        var o = SceneObject.CreateDetached("burst");
        var system = o.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Duration = 0.1f;
        system.StartSpeed = 0f;
        system.Shape.Radius = 0f;
        // In world space the particles' positions can be compared directly with scene coordinates,
        // as the tests do with X.
        system.SimulationSpace = ParticleSimulationSpace.World;
        return o.AddComponent<Particle>().With("_particle", system);
    }

    /// <summary>
    /// A view of the particles alive now; take it again after running frames instead of keeping it.
    /// </summary>
    private static ReadOnlySpan<LiveParticle> Live(Particle burst) => burst.GetComponent<ParticleSystem>()!.Particles;

    /// <summary>
    /// One unit above the origin, so a truck moved to zero stands right below the burst.
    /// </summary>
    private static readonly Vector3 From = new(0f, 1f, 0f);

    [Fact]
    public void A_gain_is_shared_over_the_live_particles_and_credited_share_by_share_as_the_player_picks_them()
    {
        var world = new DropWorld();
        var shares = new List<(ResourceType?, int)>();
        void Dropped(ResourceType? type, int share) => shares.Add((type, share));
        // The event is static, so the handler has to come off again even when an assertion fails.
        Particle.OnDropped += Dropped;
        try
        {
            var burst = StillBurst().Get<Particle>(true);
            burst.PlayAndGain(From, null, 0.5f, 40f, new ResourceDropSettings(), 10, DropWorld.Blue, null);
            // Long enough to outlast the half-second delay, after which the gain has been split:
            // 10 over four particles is 3, 3, 2, 2. Nothing is credited while they hover.
            Frames(40);
            Assert.Equal([3, 3, 2, 2], burst.Amount);
            Assert.Equal(0, world.Balance(DropWorld.Blue));

            // Now the particles are in reach, and each share is announced and credited by itself.
            // After the last one the burst goes inactive.
            world.Truck.Transform.Position = new Vector3(0f, 0f, 0.5f);
            Frames(3);
            Assert.Equal([(DropWorld.Blue, 3), (DropWorld.Blue, 3), (DropWorld.Blue, 2), (DropWorld.Blue, 2)], shares);
            Assert.Equal(10, world.Balance(DropWorld.Blue));
            Assert.False(burst.SceneObject.ActiveSelf);
        }
        finally
        {
            Particle.OnDropped -= Dropped;
        }
    }

    /// <summary>
    /// Twenty over the limit of eight is 2 each with 4 left over, so the first four carry 3. A gain
    /// of 3 makes only three particles, so none flies empty.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 3, 3, 3, 3, 2, 2, 2, 2 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    public void A_player_burst_emits_at_most_eight_particles_and_shares_its_whole_gain(int amount, int[] shares)
    {
        var world = new DropWorld();
        var burst = StillBurst().Get<Particle>(true);
        burst.PlayAndGainPlayer(From, 0.8f, 80f, amount, DropWorld.Gold, null);
        Frames(60);
        Assert.Equal(shares.Length, Live(burst).Length);
        Assert.Equal(shares, burst.Amount);

        world.Truck.Transform.Position = Vector3.Zero;
        Frames(3);
        Assert.Equal(amount, world.Balance(DropWorld.Gold));
    }

    /// <summary>
    /// Both kinds are drawn in from 3 units, but at 5 only the plain gain is; the player burst's
    /// reach at this speed therefore ends between the two.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, true)]
    [InlineData(false, 5f, true)]
    [InlineData(true, 3f, true)]
    [InlineData(true, 5f, false)]
    public void A_hovering_particle_is_drawn_in_only_from_within_its_flights_reach(
        bool playerBurst,
        float distance,
        bool drawn
    )
    {
        var world = new DropWorld();
        var burst = StillBurst().Get<Particle>(true);
        if (playerBurst)
            burst.PlayAndGainPlayer(From, 0f, 1f, 1, DropWorld.Gold, null);
        else
            burst.PlayAndGain(From, null, 0f, 1f, new ResourceDropSettings(), 1, DropWorld.Gold, null);
        Frames(2);
        world.Truck.Transform.Position = new Vector3(distance, 0f, 0f);
        Frames(30);
        // The particles start at X = 0 without any speed, so passing 0.3 can only come from being
        // drawn toward the truck.
        Assert.Equal(drawn, Live(burst)[0].Position.X > 0.3f);
    }

    [Fact]
    public void With_the_bag_full_crystals_wait_beside_the_player_while_gold_is_still_picked_up()
    {
        var world = new DropWorld();
        // Ten fills this world's bag. Gold takes no room in it, so the coins are credited while
        // both crystals stay alive.
        world.Hold(10);
        var crystals = StillBurst().Get<Particle>(true);
        crystals.PlayAndGain(From, null, 0f, 40f, new ResourceDropSettings(), 2, DropWorld.Blue, null);
        var coins = StillBurst().Get<Particle>(true);
        coins.PlayAndGain(From, null, 0f, 40f, new ResourceDropSettings(), 2, DropWorld.Gold, null);
        Frames(2);

        world.Truck.Transform.Position = Vector3.Zero;
        Frames(10);
        Assert.Equal((2, 10), (world.Balance(DropWorld.Gold), world.Balance(DropWorld.Blue)));
        Assert.Equal(2, Live(crystals).Length);

        // Emptying the bag is enough to release the waiting crystals, with no new approach by the
        // player; the balance of 2 is theirs alone.
        world.Hold(0);
        Frames(3);
        Assert.Equal(2, world.Balance(DropWorld.Blue));
        Assert.False(crystals.SceneObject.ActiveSelf);
    }

    /// <summary>A state the walking player's machine may die in; a kind of the player death.</summary>
    private sealed class Fallen()
        : PlayerDeathState(null, new SceneObject("Host").AddComponent<DropOwner>(), null, null, null, null);

    [Fact]
    public void Beside_a_fallen_player_the_burst_holds_still_and_is_picked_up_once_the_player_stands_again()
    {
        var world = new DropWorld();
        // Index 0 is the standing state and index 1 the fallen one; the machine begins in the
        // latter, and Set(0) later puts the player back on his feet.
        IState[] states = [new NothingState(), new Fallen()];
        var machine = new StateMachine(states, states[1]);
        world.Truck.UseStateMachine(machine);
        machine.Begin();
        var coins = StillBurst().Get<Particle>(true);
        coins.PlayAndGainPlayer(From, 0f, 40f, 2, DropWorld.Gold, null);
        Frames(2);

        world.Truck.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Frames(10);
        Assert.Equal(0, world.Balance(DropWorld.Gold));
        // Checked for exactly zero: the particles must not creep toward a fallen player, although
        // he is only half a unit away.
        Assert.All(Live(coins).ToArray(), p => Assert.Equal(0f, p.Position.X));

        machine.Set(0);
        Frames(3);
        Assert.Equal(2, world.Balance(DropWorld.Gold));
    }

    [Fact]
    public void The_share_that_fills_the_bag_holds_back_the_rest_of_the_burst_in_the_same_frame()
    {
        var world = new DropWorld();
        // Leaves room for one crystal while two particles carry one each. The room has to be
        // checked for every share, or both would be taken in the same frame and the balance would
        // reach 11.
        world.Hold(9);
        var crystals = StillBurst().Get<Particle>(true);
        crystals.PlayAndGain(From, null, 0f, 40f, new ResourceDropSettings(), 2, DropWorld.Blue, null);
        Frames(2);

        world.Truck.Transform.Position = Vector3.Zero;
        Frames(10);
        Assert.Equal(10, world.Balance(DropWorld.Blue));
        Assert.Equal(1, Live(crystals).Length);
    }

    /// <summary>
    /// Each gain was in blue crystals but is expected in full as gold, whether or not the burst had
    /// been split into shares yet.
    /// </summary>
    public static TheoryData<string, int> LevelEnds =>
        new()
        {
            // when the level ends, gold credited
            { "hovering after the split", 10 },
            { "during the delay", 10 },
            { "a player burst on a used instance", 6 },
        };

    [Theory]
    [MemberData(nameof(LevelEnds))]
    public void A_level_that_ends_pays_the_shares_still_in_the_air_as_gold_and_sends_the_burst_home(
        string moment,
        int gold
    )
    {
        var world = new DropWorld();
        var template = StillBurst();
        var burst = template.Get<Particle>(true);
        if (moment == "a player burst on a used instance")
        {
            // An earlier plain flight, collected, leaves this pooled instance with no type and no shares.
            burst.Play(From, world.Pivot, 0f, 40f, 1, null, null, true);
            Frames(5);
            burst = template.Get<Particle>(true);
            burst.PlayAndGainPlayer(From, 0.5f, 40f, 6, DropWorld.Blue, null);
        }
        else
            burst.PlayAndGain(From, null, 0.5f, 40f, new ResourceDropSettings(), 10, DropWorld.Blue, null);
        // Ten frames stop inside the half-second delay, before any split; forty go past it, so the
        // shares are already hovering.
        Frames(moment == "during the delay" ? 10 : 40);

        MonoServices.Get<Levels>()!.Next();
        Assert.Equal((gold, 0), (world.Balance(DropWorld.Gold), world.Balance(DropWorld.Blue)));
        Assert.False(burst.SceneObject.ActiveSelf);
        // Runs on and then brings the player to the burst's place, so that a share paid a second
        // time would show in the balance.
        Frames(60);
        world.Truck.Transform.Position = Vector3.Zero;
        Frames(5);
        Assert.Equal(gold, world.Balance(DropWorld.Gold));
    }

    [Fact]
    public void A_plain_flight_credits_nothing_and_ends_once_with_one_callback_and_one_return()
    {
        var world = new DropWorld();
        var template = StillBurst();
        var burst = template.Get<Particle>(true);
        var completed = 0;
        // Twenty particles are asked for, but a plain flight keeps to the limit of eight as well.
        burst.Play(From, world.Truck.Transform, 0.2f, 30f, 20, null, () => completed++, false);
        Frames(2);
        Assert.Equal(8, Live(burst).Length);

        Frames(180);
        Assert.Equal(1, completed);
        Assert.False(burst.SceneObject.ActiveSelf);
        // The first Get hands the finished burst back, and the next must give a different one; had
        // it been returned to the pool twice, it would come out again.
        Assert.Same(burst, template.Get<Particle>(true));
        Assert.False(template.Get<Particle>(true) == burst);
        Assert.Equal(0, world.Balance(DropWorld.Gold) + world.Balance(DropWorld.Blue));
    }

    [Fact]
    public void A_plain_flight_of_nothing_starts_nothing_and_stays_with_its_caller()
    {
        _ = new DropWorld();
        var burst = StillBurst().Get<Particle>(true);
        // The callback throws if it is ever called. With a count of zero the flight neither
        // completes nor goes back to the pool, so the instance stays active and remains the
        // caller's to deal with.
        burst.Play(From, null, 0f, 30f, 0, null, () => throw new InvalidOperationException(), true);
        Frames(5);
        Assert.True(burst.SceneObject.ActiveSelf);
        Assert.Empty(Live(burst).ToArray());
    }
}
