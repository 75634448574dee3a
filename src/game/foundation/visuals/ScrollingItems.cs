using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A sprite that scrolls up or down the view for ever: once it has left the bottom of the view it comes back in at
/// the top.
/// </summary>
public sealed class ScrollingItems : Component
{
    /// <summary>World units per second along world up; negative scrolls down.</summary>
    [Authored]
    public float speed;

    /// <summary>The view's bottom left, lowered by half the sprite: below it the sprite has left.</summary>
    public Vector2 max;

    /// <summary>The view's top right, raised by half the sprite: where a sprite that has left comes back.</summary>
    public Vector2 min;

    protected override void Started()
    {
        if (Camera.Main is not { } camera || SceneObject.Scene is not { } scene)
            return;
        // The view's corners at the sprite's own depth, so that they frame what the sprite passes through.
        var depth = Vector3.Transform(Transform.Position, camera.ViewMatrix).Z;
        var bottomLeft = camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var topRight = camera.ScreenToWorldPoint(new Vector3(scene.Screen.Width, scene.Screen.Height, depth));
        var half = GetComponent<SpriteRenderer>()?.WorldBounds.Extents.Y ?? 0f;
        max = new Vector2(bottomLeft.X, bottomLeft.Y - half);
        min = new Vector2(topRight.X, topRight.Y + half);
    }

    protected override void Frame()
    {
        Transform.LocalPosition += Vector3.UnitY * speed * GameTime.Delta;
        var position = Transform.Position;
        if (position.Y < max.Y)
            Transform.Position = position with { Y = min.Y };
    }
}
