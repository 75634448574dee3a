/*
 * Steps a running game frame by frame and compares what happens with what the pilot's planner,
 * forecast and vehicle model said beforehand. Each test starts the main scene, adds its objects at
 * the yard with Ground, Box and Spawn, and runs a frame before relying on them. Planning is done
 * on the flat: Flat drops the height, so the Y of a Vector2 is the world's Z. Predictions use
 * TestGame.FrameTime as their step, so they hold only while the game advances by the same step.
 */
using Velmora.Game.Tests;

namespace Velmora.Tools.Tests;

/// <summary>
/// The autoplay pilot's foresight held against the game it plays: its ways round solids and mines, its
/// forecast of traffic cars, and its model of its own vehicle. Each test builds a small yard far from the
/// level that the game opens with.
/// </summary>
public sealed class PilotForesightTests
{
    private static readonly Vector3 Yard = new(1000f, 0f, 1000f);

    /// <summary>The yard's ground, 40 wide and 60 long, centred on <see cref="Yard"/>.</summary>
    private static readonly Bounds YardArea = new(Yard, new Vector3(20f, 1f, 30f));

    [Fact]
    public void A_way_keeps_its_distance_from_a_wall_and_a_mine_and_none_leads_through_a_closed_wall()
    {
        using var game = TestGame.Start("scenes/main");
        game.Frames();
        Ground();
        // A wall across the yard leaves a gap 12 wide on the right, with a mine in its left half.
        var wall = Box("Wall", Yard + new Vector3(-6f, 2f, 0f), new Vector3(28f, 4f, 1f));
        var mine = Spawn("props/hazards/mine", Yard + new Vector3(11f, 0f, 0f)).GetComponent<Landmine>()!;
        game.Frames();
        var half = new Vector2(1.6f, 2.3f);
        // Both ends lie at the yard's middle, so the straight line between them meets the wall and
        // the plan has to go round.
        var from = Flat(Yard + new Vector3(0f, 0f, -20f));
        var to = Flat(Yard + new Vector3(0f, 0f, 20f));

        var path = new List<Vector2>();
        Assert.True(new PathPlanner(LevelMap.Build(game.Scene, YardArea, half, 0f)).Plan(from, to, path));
        Assert.Equal(to, path[^1]);
        for (var i = 1; i < path.Count; i++)
        {
            var length = Vector2.Distance(path[i - 1], path[i]);
            // Samples every 0.25 along each leg, because a leg can cut a corner even when both its
            // ends are clear.
            for (var d = 0f; d <= length; d += 0.25f)
            {
                var point = Vector2.Lerp(path[i - 1], path[i], d / length);
                // Height 1 is within the wall's 0 to 4, so the closest point differs only on the
                // flat.
                var onWall = Flat(wall.ClosestPoint(new Vector3(point.X, 1f, point.Y)));
                Assert.True(Vector2.Distance(point, onWall) >= half.X, $"{point} brushes the wall");
                var mineAt = Flat(mine.Transform.Position);
                Assert.True(Vector2.Distance(point, mineAt) >= mine.Radius + half.X, $"{point} touches the mine");
            }
        }

        // Centred at 14 and 12 wide, the gate fills the gap from 8 to 20 exactly.
        Box("Gate", Yard + new Vector3(14f, 2f, 0f), new Vector3(12f, 4f, 1f));
        game.Frames();
        // The map is built again because the first was taken before the gate stood. Even with
        // tight set there must be no way through.
        var closed = LevelMap.Build(game.Scene, YardArea, half, 0f, tight: true);
        Assert.False(new PathPlanner(closed).Plan(from, to, path));
    }

    [Fact]
    public void A_lane_car_is_forecast_where_it_drives_on_and_after_it_jumps_back()
    {
        using var game = TestGame.Start("scenes/main");
        game.Frames();
        var lane = Spawn("props/traffic/lane", Yard);
        game.Frames();
        var cars = lane.GetComponentsInChildren<DrivingVehicle>();
        Assert.Equal(4, cars.Length);
        // Six seconds at 8 m/s carry the front cars past the lane's end, 40 m on.
        foreach (var frames in (int[])[60, 360])
        {
            // The second round goes on from where the first left the cars: 60 frames carry them 8
            // m, and 360 more another 48 m, which is longer than the lane.
            var before = cars.Select(car => car.Transform.Position.X).ToArray();
            // ToArray makes the forecasts before the frames run. A lazy query would read the cars
            // after they had moved.
            var forecast = cars.Select(car => Forecast.CarX(car, frames * TestGame.FrameTime)).ToArray();
            game.Frames(frames);
            for (var i = 0; i < cars.Length; i++)
                Assert.True(
                    MathF.Abs(cars[i].Transform.Position.X - forecast[i]) < 0.3f,
                    $"car {i}: forecast {forecast[i]}, came to {cars[i].Transform.Position.X}"
                );
            // A car that ends at a smaller X has jumped back, which proves that the long round did
            // test the jump.
            if (frames == 360)
                Assert.Contains(cars, car => car.Transform.Position.X < before[Array.IndexOf(cars, car)]);
        }
    }

