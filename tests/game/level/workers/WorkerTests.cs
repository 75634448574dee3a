/*
 * Follows one worker through its states in a Harbour with a single boat house. Harbour leaves
 * everything asleep until Open, so a test places its crystal first, opens, and then steps frames
 * until the worker exists. Progress is read from the worker's current state, its load and the
 * yard's stock. Fixed frame counts test exact timings, while RunUntil covers journeys whose length
 * isn't fixed.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Level.Workers;

/// <summary>A fisherman from its boat house: out to a crystal, back with a full load, knocked down and revived.</summary>
public sealed class WorkerTests : GameTest
{
    private static readonly Vector3 CrystalAt = new(-6f, 0f, -4f);

    private readonly Harbour _harbour;

    public WorkerTests() => _harbour = new Harbour();

    private WorkerBuilding House => _harbour.Houses[0];

    /// <summary>
    /// This is read afresh from the boat house on each use and is empty until the fisherman sets
    /// out, so tests check Exists first or wait for it.
    /// </summary>
    private Worker? Worker => House.StorageState.Worker;

    /// <summary>
    /// Steps one frame at a time and stops as soon as the condition holds, by default within 30
    /// seconds or about 1800 frames. The condition is evaluated again for the assert, so it must
    /// not change anything.
    /// </summary>
    private void RunUntil(string step, Func<bool> condition, float seconds = 30f)
    {
        for (var t = 0f; t < seconds && !condition(); t += 1f / 60f)
            Frames(1);
        Assert.True(condition(), "timed out waiting for " + step);
    }

    [Fact]
    public void A_fisherman_sets_out_a_second_after_the_boat_house_works_breaks_a_crystal_and_unloads_at_the_yard()
    {
        var crystal = Harbour.Crystal(CrystalAt);
        _harbour.Open();
        Frames(1);
        // The completed boat house has registered its building type by the first frame, well
        // before its worker appears.
        Assert.True(MonoServices.Get<UnlockedBuildings>()!.IsUnlocked(BuildingType.Helper));

        // With the frame above, 55 have passed and there is no worker; ten more make 65. The
        // one-second start at frame 60 lies between the checks.
        Frames(54);
        Assert.False(Worker.Exists());
        Frames(10);
        Assert.Equal("Worker_0", Worker!.Name);
        Assert.IsType<WaitBeforeSailingState>(Worker.Current);

        // The load rises above zero with the first hit, so the checks below are timed from that
        // moment.
        RunUntil("the fisherman at the crystal", () => Worker.Storage!.Current > 0);
        Assert.IsType<SailInZoneState>(Worker.Current);
        // It stops within hitting reach (1.75) of its standing point, half a unit out from the crystal.
        Assert.InRange(Vector3.Distance(Worker.Transform.Position.Flat(), CrystalAt.Flat()), 1.2f, 2.5f);
        // One share of the crystal (3, 3, 2, 2) per hit of the building's damage of 1, a hit every 1.5 s.
        var load = Worker.Storage!;
        Assert.Equal(3, load.Current);
        // The next hit is due after 90 frames: at 80 the load is still 3, and at 100 it has become
        // 6.
        Frames(80);
        Assert.Equal(3, load.Current);
        Frames(20);
        Assert.Equal(6, load.Current);

        RunUntil("a full load", () => load.IsFull);
        // The four shares, 3 + 3 + 2 + 2, make 10, so the load is full just as the crystal runs
        // out.
        Assert.Equal(10, load.Current);
        Assert.False(crystal.Harvestable!.Available);
        RunUntil("the load in the yard", () => _harbour.Stock.Current == 10);
        Assert.Equal(0, load.Current);
        Assert.True(
            Vector3.Distance(Worker.Transform.Position.Flat(), _harbour.Storage.Transform.Position.Flat()) < 1.2f
        );
        // Unloading and changing state don't fall in the same step, so one more frame is given for
        // the return to waiting.
        Frames(1);
        Assert.IsType<WaitBeforeSailingState>(Worker.Current);
    }

    [Fact]
    public void A_fisherman_knocked_down_stays_down_calling_out_until_the_player_comes_alongside()
    {
        Harbour.Crystal(CrystalAt);
        _harbour.Open();
        RunUntil("the fisherman", () => Worker.Exists());
        var worker = Worker!;
        var speech = worker.Transform.Find("Speech")!.GetComponent<ParticleSystem>()!;
        var damageable = worker.Damageable!;

        Assert.False(damageable.CanDamage(DamageableTeam.Player, false));
        // 30 is the fisherman's full health, the value it has again after revival, so one hit
        // brings it down. The knockback is zero.
        damageable.Damage(House.Transform, 30f, new KnockbackSettings(0f, 0f));
        Assert.IsType<WorkerDeathState>(worker.Current);
        Assert.True(worker.GetComponent<Animator>()!.GetBool("dead"));
        // The pause that was pending when it went down does not get it up again.
        Frames(150);
        Assert.IsType<WorkerDeathState>(worker.Current);
        Assert.False(worker.Transform.FindPath("Sign/Canvas")!.SceneObject.ActiveSelf);
        // While down it can't be damaged even by the enemy team, and a direct call to Damage
        // leaves its health at 0.
        Assert.False(damageable.CanDamage(DamageableTeam.Enemy, false));
        damageable.Damage(House.Transform, 5f, new KnockbackSettings(0f, 0f));
        Assert.Equal(0f, worker.Health!.Current);

        // The bubble has to stop first; otherwise the next wait would be satisfied at once by the
        // first bubble still playing.
        RunUntil("the speech bubble gone", () => !speech.IsPlaying);
        RunUntil("the bubble again, 8 s after the first", () => speech.IsPlaying, 8f);

        // Placing the player on the spot is enough: within three frames the worker is sailing
        // again with full health and its dead flag cleared.
        _harbour.Player(worker.Transform.Position);
        Frames(3);
        Assert.IsType<SailInZoneState>(worker.Current);
        Assert.Equal(30f, worker.Health.Current);
        Assert.False(worker.GetComponent<Animator>()!.GetBool("dead"));
    }

    [Fact]
    public void A_hit_box_over_the_boat_house_and_its_fisherman_lists_both_and_passes_them_by_once_they_go()
    {
        _harbour.Open();
        RunUntil("the fisherman", () => Worker.Exists());
        var worker = Worker!;
        // A player's sword over the boat house, an enemy's over the fisherman; each placed with a collider of its own.
        var boxes = new[] { Over(House, DamageableTeam.Player), Over(worker, DamageableTeam.Enemy) };
        // The hit boxes fill their lists from physics contacts, so frames must pass before the
        // lists are read.
        Frames(2);
        Assert.Equal([House, worker], boxes.Select(box => box.Damageables.Single()));
        Assert.Equal((false, false), (House.Destroyed, worker.Destroyed));

        // Destroyed has to be true straight after the call, with no frame between, because the
        // boxes still list both targets when DamageAll runs.
        House.SceneObject.Destroy();
        worker.SceneObject.Destroy();
        Assert.Equal((true, true), (House.Destroyed, worker.Destroyed));
        // The check is that nothing throws while the boxes go through targets that are gone; the
        // two frames after it cover the cleanup too.
        Assert.All(boxes, box => box.DamageAll(true));
        Frames(2);
    }

    private static SpecificCollider Over(IDamageableProvider provider, DamageableTeam damager)
    {
        // The target gets a collider for the box to touch; the box itself is a trigger on a
        // kinematic body, so it detects overlap without pushing.
        provider.Transform.SceneObject.AddComponent<SphereCollider>().Radius = 1f;
        var box = new SceneObject("Hit box") { Transform = { Position = provider.Transform.Position } };
        box.AddComponent<Rigidbody>().IsKinematic = true;
        var volume = box.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3f, 3f, 3f);
        var hits = box.AddComponent<SpecificCollider>();
        // The team to be hit is taken from the target itself, so the same helper serves the
        // player's sword and the enemy's.
        hits.Initialize(1f, new KnockbackSettings(0f, 0f), damager, box.Transform, provider.Damageable!.DamageableTeam);
        return hits;
    }

    [Fact]
    public void Two_attackers_hold_a_fisherman_and_a_third_finds_it_taken()
    {
        _harbour.Open();
        RunUntil("the fisherman", () => Worker.Exists());
        var damageable = Worker!.Damageable!;

        // The count is set by hand to probe the limit: 1 leaves room for another attacker, 2 does
        // not.
        damageable.Attackers = 1;
        Assert.False(damageable.AttackersLimitReached());
        damageable.Attackers = 2;
        Assert.True(damageable.AttackersLimitReached());
        // With nothing to harvest the fisherman waits at the slipway for good.
        Frames(600);
        Assert.IsType<WaitBeforeSailingState>(Worker.Current);
    }

    [Fact]
    public void A_boat_house_knocked_down_takes_its_fisherman_and_a_level_change_warps_it_home()
    {
        Harbour.Crystal(CrystalAt);
        _harbour.Open();
        RunUntil("the fisherman away from the slipway", () => Worker.Exists() && Worker!.Current is SailInZoneState);
        var worker = Worker!;
        // The starting position is noted before sailing on, and the distance check makes sure that
        // the warp has something to undo.
        var start = worker.StartingPosition;
        Frames(60);
        Assert.True(Vector3.Distance(worker.Transform.Position, start) > 1f);

        // The warp and the return to waiting happen within this call, as no frame is stepped
        // before the checks. Flat leaves height out of the comparison.
        MonoServices.Get<Velmora.Levels>()!.Next();
        Assert.Equal(start.Flat(), worker.Transform.Position.Flat());
        Assert.IsType<WaitBeforeSailingState>(worker.Current);

        // This harbour has just the one boat house, so its loss also takes the Helper type off the
        // unlocked list.
        House.DestroyBuilding();
        Frames(1);
        Assert.False(worker.Exists());
        Assert.False(MonoServices.Get<UnlockedBuildings>()!.IsUnlocked(BuildingType.Helper));
    }

    [Fact]
    public void A_boat_house_knocked_down_before_its_fisherman_sets_out_sends_none()
    {
        Harbour.Crystal(CrystalAt);
        _harbour.Open();
        // 20 frames are well short of the one-second start, so the worker is still pending when
        // the house goes.
        Frames(20);
        House.DestroyBuilding();
        // 120 more frames run past the moment it would have set out, and the whole scene is
        // searched because the house may no longer refer to a worker.
        Frames(120);
        Assert.Null(Scene.FindFirst<Velmora.Worker>());
    }
}
