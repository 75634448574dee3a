/*
 * Checks which points a trail keeps as its object moves, stops emitting or is switched off. Swing
 * moves the object and runs frames of fixed length, so a point's age is simply the number of
 * frames since it was laid, times 0.1 s.
 */
namespace Velmora.Platform.Tests.Rendering;

public sealed class TrailRendererTests : PlatformTest
{
    private static TrailRenderer Trail()
    {
        var trail = new SceneObject("blade").AddComponent<TrailRenderer>();
        // With frames of 0.1 s, a point has used up its life after five frames.
        trail.Time = 0.5f;
        return trail;
    }

    /// <summary>Runs frames of a tenth of a second, moving the trail's object one unit along x before each.</summary>
    private void Swing(TrailRenderer trail, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.Transform.Position += Rotations.Right;
            Frames(1, 0.1f);
        }
    }

    [Fact]
    public void The_trail_keeps_where_its_object_was_for_its_time_and_empties_when_it_stops_emitting()
    {
        var trail = Trail();
        Swing(trail, 10);

        // Points younger than half a second: the last five positions, oldest first.
        var points = trail.Points.ToArray();
        Assert.Equal([6f, 7f, 8f, 9f, 10f], points.Select(p => p.Position.X));
        Assert.Equal(0f, trail.LifeShare(points[^1]), 0.001f);
        // The oldest point was laid four frames ago, so 0.4 / 0.5 = 0.8 of its life is gone and
        // 0.2 of the start width is left.
        Assert.Equal(0.8f, trail.LifeShare(points[0]), 0.001f);
        Assert.Equal(trail.StartWidth * 0.2f, trail.WidthAt(points[0]), 0.001f);

        trail.Emitting = false;
        // The object moves on to 12, but no points are added. The one at 8 is now 0.4 s old and
        // stays, while the one at 7 has reached 0.5 s and goes.
        Swing(trail, 2);
        Assert.Equal([8f, 9f, 10f], trail.Points.ToArray().Select(p => p.Position.X));
        Swing(trail, 3);
        Assert.True(trail.Points.IsEmpty);
    }

    [Fact]
    public void Standing_still_adds_no_points_and_switching_off_drops_them()
    {
        var trail = Trail();
        Frames(3, 0.1f);
        // Only 0.3 s have passed, less than the trail's time, so the single point is not the
        // result of others expiring.
        Assert.Equal(1, trail.Points.Length);

        Swing(trail, 3);
        // Disabling empties the trail at once, with no frame in between, whereas turning off
        // Emitting lets the points age out.
        trail.Enabled = false;
        Assert.True(trail.Points.IsEmpty);
    }
}
