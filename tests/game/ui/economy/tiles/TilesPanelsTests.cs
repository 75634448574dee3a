/*
 * Checks the displays that follow the state of the lands: the puzzle picture with its counter, and
 * the badge with the number of lands left. Each test fills a LandLot with lands and calls Wake
 * once they are all added. The panels are instantiated before that, so they have to pick up lands
 * that arrive later. The second test also drives a truck in and out of the puzzle zone.
 */
using System.Numerics;
using Velmora.Game.Tests.Level.Lands;

namespace Velmora.Game.Tests.Ui.Tiles;

/// <summary>The puzzle picture opened by the puzzle zone, and the two counters of the lands.</summary>
public sealed class TilesPanelsTests : GameTest
{
    private readonly LandLot _lot;

    public TilesPanelsTests() => _lot = new LandLot();

    private static string Label(SceneObject panel, string path) =>
        panel.Transform.FindPath(path)!.SceneObject.GetComponent<Text>()!.Value;

    [Fact]
    public void The_counters_read_the_built_lands_over_all_of_them_and_the_lands_left()
    {
        var puzzle = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/tiles/puzzle"));
        var left = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/tiles/tiles_left"));
        puzzle.GetComponent<UI_PuzzleProgress>()!.Show();
        Frames(1);
        // With no lands yet the counter must read 0/0.
        Assert.Equal("0/0 UNLOCKED", Label(puzzle, "Window/Panel/Unlocked"));

        for (var i = 0; i < 10; i++)
            _lot.Add("Land " + i, 30f * i, 0f, i < 4 ? ConstructionType.Completed : ConstructionType.Construction);
        // Four of the ten lands are completed, so one counter reads 4/10 and the other 10 - 4 = 6.
        _lot.Wake();
        Frames(1);

        Assert.Equal("4/10 UNLOCKED", Label(puzzle, "Window/Panel/Unlocked"));
        Assert.Equal("<size=175%>6\n</size>LEFT", Label(left, "Badge/Count"));
    }

    [Fact]
    public void The_puzzle_zone_opens_the_picture_with_a_piece_for_each_built_cell_and_leaving_or_the_button_closes_it()
    {
        var puzzle = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/tiles/puzzle"));
        var window = puzzle.Transform.Find("Window")!.SceneObject;
        // At 12 m a cell, built lands at z = 0, 48 and 72 are cells 0, 4 and 6. The unbuilt land
        // at 24 is cell 2 and must show no piece.
        foreach (var z in new[] { 0f, 48f, 72f })
            _lot.Add("Built " + z, 0f, z, ConstructionType.Completed);
        _lot.Add("Open", 0f, 24f);
        _lot.Wake();
        // The first grid column runs along z through the lands' centres, one cell every 12 m.
        _lot.Tiles.Begin(new Vector3(-6f, 0f, 6f));
        var zone = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("props/lands/puzzle_zone"));
        zone.Transform.Position = new Vector3(60f, 0f, -40f);
        var truck = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("vehicles/truck"));
        // Moves the truck, runs two frames for the zone to react, and checks the window at once,
        // so each call is a step and its assertion.
        void Drive(Vector3 to, bool opens)
        {
            truck.Transform.Position = to;
            Frames(2);
            Assert.Equal(opens, window.ActiveSelf);
        }
        var away = new Vector3(90f, 0f, -40f);
        Drive(away, opens: false);

        Drive(zone.Transform.Position, opens: true);
        var pieces = window.Transform.FindPath("Panel/Holder")!.SceneObject.GetComponentsInChildren<Image>();
        // Each cell has an image whether it is built or not. The built ones are those enabled, and
        // their index is the cell number.
        Assert.Equal([0, 4, 6], pieces.Select((piece, i) => (piece, i)).Where(p => p.piece.Enabled).Select(p => p.i));

        Drive(away, opens: false);
        Drive(zone.Transform.Position, opens: true);
        // The truck is still in the zone, so here it is the button and not the exit that closes
        // the window.
        Tap("CLOSE");
        Assert.False(window.ActiveSelf);
    }
}
