/*
 * Pins the edge cases of small pure helpers: splitting amounts, abbreviating numbers, naming
 * directions, turning a compass, finding a near point and reading stored booleans. Inputs go
 * straight in and results are compared, with no scene objects involved.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class HelperTests : GameTest
{
    /// <summary>
    /// The remainder goes one by one to the first parts: 10 over 4 is 2 with 2 left, hence 3, 3, 2,
    /// 2. A count of zero or below gives an empty array instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 3, 2, 2 })]
    [InlineData(6, 3, new[] { 2, 2, 2 })]
    [InlineData(10, 4, new[] { 3, 3, 2, 2 })]
    [InlineData(5, 0, new int[0])]
    [InlineData(5, -2, new int[0])]
    public void Split_shares_an_amount_in_near_equal_parts(int number, int count, int[] expected) =>
        Assert.Equal(expected, number.Split(count));

    [Theory]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1K")]
    [InlineData(-2500f, "-2.5K")]
    [InlineData(2000000f, "2M")]
    public void Large_numbers_abbreviate(float number, string expected) =>
        Assert.Equal(expected, AbbrevationUtility.AbbreviateNumber(number));

    /// <summary>
    /// The first row is the tie: 3 across and 3 down count as vertical, and a negative y means
    /// Down.
    /// </summary>
    [Theory]
    [InlineData(3f, -3f, Direction.Down)]
    [InlineData(-4f, 1f, Direction.Left)]
    [InlineData(5f, 1f, Direction.Right)]
    [InlineData(0f, 2f, Direction.Up)]
    public void A_drag_names_its_larger_axis_and_a_tie_goes_vertical(float dx, float dy, Direction expected) =>
        Assert.Equal(expected, DirectionProvider.GetDirection(new Vector2(dx, dy)));

    [Fact]
    public void Compass_steps_wrap_both_ways()
    {
        Assert.Equal(CardinalDirection.North, CardinalDirection.West.Rotate(1));
        Assert.Equal(CardinalDirection.West, CardinalDirection.North.Rotate(-1));
        Assert.Equal(CardinalDirection.West, CardinalDirection.North.GetRotatedDirection(2.5f));
        Assert.Equal(CardinalDirection.North, CardinalDirection.North.GetRotatedDirection(0f));
    }

    [Fact]
    public void The_nearest_point_among_equals_is_the_last_and_stored_booleans_are_true_only_for_one()
    {
        // The first two points both lie at distance 1 from the origin, so the later one must win,
        // which a strict less-than comparison would not give.
        var points = new List<Vector3> { new(1f, 0f, 0f), new(-1f, 0f, 0f), new(5f, 0f, 0f) };
        Assert.Equal(new Vector3(-1f, 0f, 0f), points.ShortestDistanceVector(Vector3.Zero));
        Assert.Equal([false, true, false, false], new[] { 0, 1, 2, -1 }.Select(v => v.ToBoolean()));
    }
}
