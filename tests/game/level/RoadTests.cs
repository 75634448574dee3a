/*
 * Runs three cars of one lane through simulated frames and checks their positions before and after
 * the first one wraps.
 */
namespace Velmora.Game.Tests.Level;

public sealed class RoadTests : GameTest
{
    [Fact]
    public void Traffic_drives_along_x_and_every_car_of_a_lane_jumps_back_to_where_its_last_car_started()
    {
        var root = SceneObject.CreateDetached("crossing");
        root.Transform.Position = new Vector3(5f, 0f, 0f);
        var lane = SceneObject.CreateDetached("lane");
        lane.Transform.SetParent(root.Transform, keepWorld: false);
        float[] starts = [70f, 40f, -20f];
        foreach (var x in starts)
        {
            var car = SceneObject.CreateDetached("car");
            car.Transform.SetParent(lane.Transform, keepWorld: false);
            // The world position is set after parenting, so the root's x of 5 does not shift the
            // starts.
            car.Transform.Position = new Vector3(x, 1f, 3f);
            car.AddComponent<DrivingVehicle>();
        }
        root.AddComponent<RoadIntersection>().With("_pivots", new Transform?[] { lane.Transform });
        var live = Component.Instantiate(root);
        var cars = live.GetComponentsInChildren<DrivingVehicle>();

        Frames(60);
        Assert.Equal(-10f, cars[2].Transform.Position.X, 2);
        // The first car reached x = 85 after 1.5 s and jumped to the last car's start, keeping its z.
        Frames(31);
        Assert.Equal(new Vector3(-20f, 1f, 3f), cars[0].Transform.Position);
        // Sixty frames make one second, in which a car gains 10: 91 frames take the second car
        // from 40 to about 55.17, still short of the jump at 85.
        Assert.True(cars[1].Transform.Position.X > 55f);
    }
}
