/*
 * Tests the experience model, and at the end the holster, whose state is also kept in Preferences.
 * Table and Model give small levels whose sums can be checked by hand. Gains are checked by level,
 * remainder and order of events. For restarts a record is stored first and the object is made
 * after it, because the constructor reads it.
 */
namespace Velmora.Game.Tests.Economy.Experience;

public sealed class ExperienceTests : GameTest
{
    private static FuelSettings[] Table(params float[] required) =>
        [.. required.Select(r => new FuelSettings { Fuel = r })];

    /// <summary>
    /// Levels cost 10, 20 and 40, and past the table each costs 15 more than the one before.
    /// </summary>
    private static Velmora.Experience Model() => new(null, Table(10, 20, 40), 15);

    [Fact]
    public void Gains_fill_each_level_from_the_table_and_carry_the_rest_over()
    {
        var experience = Model();
        Assert.Equal((1, 0f, 10f), (experience.Level, experience.Current, experience.Required));
        var levels = new List<int>();
        experience.OnLevelUpdated += levels.Add;

        // 35 pays 10 and then 20, which leaves 5 of the 40 for level 3, or 0.125. Each level
        // passed is announced separately.
        experience.Increase(35);
        Assert.Equal(
            (3, 2, 5f, 40f),
            (experience.Level, experience.PreviousLevel, experience.Current, experience.Required)
        );
        Assert.Equal([2, 3], levels);
        Assert.Equal(0.125f, experience.GetPercentage());

        // A gain of exactly what is left levels up once; beyond the table each level needs 15 more.
        experience.Increase(35);
        // The 5 held and the 35 gained meet the 40 exactly, so level 4 starts at 0 and asks for 40
        // + 15 = 55.
        Assert.Equal((4, 0f, 55f), (experience.Level, experience.Current, experience.Required));
        experience.IncreaseToLevelUp();
        Assert.Equal((5, 70f), (experience.Level, experience.Required));
        Assert.Equal([2, 3, 4, 5], levels);
    }

    [Fact]
    public void One_gain_that_levels_up_announces_in_order_and_stores_the_result()
    {
        var experience = new Velmora.Experience(null, Table(10, 20), 5);
        var heard = new List<string>();
        Action levelUp = () => heard.Add("level up");
        Action gained = () => heard.Add("any gained");
        experience.OnLevelUpdated += level => heard.Add("level " + level);
        experience.OnGained += _ => heard.Add("gained");
        // Reads the stored record inside the handler, so the list shows whether saving had
        // happened when the update was announced.
        experience.OnUpdated += _ => heard.Add("updated " + Preferences.GetString(Velmora.Experience.Key, "none"));
        Velmora.Experience.OnLevelUp += levelUp;
        Velmora.Experience.OnAnyExperienceGained += gained;
        try
        {
            experience.Increase(15);
            experience.Increase(0);
        }
        finally
        {
            Velmora.Experience.OnLevelUp -= levelUp;
            Velmora.Experience.OnAnyExperienceGained -= gained;
        }
        // The first update is heard before anything is stored. By the second the record holds the
        // 5 left from 15 - 10, at level 2.
        Assert.Equal(
            [
                "level 2",
                "level up",
                "any gained",
                "any gained",
                "gained",
                "updated none",
                "gained",
                "updated " + """{"Experience":5,"Required":20,"Level":2,"PreviousLevel":1}""",
            ],
            heard
        );
    }

    /// <summary>
    /// A sound record is taken as it is, except that the previous level becomes the current one.
    /// Unreadable text or negative values fall back to a fresh start. A huge level with an unusable
    /// requirement keeps its level and asks for the table's last value, 40.
    /// </summary>
    [Theory]
    [InlineData("""{"Experience":3,"Required":20,"Level":2,"PreviousLevel":1}""", 2, 3f, 20f)]
    [InlineData("not a record", 1, 0f, 10f)]
    [InlineData("""{"Experience":-5,"Required":-1E+09,"Level":-3,"PreviousLevel":9}""", 1, 0f, 10f)]
    [InlineData("""{"Experience":1,"Required":-1,"Level":2147483647,"PreviousLevel":1}""", 2147483647, 1f, 40f)]
    public void A_restart_reads_the_stored_level_as_the_previous_one_too(
        string stored,
        int level,
        float current,
        float required
    )
    {
        Preferences.SetString(Velmora.Experience.Key, stored);
        var experience = Model();
        Assert.Equal(
            (level, level, current, required),
            (experience.Level, experience.PreviousLevel, experience.Current, experience.Required)
        );

        // Whatever was stored, the next gain levels up at most as far as it pays for.
        experience.Increase(required);
        // Compared as long because level + 1 would overflow an int in the case of the highest
        // level.
        Assert.InRange((long)experience.Level, level, level + 1L);
        Assert.True(experience.Required > 0f);
    }

    [Fact]
    public void A_holster_stored_as_held_shows_its_object_at_once_and_removing_it_is_stored()
    {
        var pivot = new SceneObject("Pivot").Transform;
        pivot.Position = new Vector3(1f, 2f, 3f);
        var settings = new HolsterSettings
        {
            Name = "Sword_Holster",
            Pivot = pivot,
            Prefab = SceneObject.CreateDetached("Sword"),
        };
        // Stored before the holster is made, since its constructor reads the record and puts the
        // object on the pivot.
        Preferences.SetString("Sword_Holster", """{"Has":true}""");

        var holster = new Holster(settings);
        Assert.True(holster.Has);
        Assert.Equal(
            (pivot, pivot.Position),
            (holster.Holsteable!.Transform.Parent, holster.Holsteable.Transform.Position)
        );
        var removed = 0;
        holster.OnRemoved += () => removed++;
        // Held from before the removal, so the test can still ask whether the object itself is
        // gone a frame later.
        var shown = holster.Holsteable;
        holster.Remove();
        holster.Remove();
        Frames(1);
        Assert.False(shown.Exists());
        // The second Remove finds nothing held yet still raises the event, hence 2.
        Assert.Equal((false, 2), (holster.Has, removed));
        Assert.Equal("""{"Has":false}""", Preferences.GetString("Sword_Holster"));

        holster.Add();
        // Adding twice must leave a single object under the pivot.
        holster.Add();
        Assert.Single(pivot.Children);
    }
}
