/*
 * Checks three placed enemies by setting probe targets about them and counting frames at 60 to the
 * second. Place() copies an enemy from its content and spawns it without a callback, Foe() builds
 * a target that records its hits and the side it was asked about, and Runs() turns a
 * frame-by-frame record into lengths that can be held against the expected timing.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The goblin archer, the bomb runner and the spawner monster, from their content.</summary>
public sealed class PlacedEnemyTests : EnemyTest
{
    private static T Place<T>(string path, Vector3 at, Action<T>? author = null)
        where T : PlacedEnemy
    {
        var template = ContentLibrary.Current.Load<T>(path);
        author?.Invoke(template);
        var enemy = Component.Instantiate(template);
        enemy.Spawn(at, null, false);
        return enemy;
    }

    private static ProbeTarget Foe(string name, Vector3 at, DamageableTeam team = DamageableTeam.Player)
    {
        var thing = new SceneObject(name) { Transform = { Position = at } };
        thing.AddComponent<SphereCollider>().Radius = 0.5f;
        var probe = thing.AddComponent<ProbeTarget>();
        probe.Team = team;
        return probe;
    }

    private int ArrowsFlying() => Scene.FindAll<Projectile>().Count;

    [Fact]
    public void An_archer_fires_after_half_a_second_of_a_foe_in_reach_keeping_the_time_gathered_while_the_foe_stepped_away()
    {
        var archer = Place<RangedEnemy>("characters/enemies/archer", Vector3.Zero, t => t.With("_shotRate", 0.5f));
        var foe = Foe("Foe", new Vector3(0f, 0f, 30f));
        Frames(60);
        Assert.Equal(0, ArrowsFlying());
        Assert.IsType<EnemyShotAttackState>(archer.StateMachine!.Current);

        foe.Transform.Position = new Vector3(0f, 0f, 6f);
        Frames(20);
        foe.Transform.Position = new Vector3(0f, 0f, 30f);
        Frames(60);
        Assert.Equal(0, ArrowsFlying());
        foe.Transform.Position = new Vector3(0f, 0f, 6f);
        // The 20 frames gathered earlier and these 9 make 29, one short of 0.5 s; two more make 31
        // and the arrow is out. Had stepping away cleared the time, 11 frames would not suffice,
        // and had the time run on meanwhile, the shot would have come too soon.
        Frames(9);
        Assert.Equal(0, ArrowsFlying());
        Frames(2);

        Assert.Equal(1, ArrowsFlying());
        var arrow = Scene.FindAll<Projectile>().Single();
        Assert.Equal(1.5f, arrow.Transform.Position.Y, 3);
        Assert.True(archer.Transform.Forward.Z > 0.99f);
        Assert.False(archer.Damageable!.CanDamage(DamageableTeam.Player, false));
    }

    [Fact]
    public void A_bomb_runner_blinks_ever_faster_then_blasts_the_foes_in_reach_that_accept_the_hit_and_is_gone()
    {
        var bomber = Place<Kamikaze>("characters/enemies/bomber", Vector3.Zero);
        var near = Foe("Near", new Vector3(2f, 0f, 0f));
        var refusing = Foe("Refusing", new Vector3(-2f, 0f, 0f));
        refusing.Refuses = true;
        var far = Foe("Far", new Vector3(8f, 0f, 0f));
        var body = bomber.Transform.FindPath("Rig/Body")!.SceneObject.GetComponent<MeshRenderer>()!;
        var blinking = new List<bool>();

        // Frame by frame for 2.4 s of its 3 s countdown.
        for (var i = 0; i < 144; i++)
        {
            Frames(1);
            blinking.Add(body.SharedMaterial!.Color == new Color(1f, 0x3b / 255f, 0x30 / 255f, 1f));
        }

        // Blink 0.4 s, normal 0.4 s, then a tenth shorter each time round, down to a frame each.
        var runs = Runs(blinking);
        // Runs gives lengths without saying which look they had, so this first frame settles that
        // the even entries are blinks.
        Assert.True(blinking[0]);
        // In frames, 0.4 s is 24, and each round loses 6. These add up to 120 of the 144 sampled,
        // with one frame of slack each, and after them the look must change every frame. The last
        // run is left out below because the sampling ends in it.
        int[] frames = [24, 24, 18, 18, 12, 12, 6, 6];
        for (var i = 0; i < frames.Length; i++)
            Assert.InRange(runs[i], frames[i], frames[i] + 1);
        Assert.All(runs.Skip(frames.Length).SkipLast(1), r => Assert.Equal(1, r));
        FramesUntil(() => !bomber.Exists());
        // Two units off is within the blast and eight is not; the refusing foe is as near as the
        // first and takes nothing.
        Assert.Equal((1, 0, 0), (near.Hits, refusing.Hits, far.Hits));
        Assert.Equal(DamageableTeam.Enemy, near.AskedAs);
        Assert.Equal(0f, bomber.Health!.Current);
    }

    [Fact]
    public void A_spawner_monster_stands_where_it_is_placed_refusing_every_hit()
    {
        var monster = Place<SpawnerMonster>("characters/enemies/spawner", new Vector3(4f, 0f, 4f));

        Frames(60);

        Assert.Equal(new Vector3(4f, 0f, 4f), monster.Transform.Position);
        Assert.IsType<EntityKnockbackState>(monster.StateMachine!.Current);
        Assert.False(monster.Damageable!.CanDamage(DamageableTeam.Player, false));
        Assert.Equal(150f, monster.Health!.Current);
    }

    /// <summary>
    /// Gives the lengths of the stretches of equal looks, in order: true, true, false becomes 2, 1.
    /// The count starts at 1 for the first look, so the list must not be empty.
    /// </summary>
    private static List<int> Runs(List<bool> looks)
    {
        var runs = new List<int> { 1 };
        for (var i = 1; i < looks.Count; i++)
            if (looks[i] == looks[i - 1])
                runs[^1]++;
            else
                runs.Add(1);
        return runs;
    }
}