    /// <summary>
    /// Each number is one touch: 1 holds the right half of the screen, -1 the left, 0 none. Two
    /// equal numbers in a row are one longer hold, with no lift between.
    /// </summary>
    [Theory]
    [InlineData("vehicles/truck", new[] { 1, 0, -1, 0 })]
    [InlineData("vehicles/racecar", new[] { 1, 1, 0, 0 })]
    public void The_vehicle_model_moves_as_the_vehicle_does_under_the_same_touches(string template, int[] touches)
    {
        using var game = TestGame.Start("scenes/main");
        game.Frames();
        Ground();
        var truck = Spawn(template, Yard + new Vector3(0f, 0.1f, -20f)).GetComponent<Truck>()!;
        // The vehicle is spawned 0.1 above the ground, and these frames let it settle before it is
        // set moving.
        game.Frames(30);
        truck.SetMoveState();
        game.Frames();
        var model = new VehicleModel(game.Scene, truck) { FrameTime = TestGame.FrameTime };
        // The model reads the real vehicle only here and at the end. In between it runs on its own
        // for 4 x 42 = 168 frames, so any error per frame adds up in the final comparison.
        var predicted = model.Read();
        var start = predicted.Position;
        var held = 0;
        // Each touch lasts 0.7 s: a screen half held, or none. A lifted finger counts in its last frame, as
        // the pilot's does.
        foreach (var touch in touches)
        {
            // The old touch is lifted before the new one is pressed, and at the side where it was
            // held.
            if (touch != held && held != 0)
                game.Scene.Input.FeedMouseUp(Half(game, held));
            if (touch != held && touch != 0)
                game.Scene.Input.FeedMouseDown(Half(game, touch));
            held = touch;
            for (var frame = 0; frame < 42; frame++)
            {
                model.Advance(ref predicted, touch, TestGame.FrameTime);
                game.Frames();
            }
        }
        var actual = model.Read();
        // Without this, a vehicle and a model that both stood still would agree and pass.
        Assert.True(Vector2.Distance(actual.Position, start) > 10f, "the vehicle drove");
        Assert.True(
            Vector2.Distance(actual.Position, predicted.Position) < 0.3f,
            $"forecast {predicted.Position}, came to {actual.Position}"
        );
        // DeltaAngle measures the short way round, so yaws of 359 and 1 differ by 2, not 358.
        Assert.True(
            MathF.Abs(Maths.DeltaAngle(actual.Yaw, predicted.Yaw)) < 1f,
            $"{predicted.Yaw} against {actual.Yaw}"
        );
    }

    /// <summary>
    /// Any side below zero gives a point at a fifth of the width, any other at four fifths, both
    /// well clear of the middle.
    /// </summary>
    private static Vector2 Half(TestGame game, int side) =>
        new(game.Scene.Screen.Width * (side < 0 ? 0.2f : 0.8f), game.Scene.Screen.Height * 0.5f);

    private static void Ground()
    {
        var ground = new SceneObject("YardGround") { Layer = Layers.IndexOf("Ground") };
        ground.Transform.Position = Yard;
        var box = ground.AddComponent<BoxCollider>();
        // Lowered by half its thickness, so the top surface lies at height 0.
        box.Center = new Vector3(0f, -0.5f, 0f);
        // BoxCollider takes full sizes where the bounds of YardArea take halves; both describe the
        // same 40 by 60.
        box.Size = new Vector3(40f, 1f, 60f);
    }

    private static BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = centre;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static SceneObject Spawn(string template, Vector3 at) =>
        Component.Instantiate(ContentLibrary.Current.Load<SceneObject>(template), at, Quaternion.Identity);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
