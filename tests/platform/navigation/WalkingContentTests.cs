/*
 * Loads one yaml object carrying five kinds of component and checks that authored values reach the
 * typed properties of an instance. The text goes through TempContent and its library into a
 * template, and Component.Instantiate makes the copy that is read.
 */
using Velmora.Platform.Tests.Content;

namespace Velmora.Platform.Tests.Navigation;

public sealed class WalkingContentTests : PlatformTest
{
    [Fact]
    public void Areas_agents_splines_trails_and_controllers_read_from_their_content_forms()
    {
        using var content = new TempContent(
            (
                "walker.yaml",
                """
                components:
                  - NavigationArea: { size: [40, 10, 40], cellSize: 0.25, obstacles: [Default, Vehicle] }
                  - NavigationAgent: { speed: 5, stoppingDistance: 0.5 }
                  - Spline: { points: [[0, 0, 0], [0, 0, 10]], closed: false }
                  - TrailRenderer:
                      time: 0.25
                      startWidth: 0.4
                      color: { 0: "#ffffffcc", 1: "#66ccff00" }
                      materials: [{ shader: Additive }]
                  - CharacterController: { center: [0, 1.5, 0], radius: 0.3, height: 3, slopeLimit: 30 }
                """
            )
        );
        var walker = Component.Instantiate(content.Library.Load<SceneObject>("walker"));

        Assert.Equal(0.25f, walker.GetComponent<NavigationArea>()!.CellSize);
        // Extents are half the authored size: [40, 10, 40] gives (20, 5, 20).
        Assert.Equal(new Vector3(20f, 5f, 20f), walker.GetComponent<NavigationArea>()!.Bounds.Extents);
        Assert.Equal(
            (5f, 0.5f),
            (walker.GetComponent<NavigationAgent>()!.Speed, walker.GetComponent<NavigationAgent>()!.StoppingDistance)
        );
        // The two points are ten apart on z and the spline is open, so no way back is added.
        Assert.Equal(10f, walker.GetComponent<Spline>()!.Length, 0.001f);
        var trail = walker.GetComponent<TrailRenderer>()!;
        Assert.Equal(0.25f, trail.Time);
        // At time 1 the gradient gives its last key, #66ccff00: 102, 204, 255 and 0 over 255.
        Assert.Equal(new Color(0.4f, 0.8f, 1f, 0f), trail.ColorGradient.Evaluate(1f));
        Assert.Equal(ShaderKind.Additive, trail.SharedMaterial!.Shader);
        var controller = walker.GetComponent<CharacterController>()!;
        Assert.Equal((0.3f, 3f, 30f), (controller.Radius, controller.Height, controller.SlopeLimit));
    }
}
