/*
 * Takes the content's boss through its appearance, flight and departure by moving a truck near it
 * and counting frames at 60 to the second. xUnit builds the class anew for each test, so the
 * constructor lays out a fresh truck, level service, minion and buildings. Boss() wires these into
 * a copy of the boss before it wakes, the tests then move the truck or change the level, and
 * Stored() reads back what the boss recorded.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The story boss: its appearance, its flight, its departure, and a level change that cuts it short.</summary>
public sealed class BossTests : EnemyTest
{
    private readonly Truck _vehicle;
    private readonly Levels _levels;
    private readonly SceneObject _minion;
    private readonly Wreck _building;
    private readonly Wreck _villager;

    public BossTests()
    {
        var services = SceneObject.CreateDetached("Services");
        // Two levels are listed so that Next has one to move on to.
        services.AddComponent<Levels>().With("_levels", new[] { "levels/a", "levels/b" });
        Component.Instantiate(services);
        _levels = MonoServices.Get<Levels>()!;
        _vehicle = new SceneObject("Vehicle").AddComponent<Truck>();
        _vehicle.SceneObject.AddComponent<CharacterController>();
        Park();
        _minion = new SceneObject("Minion");
        _building = new SceneObject("Building").AddComponent<Wreck>();
        _villager = new SceneObject("Villager").AddComponent<Wreck>();
    }

    /// <summary>A building that counts how often it is destroyed.</summary>
    private sealed class Wreck : DestroyableBuilding
    {
        public int Destroyed;

        /// <summary>
        /// It only counts and leaves the object in the scene, so a second call would show as 2.
        /// </summary>
        public override void DestroyBuilding() => Destroyed++;
    }

    private BigBadBoss Boss()
    {
        // The boss is wired to this test's things before it wakes, on its own copy: the template is shared.
        var holder = new SceneObject("Unwoken");
        holder.SetActive(false);
        var boss = Component.Instantiate(
            ContentLibrary.Current.Load<BigBadBoss>("characters/enemies/boss"),
            holder.Transform
        );
        boss.With("_enemiesToSpawn", new SceneObject?[] { _minion })
            .With("_buildingsToExplode", new DestroyableBuilding?[] { _building })
            .With("_npcs", new DestroyableBuilding?[] { _villager });
        // Leaving the inactive parent is what lets the boss wake, so its fields must be set before
        // this step. The holder has to lose the boss before it is destroyed, or the boss would go
        // with it.
        boss.Transform.SetParent(null);
        boss.Transform.Position = new Vector3(0f, 0f, 40f);
        holder.Destroy();
        return boss;
    }

    private void DriveTo(Vector3 at)
    {
        _vehicle.Transform.Position = at;
        Frames(2);
    }

    private void Park() => _vehicle.Transform.Position = new Vector3(100f, 0f, 0f);

    private static BigBossData Stored() => new RecordPersistence<BigBossData>("BigBadBoss_Data", new()).Load();

    [Fact]
    public void The_boss_appears_once_flies_to_the_end_and_leaves_through_its_portal_untouchable_throughout()
    {
        var boss = Boss();
        var princess = boss.Transform.FindPath("Princess")!.SceneObject;
        Frames(1);
        Assert.False(_minion.ActiveSelf);
        Assert.True(princess.ActiveSelf);

        DriveTo(new Vector3(0f, 0f, 38f));
        Park();
        Frames(30);
        DriveTo(new Vector3(0f, 0f, 38f));
        Park();
        // The 34 are the frames already run since the truck first arrived: 2 + 30 + 2. The second
        // drive past comes 32 frames in; had it restarted the wait, the total would exceed the 1.6
        // s allowed.
        var appeared = FramesUntil(() => boss.Spawned) + 34;
        Assert.InRange(appeared / 60f, 1.45f, 1.6f);
        Assert.Equal((1, false, true), (_building.Destroyed, princess.ActiveSelf, _minion.ActiveSelf));
        Assert.True(Stored().Spawned);

        var waited = FramesUntil(() => boss.StateMachine!.Current is BigBadBossFlyToEndLevel);
        Assert.InRange(waited / 60f, 3.45f, 3.55f);
        FramesUntil(() => boss.StateMachine!.Current is BigBadBossIdleState);
        Assert.True(Vector3.Distance(boss.Transform.Position, new Vector3(0f, 0f, 10f)) <= 0.5f);
        Assert.True(Stored().FlewToDestination);
        Assert.False(boss.Damageable!.CanDamage(DamageableTeam.Player, false));

        // A drive past the waiting boss is enough: the departure goes on once it has begun.
        DriveTo(new Vector3(0f, 0f, 12f));
        Park();
        // The count starts after the two frames of the drive past, so those are not in the
        // measured time.
        var left = FramesUntil(() => !boss.Exists());
        Assert.InRange(left / 60f, 4.7f, 4.9f);
        Assert.Equal(1, _building.Destroyed);
        Assert.True(Stored().Disappeared);
    }

    [Fact]
    public void A_level_change_before_the_appearance_wrecks_and_hides_everything_and_the_boss_never_returns()
    {
        var boss = Boss();
        var princess = boss.Transform.FindPath("Princess")!.SceneObject;
        Frames(1);

        _levels.Next();
        Frames(1);

        Assert.False(boss.Exists());
        Assert.Equal((1, false), (_building.Destroyed, princess.ActiveSelf));
        Assert.Equal((true, true, true), (Stored().Spawned, Stored().FlewToDestination, Stored().Disappeared));

        // The second boss meets the record the first one left, so it is gone within a frame and
        // the minion stays showing.
        var again = Boss();
        Frames(1);
        Assert.False(again.Exists());
        Assert.True(_minion.ActiveSelf);
        Assert.False(_villager.Exists());
    }
}
