using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// A green trail one unit wide left by an object that steps two units to the right each frame from
/// <see cref="StartAt"/>, seen from the front against black.
/// </summary>
internal static class TrailScene
{
    public const string Path = "fixtures/trail";

    public static readonly Vector3 StartAt = new(-3f, 1f, 0f);

    public const float Step = 2f;

    public const float Width = 1f;

    public static void Build(Scene scene)
    {
        var root = SceneObject.CreateDetached("Trail");
        var blade = SceneObject.CreateDetached("Blade");
        blade.Transform.LocalPosition = StartAt;
        blade.AddComponent<Stepper>();
        var trail = blade.AddComponent<TrailRenderer>();
        trail.Time = 60f;
        trail.StartWidth = trail.EndWidth = Width;
        trail.ColorGradient = Gradient.Constant(Color.Green);
        blade.Transform.SetParent(root.Transform);
        FixtureMeshes
            .Camera(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f), Color.Black)
            .Transform.SetParent(root.Transform);
        scene.Add(root);
    }

    /// <summary>Moves its object one step to the right each frame, before the trail looks where it is.</summary>
    private sealed class Stepper : Component
    {
        protected internal override void Frame() => Transform.Position += new Vector3(Step, 0f, 0f);
    }
}
