/*
 * Tests the archer and cannon towers from payment to impact, using the game's own content. Defence
 * sets up ground, gold and tower kinds and places a tower under an identifier; the tower's saved
 * state is kept under that same identifier, so a test that wants a finished tower stores it before
 * calling Place. Probe targets then count what the shots do. Waiting is done with RunUntil where
 * the moment is not fixed, and with a set number of frames where nothing may happen.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The game's archer tower, paid for by the game's truck on its own pay zone, shooting at an enemy.</summary>
public sealed class ArcherTowerTests : GameTest
{
    private static readonly Vector3 TowerAt = new(0f, 0f, 10f);

    /// <summary>
    /// Parked 40 units off, so that it pays for nothing until a test moves it into a zone.
    /// </summary>
    private Truck Truck()
    {
        var truck = ContentLibrary.Current.Load<SceneObject>("vehicles/truck");
        var spawned = Component.Instantiate(truck).GetComponent<Truck>()!;
        spawned.Transform.Position = new Vector3(40f, 0f, 0f);
        return spawned;
    }

    /// <summary>
    /// The condition is checked before each frame, so one that already holds costs no time. It is
    /// evaluated once more at the end, so it must bear being called again; 600 frames, about 10 s,
    /// is the limit before the test fails with the given text.
    /// </summary>
    private void RunUntil(string what, Func<bool> done, int frames = 600)
    {
        for (var i = 0; i < frames && !done(); i++)
            Frames(1);
        Assert.True(done(), what);
    }

    [Fact]
    public void A_tower_paid_in_its_zone_shoots_arrows_that_arc_onto_an_enemy_and_only_at_the_enemy()
    {
        var gold = Defence.Start(gold: 100);
        var tower = Defence.Place<ArcherTower>(Defence.Archer, "Site_01", TowerAt);
        // The friend stands closer than the enemy, about 5.7 units against 6.3, and both are
        // inside the range of 9. Distance therefore cannot be what spares it.
        var friend = Defence.Enemy(TowerAt + new Vector3(-4f, 0f, 4f));
        friend.Team = DamageableTeam.Player;
        var enemy = Defence.Enemy(TowerAt + new Vector3(6f, 0f, 2f));
        var truck = Truck();
        Frames(2);
        Assert.False(tower.IsBuilt);
        Assert.NotNull(tower.Created!.Zone);

        truck.Transform.Position = tower.Created.Zone!.Transform.Position;
        RunUntil("the tower is paid", () => tower.IsBuilt);
        // The price of 30 is taken from the 100.
        Assert.Equal(70, gold.Balance);

        TowerBullet? arrow = null;
        RunUntil("an arrow flies", () => (arrow = Scene.FindAll<TowerBullet>().FirstOrDefault()) is not null);
        var from = arrow!.Transform.Position;
        var highest = from.Y;
        // Ends with the first hit or when the arrow is gone, so a miss cannot loop forever and
        // shows up in the assertion after it.
        while (arrow.Exists() && enemy.Hits == 0)
        {
            Frames(1);
            highest = MathF.Max(highest, arrow.Transform.Position.Y);
        }
        Assert.Equal(1, enemy.Hits);
        Assert.Equal(DamageableTeam.Player, enemy.AskedAs);
        // The arrow rose above its start on its way down to the enemy.
        Assert.True(highest > from.Y + 0.25f, $"the arrow rose from {from.Y} to {highest}");
        Assert.Equal(enemy.Transform.Position.X, arrow.Transform.Position.X, 0.01f);

        // Several more shots give the tower time to pick the friend, which a single arrow would
        // not prove.
        RunUntil("more arrows hit", () => enemy.Hits >= 3);
        Assert.Equal(0, friend.Hits);
    }

    [Fact]
    public void A_saved_payment_that_covers_the_price_completes_the_tower_without_a_visit()
    {
        Defence.Start(gold: 0);
        // 50 is more than the price of 30. With no gold and no truck in the scene, the save alone
        // can complete the tower.
        Preferences.SetString("Site_02_Construction", """{"Built":false,"Spent":50}""");
        var tower = Defence.Place<ArcherTower>(Defence.Archer, "Site_02", TowerAt);

        Frames(3);

        Assert.True(tower.IsBuilt);
        Assert.Null(tower.Created!.Zone);
    }

    [Fact]
    public void A_target_that_refuses_hits_is_neither_aimed_at_nor_hurt()
    {
        Defence.Start(gold: 0);
        Defence.Built("Site_03");
        var tower = Defence.Place<ArcherTower>(Defence.Archer, "Site_03", TowerAt);
        var enemy = Defence.Enemy(TowerAt + new Vector3(5f, 0f, 0f));
        enemy.Refuses = true;

        // 3 s is more than two attack intervals of 1.2 s, so a willing target would have been shot
        // at.
        Frames(180);

        // Shows that the silence comes from the refusal and not from an unfinished tower.
        Assert.True(tower.IsBuilt);
        Assert.Empty(Scene.FindAll<TowerBullet>());
        Assert.Equal(0, enemy.Hits);
    }

    [Fact]
    public void A_bomb_bursts_where_its_target_stood_and_hurts_the_enemies_near_even_when_the_target_is_gone()
    {
        Defence.Start(gold: 0);
        Defence.Built("Site_04");
        Defence.Place<ArcherTower>(Defence.Cannon, "Site_04", TowerAt);
        var target = Defence.Enemy(TowerAt + new Vector3(6f, 0f, 0f));
        // 1.5 units from the target, close enough to be caught by a burst at the place where the
        // target stood.
        var near = Defence.Enemy(TowerAt + new Vector3(7.5f, 0f, 0f));

        RunUntil("a bomb flies", () => Scene.FindAll<TowerBullet>().Any());
        target.SceneObject.Destroy();
        RunUntil("the bomb bursts", () => near.Hits > 0);

        Assert.Equal(1, near.Hits);
        Assert.Equal(0, target.Hits);
    }

    [Theory]
    [InlineData(0, "<color=#8F96BE>Range:</color><color=white>\n9.0</color>")]
    [InlineData(1, "<color=#8F96BE>Damage:</color><color=white>\n12</color>")]
    [InlineData(2, "<color=#8F96BE>Explosion size:</color><color=white>\n0.0</color>")]
    [InlineData(3, "<color=#8F96BE>Attack interval:</color><color=white>\n1.2</color>")]
    public void The_description_reads_the_first_level(int number, string line)
    {
        Defence.Start(gold: 0);
        // Neither paid nor saved as built, so the text must be available before the tower stands.
        var tower = Defence.Place<ArcherTower>(Defence.Archer, "Site_05", TowerAt);

        Assert.Equal(line, tower.GetDescription(number));
    }
}
