/*
 * Sends a marker along a queue of paths, then swaps the queue in mid-run and watches where it
 * goes. The positions gathered each frame until the particles stop show that a run holds to the
 * paths it began with. Frames and FramesUntil advance the game between the checks.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The marker that runs along the paths of a coming attack.</summary>
public sealed class PathMarkerTests : EnemyTest
{
    private static Spline Path(Vector3 from, Vector3 to)
    {
        var spline = new SceneObject("Path").AddComponent<Spline>();
        spline.Points = [from, to];
        return spline;
    }

    [Fact]
    public void The_marker_runs_each_path_once_in_turn_and_keeps_to_the_paths_it_set_out_with_when_the_list_is_refilled()
    {
        var marker = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("props/defence/path_marker"))
            .GetComponent<EnemyPathDirection>()!;
        var particles = marker.GetComponent<ParticleSystem>()!;
        var east = Path(Vector3.Zero, new Vector3(6f, 0f, 0f));
        var north = Path(new Vector3(0f, 2f, 20f), new Vector3(0f, 2f, 26f));
        var west = Path(Vector3.Zero, new Vector3(-6f, 0f, 0f));
        marker.Add(east);
        marker.Add(north);
        marker.Add(east);

        marker.Begin();
        Frames(5);
        Assert.False(particles.IsPlaying);
        Frames(3);
        Assert.True(particles.IsPlaying);
        Assert.True(marker.Transform.Position.X > 0f);

        // The next attack's paths come in while this run is still on its first path.
        marker.Clear();
        marker.Add(west);
        var seen = new List<Vector3>();
        FramesUntil(() =>
        {
            // Recorded before the check, so the frame in which the particles stop counts too.
            seen.Add(marker.Transform.Position);
            return !particles.IsPlaying;
        });

        Assert.All(seen, at => Assert.True(at.X >= 0f, $"the marker went west to {at}"));
        // Only north lies beyond z 20, and its points have y 2, so 0.5 is the marker's own height.
        Assert.Contains(seen, at => at.Z > 20f && at.Y == 0.5f);
        Assert.Equal(0, particles.ParticleCount);
    }
}
