/*
 * Tests how a drop table turns a roll into a prize in the scene. Table and Service build the
 * settings and the component from detached objects, and Dropped counts the copies that land, by
 * name. The tests cover the odds over many rolls, the place of the copies, empty input and the
 * developer key.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class DropTableTests : GameTest
{
    /// <summary>A prize that only lands where it is dropped.</summary>
    private sealed class Prize : Dropable { }

    private static Prize PrizeTemplate(string name) => SceneObject.CreateDetached(name).AddComponent<Prize>();

    /// <summary>
    /// The private field is reached by its name as a string, so renaming it means changing this
    /// too.
    /// </summary>
    private static DropTableSettings Table(params (Dropable? prize, float percentage)[] rows) =>
        new DropTableSettings().With(
            "_dropableSettings",
            rows.Select(r => new DropableSettings { Dropable = r.prize, Percentage = r.percentage }).ToArray()
        );

    /// <summary>
    /// The settings go onto the detached template before it is instantiated, so the copy has them
    /// from the start.
    /// </summary>
    private static DropTable Service(DropTableSettings? settings = null)
    {
        var o = SceneObject.CreateDetached("Table");
        o.AddComponent<DropTable>().With("_dropTableSettings", settings);
        return Component.Instantiate(o).GetComponent<DropTable>()!;
    }

    private int Dropped(string name) => Scene.FindAll<Prize>().Count(p => p.SceneObject.Name == name);

    [Fact]
    public void One_roll_picks_the_first_row_at_or_above_it_so_the_thresholds_add_up()
    {
        var table = Service();
        var pivot = new SceneObject("Pivot").Transform;
        var settings = Table((PrizeTemplate("first"), 0.1f), (PrizeTemplate("second"), 0.3f), (null, 0.5f));
        for (var i = 0; i < 2000; i++)
            table.DropIfCan(settings, pivot);
        // Thresholds of 0.1 and 0.3 give the first row a tenth of the rolls, about 200, and the
        // second the 0.2 between them, about 400. Were 0.3 a chance of its own, the second would
        // come near 600. The empty row and rolls above 0.5 drop nothing.
        Assert.InRange(Dropped("first"), 150, 250);
        Assert.InRange(Dropped("second"), 330, 470);
        Assert.Equal(Dropped("first") + Dropped("second"), Scene.FindAll<Prize>().Count);
    }

    [Fact]
    public void A_prize_is_a_copy_landed_at_the_pivot_and_a_missing_or_empty_table_gives_nothing()
    {
        var table = Service();
        var pivot = new SceneObject("Pivot").Transform;
        pivot.Position = new Vector3(3f, 0f, 9f);
        var prize = PrizeTemplate("prize");

        table.DropIfCan(Table((prize, 1f)), pivot);
        table.Specific(pivot, prize);
        table.DropIfCan((DropTableSettings?)null, pivot);
        table.DropIfCan(Table(), pivot);

        var copies = Scene.FindAll<Prize>();
        // One copy comes from the row at 1, one from Specific; the null and the empty table add
        // none.
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Assert.Equal(pivot.Position, c.Transform.Position));
        Assert.DoesNotContain(prize, copies);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_developer_key_drops_a_prize_at_the_spawned_player(bool spawned, int dropped)
    {
        var world = new DropWorld();
        if (!spawned)
            MonoServices.Get<SpawnedPlayer>()!.Player = null;
        Service(Table((PrizeTemplate("prize"), 1f)));

        // A full press and release over two frames must give one prize, not one per frame.
        Scene.Input.FeedKeyDown(KeyCode.G);
        Frames(1);
        Scene.Input.FeedKeyUp(KeyCode.G);
        Frames(1);
        Assert.Equal(dropped, Dropped("prize"));
        if (spawned)
            Assert.Equal(world.Truck.Transform.Position, Scene.FindFirst<Prize>()!.Transform.Position);
    }
}
