/*
 * Runs the main scene with its truck, places a ramp ahead at several angles and steps two seconds,
 * watching that the truck neither sinks nor gets stuck.
 */
using Velmora.Platform;

namespace Velmora.Game.Tests.Level;

/// <summary>The shared ramp as the real truck meets it in the real game.</summary>
public sealed class RampTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(45f)]
    public void The_truck_meeting_a_ramp_at_an_angle_rolls_over_it_and_stays_on_the_ground(float angle)
    {
        using var game = TestGame.Start("scenes/main");
        var truck = DriveSceneTests.StartDriving(game);
        var ramp = ContentLibrary.Current.Load<SceneObject>("props/hazards/ramp");
        var placed = Component.Instantiate(ramp);
        // Placed relative to the truck after the drive has started, so the approach is 9 units
        // wherever it stands.
        placed.Transform.Position = truck.Transform.Position + truck.Transform.Forward * 9f;
        placed.Transform.EulerAngles = new Vector3(0f, angle, 0f);
        var start = truck.Transform.Position;
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            // Tracked each frame, since a brief dip through the ground could be over by the last
            // one.
            lowest = MathF.Min(lowest, truck.Transform.Position.Y);
        }
        Assert.True(lowest > -0.3f, $"the truck sank to {lowest}");
        // With the ramp 9 units ahead, 15 means the truck got past it instead of stopping against
        // it.
        Assert.True(
            truck.Transform.Position.Z > start.Z + 15f,
            $"the truck drove on: {start} to {truck.Transform.Position}"
        );
    }
}
