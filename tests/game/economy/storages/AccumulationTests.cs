/*
 * Checks the counters of a ResourceAccumulator: how they grow by steps up to a cap, when a claim
 * empties them, and which values outlast the object. No player is started, and the counters are
 * stepped by hand through Add and Accumulate instead of by waiting. Persistence is tested by
 * building a second accumulator from fresh settings, which must read back what the first one
 * stored.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class AccumulationTests : GameTest
{
    private static AccumulationSettings Settings(float rate, params AccumulationResourceSettings[] rows) =>
        new AccumulationSettings().With("_rate", rate).With("_settings", rows);

    private static AccumulationResourceSettings Row(ResourceType type, int amount, int max, bool auto = false) =>
        new()
        {
            Resource = type,
            Amount = amount,
            Max = max,
            AutoCollect = auto,
        };

    /// <summary>
    /// The fixed name ties the accumulators of one test together: a later one finds the values kept
    /// by an earlier one.
    /// </summary>
    private static ResourceAccumulator Accumulator(AccumulationSettings settings) =>
        new(settings, null, null, "Mine", null);

    [Fact]
    public void Speed_and_capacity_upgrades_change_the_shared_interval_and_the_cap_and_are_kept()
    {
        var accumulator = Accumulator(Settings(10f, Row(Economy.Blue, 2, 10)));
        accumulator.IncreaseSpeed(20f);
        accumulator.IncreaseCapacity(25f);
        // Both upgrades are percentages: 10 less 20% is an interval of 8, and a cap of 10 plus 25%
        // is 12.5, kept as the whole number 12.
        Assert.Equal((8f, 12), (accumulator.Settings.Rate, accumulator.Accumulations[0].Settings.Max));

        var again = Accumulator(Settings(10f, Row(Economy.Blue, 2, 10)));
        Assert.Equal((8f, 12), (again.Settings.Rate, again.Accumulations[0].Settings.Max));
    }

    [Fact]
    public void Counters_grow_to_their_cap_and_a_claim_takes_at_least_a_step_and_keeps_its_zero()
    {
        var accumulator = Accumulator(Settings(5f, Row(Economy.Blue, 3, 10), Row(Economy.Gold, 5, 20, auto: true)));
        var counter = accumulator.Accumulations[0];
        var claimed = 0;
        counter.OnClaimed += () => claimed++;

        accumulator.Add(2);
        // Only 2 is held, less than the step of 3, so this claim must change nothing and raise no
        // event.
        counter.Claim((Transform?)null);
        Assert.Equal((2, 0), (counter.Current, claimed));

        counter.Accumulate();
        counter.Accumulate();
        counter.Accumulate();
        counter.Accumulate();
        // The counter goes 2, 5, 8, 10 and stays at 10. PreviousAdded still reads the full step of
        // 3, although the cap left room for only 2.
        Assert.Equal((10, 3), (counter.Current, counter.PreviousAdded));
        Assert.True(accumulator.IsFull());
        // The gold row is collected by itself, so it counts for neither.
        Assert.Equal(1f, accumulator.GetPercentage());

        // No screen slot for the particle: the claim still empties the counter.
        counter.Claim((Transform?)null);
        Assert.Equal((0, 1), (counter.Current, claimed));
        Assert.False(accumulator.MoreThan0());
        Assert.Equal(0, Accumulator(Settings(5f, Row(Economy.Blue, 3, 10))).Accumulations[0].Current);
    }

    /// <summary>
    /// With no rows there is nothing left to fill, so IsFull holds, yet the percentage is 0 and not
    /// the result of dividing by zero. Tick must also cope with the empty list.
    /// </summary>
    [Fact]
    public void An_accumulator_without_rows_is_full_and_empty()
    {
        var accumulator = Accumulator(Settings(5f));
        accumulator.Tick();
        Assert.True(accumulator.IsFull());
        Assert.Equal((0f, false), (accumulator.GetPercentage(), accumulator.MoreThan0()));
    }
}
