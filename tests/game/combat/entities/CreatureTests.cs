/*
 * Puts each creature into a small scene, runs frames and reads back its health, its state or its
 * position. The NPC and the turret come from their content, while the spikes and the walker are
 * put together here from bare components. What the spikes do to others shows in a ProbeTarget's
 * counters, and the NPC's leaving shows in the callback given to Spawn.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The spikes, the NPC, the turret and the keyboard walker, from their content where they have some.</summary>
public sealed class CreatureTests : GameTest
{
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, true)]
    public void Spikes_hurt_as_the_player_the_first_thing_they_may_hurt_and_go(bool refuses, int hits, bool stay)
    {
        var spikes = new SceneObject("Spikes");
        spikes.AddComponent<BoxCollider>().IsTrigger = true;
        spikes.AddComponent<Spikes>().With("_damage", 12f);
        var victim = new SceneObject("Victim") { Transform = { Position = new Vector3(0f, 0f, 5f) } };
        victim.AddComponent<SphereCollider>().Radius = 0.5f;
        victim.AddComponent<Rigidbody>().IsKinematic = true;
        var probe = victim.AddComponent<ProbeTarget>();
        probe.Refuses = refuses;
        Frames(2);

        // The victim has been 5 units away for two frames, so it meets the spikes while they are
        // already running. A refused hit still leaves AskedAs set, which is why both rows expect
        // Player.
        victim.Transform.Position = Vector3.Zero;
        Frames(3);

        Assert.Equal((hits, DamageableTeam.Player), (probe.Hits, probe.AskedAs));
        Assert.Equal(stay, spikes.Exists());
    }

    [Fact]
    public void A_placed_npc_shows_its_starting_health_refuses_every_hit_and_reports_when_it_goes()
    {
        var template = ContentLibrary.Current.Load<NPC>("props/combat/npc");
        var npc = Component.Instantiate(template);
        var gone = new List<RoomSpawnable>();

        npc.Spawn(new Vector3(3f, 0f, 0f), gone.Add, false);
        Frames(1);

        Assert.Equal((60f, 1f), (npc._health.Current, npc._health.Percentage));
        Assert.False(npc.Damageable!.CanDamage(DamageableTeam.Player, false));
        Assert.Equal(new Vector3(3f, 0f, 0f), npc.Transform.Position);
        Assert.False(npc.Destroyed);

        npc.SceneObject.AddComponent<DestroyableNPC>().DestroyBuilding();
        Assert.Equal(0f, npc._health.Current);
        npc.ForceInvoke();
        // The two calls above make one report between them. ReturnAndSetDefaultState leads to a
        // second, so the callback can come twice for the same NPC.
        Assert.Equal([npc], gone);
        npc.ReturnAndSetDefaultState();
        Frames(1);
        Assert.True(npc.Destroyed);
        Assert.Equal([npc, npc], gone);
    }

    [Fact]
    public void A_turret_whose_health_runs_out_asks_for_a_death_it_lacks_and_stays_as_it_was()
    {
        var turret = ContentLibrary.Current.Load<Turret>("props/combat/turret").Get<Turret>(true);
        Frames(1);
        var idle = turret.StateMachine!.Current;
        Assert.IsType<NothingState>(idle);

        turret.Health.Current = 0f;
        Frames(1);

        Assert.Same(idle, turret.StateMachine.Current);
        // The machine keeps the very same state object, so the request shows in the discarded
        // message that names the missing state.
        Assert.Contains(Discarded, m => m.Contains(nameof(EntityDeathState)));
        turret.ReturnAndSetDefaultState();
        Assert.False(turret.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_walker_steps_off_a_ledge_keeping_its_stride_and_falls_ever_faster()
    {
        var ground = new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } };
        // The box is one high and centred at -0.5, so its top is at 0. Its edge is at z = 2, which
        // a speed of 6 passes in about a third of a second, leaving the rest of the 1.5 s for the
        // fall.
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        var walker = new SceneObject("Walker") { Transform = { Position = new Vector3(0f, 0f, 0f) } };
        var controller = walker.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        walker.AddComponent<Player>().With("speed", 6f);

        Scene.Input.FeedKeyDown(KeyCode.W);
        var heights = new List<float>();
        var xs = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            Frames(1);
            heights.Add(walker.Transform.Position.Y);
            xs.Add(walker.Transform.Position.Z);
        }
        Scene.Input.FeedKeyUp(KeyCode.W);
        // At 6 a second ten frames cover about 1 unit, so the 0.5 asked for below is met only if
        // the stride goes on.
        Frames(10);

        var drops = heights.Zip(heights.Skip(1), (a, b) => a - b).ToList();
        Assert.True(heights[^1] < -1f, "it fell off the edge");
        Assert.True(drops[^1] > drops[^20], "it falls ever faster");
        // Off the ground the key no longer steers the stride: it goes on after the key is let go.
        Assert.True(walker.Transform.Position.Z > xs[^1] + 0.5f);
    }
}
