/*
 * Checks how the level list moves its index, saves it and names levels, using made-up paths and no
 * level content. The index is restored from the "Levels" preference when the list loads, so a
 * stored record has to be in place before List is called.
 */
namespace Velmora.Game.Tests.Level;

public sealed class LevelsTests : GameTest
{
    private Levels List(int count)
    {
        var paths = Enumerable.Range(1, count).Select(i => $"levels/level_{i:00}").ToArray();
        // Built detached so that the paths are set before the object joins the scene, since
        // bringing a stored index into range depends on how many there are.
        var o = SceneObject.CreateDetached("levels");
        o.AddComponent<Levels>().With("_levels", paths);
        Scene.Add(o);
        return o.GetComponent<Levels>()!;
    }

    [Fact]
    public void A_fresh_list_starts_at_the_first_level_and_plays_in_order_then_at_random_past_the_first()
    {
        var levels = List(5);
        Assert.Equal((0, 0, "Level_01"), (levels.Index, levels.HighestIndex, levels.GetLevelName()));
        var changes = 0;
        levels.OnIndexChanged += () => changes++;
        for (var i = 0; i < 4; i++)
            levels.Next();
        Assert.Equal((4, 4), (levels.Index, levels.HighestIndex));
        Assert.Equal("""{"Index":4,"HighestIndex":4}""", Preferences.GetString("Levels"));

        // Past the end the order is random, so 60 draws are collected as a set. All of 1 to 4
        // should turn up, and index 0 never may.
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            levels.Next();
            seen.Add(levels.Index);
        }
        Assert.Equal([1, 2, 3, 4], seen.Order());
        Assert.Equal(4, levels.HighestIndex);
        // The 4 ordered steps and the 60 random ones each raise the event once.
        Assert.Equal(64, changes);
    }

    [Fact]
    public void Previous_at_the_start_stays_and_a_single_level_never_moves()
    {
        var levels = List(3);
        var changes = 0;
        levels.OnIndexChanged += () => changes++;
        levels.Previous();
        // The event is raised even though the index stayed at 0, so listeners cannot take it as
        // proof of a move.
        Assert.Equal((0, 1), (levels.Index, changes));

        // Clears the saved index and the registered services, so the second list starts fresh.
        Preferences.DeleteAll();
        MonoServices.Restart();
        var one = List(1);
        one.Next();
        one.Previous();
        Assert.Equal(0, one.Index);
    }

    [Theory]
    [InlineData("""{"Index":9,"HighestIndex":9}""", 2)]
    [InlineData("""{"Index":-4,"HighestIndex":0}""", 0)]
    [InlineData("not a record", 0)]
    public void A_stored_index_outside_the_list_is_brought_back_at_load(string stored, int expected)
    {
        Preferences.SetString("Levels", stored);
        var levels = List(3);
        Assert.Equal(expected, levels.Index);
        Assert.StartsWith("levels/level_", levels.Level);
    }

    [Theory]
    [InlineData(0, "Level_01")]
    [InlineData(8, "Level_09")]
    [InlineData(9, "Level_10")]
    [InlineData(99, "Level_100")]
    public void Level_names_have_at_least_two_digits(int index, string name)
    {
        var levels = List(1);
        // The setter takes an index beyond the single entry as it is. The name is index + 1,
        // padded to two digits: 8 gives 09 and 99 gives 100.
        levels.Index = index;
        Assert.Equal(name, levels.GetLevelName());
    }
}
