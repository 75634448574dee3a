/*
 * Checks a spline's length, its positions and tangents at a distance along the path, and its
 * nearest point to a given one. Each test builds its own spline through Path and queries it
 * directly, without running frames. Queries take a distance in length units, not a fraction, and
 * answer in world space unless SplineSpace.Local is passed. The tests also set the rule at the
 * ends: an open path clamps, a closed one wraps round.
 */
using Velmora.Platform.Tests.Physics_;

namespace Velmora.Platform.Tests.Splines;

public sealed class SplineTests : PlatformTest
{
    /// <summary>
    /// Serves as the comparer for Assert.Equal, because turned and sampled positions carry rounding
    /// that exact equality would reject.
    /// </summary>
    private static readonly VectorTolerance Near = new(0.001f);

    private static Spline Path(bool closed, params Vector3[] points)
    {
        var spline = new SceneObject("path").AddComponent<Spline>();
        spline.Points = points;
        spline.Closed = closed;
        return spline;
    }

    [Fact]
    public void A_straight_spline_measures_its_length_and_answers_in_its_own_space_and_the_world()
    {
        var spline = Path(false, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f));
        spline.Transform.Position = new Vector3(5f, 0f, 0f);
        spline.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.Equal(10f, spline.Length, 0.001f);
        // Distance 4 along local z is (0, 0, 4). In the world the 90 degree turn makes that (4, 0,
        // 0), and the position adds 5, giving (9, 0, 0).
        Assert.Equal(new Vector3(0f, 0f, 4f), spline.EvaluatePosition(4f, SplineSpace.Local), Near);
        Assert.Equal(Rotations.Forward, spline.EvaluateTangent(4f, SplineSpace.Local), Near);
        // Turned right by a quarter: its forward is the world's right.
        Assert.Equal(new Vector3(9f, 0f, 0f), spline.EvaluatePosition(4f), Near);
        Assert.Equal(Rotations.Right, spline.EvaluateTangent(4f), Near);
        // An open path stops at its ends.
        Assert.Equal(new Vector3(0f, 0f, 10f), spline.EvaluatePosition(12f, SplineSpace.Local), Near);
        Assert.Equal(Vector3.Zero, spline.EvaluatePosition(-3f, SplineSpace.Local), Near);
    }

    [Fact]
    public void A_curved_spline_runs_through_its_points_at_even_speed_with_its_tangent_along_the_way()
    {
        Vector3[] corners = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];
        var spline = Path(true, corners);

        // A curve through the corners is longer than the square it rounds.
        Assert.InRange(spline.Length, 40f, 48f);
        Assert.Equal(corners[0], spline.EvaluatePosition(0f), Near);
        // On a closed path the full length leads back to the first corner, and a distance beyond
        // it starts another lap.
        Assert.Equal(corners[0], spline.EvaluatePosition(spline.Length), new VectorTolerance(0.01f));
        Assert.Equal(
            spline.EvaluatePosition(3f),
            spline.EvaluatePosition(3f + spline.Length),
            new VectorTolerance(0.01f)
        );
        Assert.Equal(
            corners[2],
            spline.GetNearestPoint(corners[2] + new Vector3(0f, 3f, 0f)).Point,
            new VectorTolerance(0.01f)
        );

        // Stopping 0.2 short of the end keeps d + 0.1 on the same lap.
        for (var d = 0f; d < spline.Length - 0.2f; d += 0.7f)
        {
            var here = spline.EvaluatePosition(d);
            var step = spline.EvaluatePosition(d + 0.1f) - here;
            // Moving 0.1 in distance must cover 0.1 in space to within 3 percent, on the bends as
            // well as between them.
            Assert.InRange(step.Length(), 0.097f, 0.103f);
            // The tangent is taken at the middle of the step, where it best matches the chord
            // between the two ends. A dot product of 0.999 allows about 2.6 degrees.
            Assert.True(Vector3.Dot(step.Normalized(), spline.EvaluateTangent(d + 0.05f)) > 0.999f, $"tangent at {d}");
        }
    }

    [Fact]
    public void The_nearest_point_gives_where_it_lies_along_the_path()
    {
        var spline = Path(false, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f));
        spline.Transform.Position = new Vector3(0f, 0f, 100f);

        // The path starts at z 100, so z 104 lies 4 along it and the 3 sideways drops out. The
        // parameter is the share of the length, 4 / 10 = 0.4.
        var nearest = spline.GetNearestPoint(new Vector3(3f, 0f, 104f));
        Assert.Equal(new Vector3(0f, 0f, 104f), nearest.Point, Near);
        Assert.Equal(4f, nearest.Distance, 0.001f);
        Assert.Equal(0.4f, nearest.Parameter, 0.001f);

        // z 130 is 20 past the end, so the answer is held at distance 10 and parameter 1.
        var beyond = spline.GetNearestPoint(new Vector3(0f, 0f, 130f));
        Assert.Equal(10f, beyond.Distance, 0.001f);
        Assert.Equal(1f, beyond.Parameter, 0.001f);
    }

    [Fact]
    public void A_spline_of_fewer_than_two_points_has_no_length()
    {
        var spline = Path(false, new Vector3(1f, 2f, 3f));
        Assert.Equal(0f, spline.Length);
        Assert.Equal(new Vector3(1f, 2f, 3f), spline.EvaluatePosition(5f, SplineSpace.Local));
        Assert.Equal(Vector3.Zero, spline.EvaluateTangent(5f));
    }
}
