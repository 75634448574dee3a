/*
 * Tests knights alone, kept by a barracks, and used as a display of health. Alive and Kill work on
 * whatever knights are in the scene: a killed knight enters its death state first and leaves the
 * scene later, so counts of living knights and of all knights differ for a while. Several tests
 * depend on that gap and on the barracks' timer, with Frames running at sixty a second. Probe
 * enemies record the blows and how many attackers hold them.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The game's knights: the barracks that keeps them alive, their blows, and the health shown as knights.</summary>
public sealed class KnightsTests : GameTest
{
    private static readonly Vector3 TowerAt = new(0f, 0f, 10f);

    /// <summary>
    /// 1000 is far above a knight's health, and the zero knockback keeps the blow from pushing it.
    /// The damage goes through the normal path, so death is reached as in play.
    /// </summary>
    private static void Kill(Knight knight) =>
        knight.Damageable!.Damage(knight.Transform, 1000f, new KnockbackSettings(0f, 0f));

    /// <summary>
    /// Leaves out knights that are still falling. One whose state machine is not there yet counts
    /// as alive.
    /// </summary>
    private List<Knight> Alive() =>
        [.. Scene.FindAll<Knight>().Where(k => k.StateMachine?.Current is not KnightDeathState)];

    /// <summary>
    /// Initialised with null, so this knight belongs to no barracks and no replacement follows it.
    /// </summary>
    private static Knight Knight(Vector3 at)
    {
        var template = ContentLibrary.Current.Load<Knight>("props/defence/knight");
        var knight = Component.Instantiate(template, at, Quaternion.Identity);
        knight.Initialize(null);
        return knight;
    }

    [Fact]
    public void The_barracks_keeps_its_level_of_knights_in_their_ring_and_replaces_a_fallen_one_after_its_interval()
    {
        Defence.Start(gold: 0);
        Defence.Built("Barracks_01");
        // The site's spawn point, in front of the door.
        var centre = TowerAt + new Vector3(0f, 0f, -5f);
        var spawn = new SceneObject("Spawn");
        spawn.Transform.Position = centre;
        var tower = Defence.Place<KnightsTower>(Defence.Knights, "Barracks_01", TowerAt, spawn.Transform);
        Frames(1);
        // Positions are taken relative to the spawn point: index 0 stands on it and index 1 one
        // unit along X.
        var ring = Alive().OrderBy(k => k.Index).Select(k => k.Transform.Position - centre).ToList();
        Assert.Equal(2, ring.Count);
        Assert.True(ring[0].Length() < 0.001f && Vector3.Distance(ring[1], Vector3.UnitX) < 0.001f);

        Kill(Alive().First(k => k.Index == 0));
        // It falls for 4 s; the 6 s interval runs from when it is gone.
        Frames(60 * 9);
        // After 9 s the fall has taken 4 and the timer has run 5 of its 6, so the survivor is
        // alone; 2 s more pass the 10 s mark.
        Assert.Single(Scene.FindAll<Knight>());
        Frames(60 * 2);
        var again = Alive();
        Assert.Equal(2, again.Count);
        // The newcomer takes over the empty index 0, so no two knights share a place.
        Assert.Equal([0, 1], again.Select(k => k.Index).Order());

        // All alive: the timer stands still, and nothing more comes.
        Frames(60 * 8);
        Assert.Equal(2, Scene.FindAll<Knight>().Count);
        Assert.Equal("<color=#8F96BE>Knights:</color><color=white>\n2</color>", tower.GetDescription(1));
        // The first level has 2 knights and the next has 4, so the bonus is the difference and not
        // the new total.
        Assert.Equal("+2 units", tower.GetUpgradeBonusText());
    }

    [Fact]
    public void An_upgrade_takes_the_knights_away_and_the_paid_level_sends_out_its_own_number()
    {
        var gold = Defence.Start(gold: 100);
        Defence.Built("Barracks_02");
        var tower = Defence.Place<KnightsTower>(Defence.Knights, "Barracks_02", TowerAt);
        Frames(1);

        // Buying begins the upgrade and withdraws the old knights; the new ones come once its
        // price has been handed over below.
        tower.Purchasable.Purchase();
        Frames(1);
        Assert.Empty(Scene.FindAll<Knight>());

        tower.Created!.Calculate(gold, 50);
        Frames(1);
        Assert.Equal(4, Alive().Count);
    }

    [Fact]
    public void A_knight_strikes_its_target_at_its_cadence_and_lets_go_of_it_when_it_can_no_longer_be_hurt()
    {
        Defence.Start(gold: 0);
        var enemy = Defence.Enemy(new Vector3(2f, 0f, 0f));
        var knight = Knight(Vector3.Zero);

        Frames(2);
        Assert.IsType<KnightAttackState>(knight.StateMachine!.Current);
        Assert.Same(enemy, knight.Target);
        Assert.Equal(1, enemy.Attackers);
        Assert.True(Vector3.Dot(knight.Transform.Forward, Vector3.UnitX) > 0.99f);

        Frames(30);
        Assert.Equal(1, enemy.Hits);
        // The first blow lands within 32 frames of the start and the second within the next 36.
        Frames(36);
        Assert.Equal(2, enemy.Hits);

        enemy.Refuses = true;
        // Longer than the 36 frames in which the second blow came. The knight must also give back
        // its place, or the enemy would go on counting an attacker it no longer has.
        Frames(40);
        Assert.Equal(2, enemy.Hits);
        Assert.IsType<KnightCheckState>(knight.StateMachine.Current);
        Assert.Equal(0, enemy.Attackers);
    }

    [Fact]
    public void A_knight_destroyed_in_mid_attack_gives_up_its_place_among_the_attackers()
    {
        Defence.Start(gold: 0);
        var enemy = Defence.Enemy(new Vector3(2f, 0f, 0f));
        var knight = Knight(Vector3.Zero);
        Frames(2);
        Assert.Equal(1, enemy.Attackers);

        // Destroyed directly, without dying first, so the death state has no chance to release the
        // target.
        knight.SceneObject.Destroy();
        Frames(1);

        Assert.Equal(0, enemy.Attackers);
        Assert.True(knight.Destroyed);
    }

    [Fact]
    public void A_knight_falls_after_its_death_animation_and_a_guard_at_once()
    {
        Defence.Start(gold: 0);
        var knight = Knight(Vector3.Zero);
        var guard = Component.Instantiate(ContentLibrary.Current.Load<Knight>("props/defence/guard"));
        guard.Initialize(null);
        var deaths = 0;
        // A named local function, so that the same handler can be removed again. The event is
        // static and would otherwise keep calling it after this test.
        void Count() => deaths++;
        KnightDeathState.OnDeath += Count;
        Frames(1);

        Kill(knight);
        Kill(guard);
        // A third of a second: both deaths are announced, the guard is already gone and the knight
        // is still falling.
        Frames(20);
        KnightDeathState.OnDeath -= Count;

        Assert.Equal(2, deaths);
        Assert.False(guard.Exists());
        Assert.True(knight.Exists());
        Frames(60 * 4);
        Assert.False(knight.Exists());
    }

    [Fact]
    public void The_health_display_shows_a_health_as_knights_and_each_fallen_knight_takes_a_point()
    {
        Defence.Start(gold: 0);
        var display = Component.Instantiate(ContentLibrary.Current.Load<PeepHpSpawner>("props/defence/health_display"));
        var health = new EntityHealth(new HealthSettings { Starting = 3.5f, Maximum = 10f });

        display.Spawn(health);
        Frames(1);
        var guards = Alive();
        // 3.5 is rounded up to 4 knights, so a part of a point still shows as one.
        Assert.Equal(4, guards.Count);
        Assert.Equal(PeepHpSpawner.Place(4, 3, Vector3.Zero), guards[3].Transform.Position);

        Kill(guards[0]);
        Kill(guards[1]);
        Frames(30);

        // Two deaths take 2 from 3.5. The 1.5 left rounds up to 2, which agrees with the knights
        // still standing.
        Assert.Equal(1.5f, health.Current);
        Assert.Equal(2, Alive().Count);
    }

    [Theory]
    [InlineData(3, 0, 0f, 0f)]
    [InlineData(3, 1, 1f, 0f)]
    [InlineData(20, 6, 2f, 0f)]
    [InlineData(20, 16, 2f, 16f / 20f)]
    [InlineData(20, 14, 2f, 8f / 10f)]
    [InlineData(40, 37, 3f, 37f / 40f)]
    [InlineData(70, 68, 4f, 0f)]
    [InlineData(120, 115, 6f, 5f / 50f)]
    public void Knights_stand_on_rings_of_growing_size(int n, int index, float radius, float turn)
    {
        // A turn of 0 points along X and a quarter turn along Z.
        var a = 2f * MathF.PI * turn;
        var expected = radius * new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));

        var place = KnightsState.Place(n, index, 0f, Vector3.Zero);

        Assert.Equal(expected.X, place.X, 0.001f);
        Assert.Equal(expected.Z, place.Z, 0.001f);
    }
}
