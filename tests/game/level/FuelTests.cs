/*
 * Exercises the fuel tank on its own, without a level or a truck. A Fuel is built from a table of
 * rows and a vehicle name, and loads its record from the preferences under that name, so building
 * a second one with the same name shows what was saved. Records to be loaded must therefore be
 * stored before the constructor runs.
 */
namespace Velmora.Game.Tests.Level;

public sealed class FuelTests : GameTest
{
    /// <summary>
    /// Row one is level 1. It burns 100 / 20 = 5 fuel a second, which the expected amounts below
    /// are based on.
    /// </summary>
    private static readonly FuelSettings[] Table =
    [
        new() { Fuel = 100f, Seconds = 20f },
        new() { Fuel = 150f, Seconds = 25f },
    ];

    [Fact]
    public void A_full_tank_lasts_its_duration_and_refills_are_capped()
    {
        var fuel = new Fuel(Table, "Monster_Truck");
        // The fallback is a freshly written FuelData, so with nothing stored this still pins the
        // field order and number format of the saved record.
        Assert.Equal(
            """{"Current":100,"Level":1,"Starting":100,"Duration":20,"LevelsCompleted":0}""",
            Preferences.GetString(
                "Monster_Truck_Character_Fuel",
                JsonRecord.Write(
                    new FuelData
                    {
                        Current = 100,
                        Level = 1,
                        Starting = 100,
                        Duration = 20,
                    }
                )
            )
        );
        Frames(1);
        // Each call burns one frame's share: 600 calls at 1/60 second are 10 seconds, and 10 * 5
        // takes the tank from 100 to 50.
        for (var i = 0; i < 600; i++)
            fuel.Decrease();
        Assert.Equal(50f, fuel.Current, 1);
        Assert.Equal(0.5f, fuel.Percentage, 2);

        fuel.Current = 95f;
        // 95 + 10 would be 105, so the cap at 100 shows.
        fuel.Increase(10f);
        Assert.Equal(100f, fuel.Current);
    }

    [Fact]
    public void Levelling_up_stops_at_the_last_row_and_the_next_vehicle_keeps_it()
    {
        var fuel = new Fuel(Table, "Race_Car");
        fuel.IncrementLevelsCompleted();
        fuel.LevelUp();
        Assert.Equal(0, fuel.LevelsCompleted);
        // The count is cleared in memory only; the stored record keeps it until the next save.
        Assert.Equal(1, new Fuel(Table, "Race_Car").LevelsCompleted);
        // Three calls in all on a table of two rows: the first reached level 2, and these two must
        // stay there.
        fuel.LevelUp();
        fuel.LevelUp();
        Assert.Equal((2, 150f, 25f), (fuel.Level, fuel.Maximum, fuel.Duration));
        Assert.True(fuel.NextAvailable);

        var again = new Fuel(Table, "Race_Car");
        again.SetCurrentToMaximum();
        Assert.Equal((2, 150f, 150f), (again.Level, again.Maximum, again.Current));
    }

    [Theory]
    [InlineData("""{"Current":10,"Level":7,"Starting":100,"Duration":20,"LevelsCompleted":0}""", 2)]
    [InlineData("""{"Current":10,"Level":-3,"Starting":100,"Duration":20,"LevelsCompleted":0}""", 1)]
    [InlineData("garbage", 1)]
    public void A_stored_level_outside_the_table_does_not_crash(string stored, int level)
    {
        Preferences.SetString("Monster_Truck_Character_Fuel", stored);
        var fuel = new Fuel(Table, "Monster_Truck");
        Assert.Equal(level, fuel.Level);
        // From level 1 this moves up to 2, and from the clamped 2 it stays, so the three cases end
        // alike.
        fuel.LevelUp();
        Assert.Equal(2, fuel.Level);
    }

    /// <summary>
    /// Bad numbers fall back one by one. Negative or zero sizes and an infinite duration take the
    /// row's values, a negative current becomes 0 and a NaN one becomes a full tank. The last case
    /// keeps its usable 120 and 30 although the row says 100 and 20, cuts 900 down to 120, and
    /// holds the win count at int.MaxValue instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData("""{"Current":-3,"Level":-3,"Starting":-3,"Duration":-3,"LevelsCompleted":-3}""", 100f, 20f, 0f, 1)]
    [InlineData(
        """{"Current":"NaN","Level":2,"Starting":0,"Duration":"Infinity","LevelsCompleted":2}""",
        150f,
        25f,
        150f,
        3
    )]
    [InlineData(
        """{"Current":900,"Level":1,"Starting":120,"Duration":30,"LevelsCompleted":2147483647}""",
        120f,
        30f,
        120f,
        int.MaxValue
    )]
    public void A_stored_tank_no_play_writes_reads_as_one_that_drives(
        string stored,
        float maximum,
        float duration,
        float current,
        int afterAWin
    )
    {
        Preferences.SetString("Monster_Truck_Character_Fuel", stored);
        var fuel = new Fuel(Table, "Monster_Truck");
        Assert.Equal((maximum, duration, current), (fuel.Maximum, fuel.Duration, fuel.Current));
        fuel.IncrementLevelsCompleted();
        Assert.Equal(afterAWin, fuel.LevelsCompleted);
        fuel.SetCurrentToMaximum();
        Frames(1);
        fuel.Decrease();
        // One frame may burn only a sliver; a bad duration would empty the tank at once or leave a
        // value outside this range.
        Assert.InRange(fuel.Current, 0.9f * maximum, maximum);
    }
}
