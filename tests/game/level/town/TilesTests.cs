using System.Numerics;
using Velmora.Game.Tests.Level.Lands;

namespace Velmora.Game.Tests.Level.Town;

/// <summary>The land registry: its counts, its grid scan and what a level change or a torn-down level leaves in it.</summary>
public sealed class TilesTests : GameTest
{
    private readonly LandLot _lot;

    public TilesTests() => _lot = new LandLot();

    [Fact]
    public void The_scan_files_each_land_by_its_cell_and_answers_built_only_for_a_built_land_inside_the_grid()
    {
        Assert.Equal((0, 0, 0), (_lot.Tiles.Total, _lot.Tiles.Maximum, _lot.Tiles.Current));
        var origin = new Vector3(-100f, 0f, 50f);
        // Cell 0 lies 6 m right of and 6 m behind the origin; cell 16 one column (12 m) further along x.
        var first = _lot.Add("First", origin.X + 6f, origin.Z - 6f, ConstructionType.Completed);
        var next = _lot.Add("Next", origin.X + 18f, origin.Z - 6f);
        _lot.Wake();
        Frames(1);

        _lot.Tiles.Begin(origin);

        var cells = _lot.Tiles.LandByPosition;
        Assert.Equal(256, cells.Count);
        Assert.Equal((first, next), (cells[0], cells[16]));
        Assert.Equal(2, cells.Count(land => land is not null));
        Assert.Equal(
            [false, true, false, false, false],
            new[] { -1, 0, 1, 16, 256 }.Select(_lot.Tiles.UnlockedAtIndex)
        );
        Assert.Equal((2, 2, 1), (_lot.Tiles.Total, _lot.Tiles.Maximum, _lot.Tiles.Current));

        _lot.Tiles.Begin(origin);
        Assert.Equal(512, cells.Count);
    }

    [Fact]
    public void A_land_is_listed_once_a_level_change_empties_the_list_and_a_reload_counts_its_lands_once()
    {
        var changes = 0;
        _lot.Tiles.OnChanged += () => changes++;
        var home = _lot.Add("Home", 0f, 0f);
        _lot.Wake();
        _lot.Tiles.Add(home);
        Assert.Equal((1, 1), (_lot.Tiles.Lands.Count, changes));
        _lot.Tiles.Begin(Vector3.Zero);

        _lot.Levels.Next();
        Assert.Empty(_lot.Tiles.Lands);
        Assert.Equal(256, _lot.Tiles.LandByPosition.Count);

        // A retry tears the level down and loads the same lands again.
        _lot.Tiles.Add(home);
        Component.Destroy(_lot.Level);
        Frames(1);
        _lot.NewLevel();
        _lot.Add("Home", 0f, 0f);
        _lot.Wake();
        Assert.Equal(1, _lot.Tiles.Maximum);
    }
}
