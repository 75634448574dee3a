using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Finds interface elements as a player sees them: by the words on them or their name, and where they
/// stand on the screen. Tests and the autoplayer use it to touch what a player would touch.
/// </summary>
public static class InterfaceLocator
{
    /// <summary>The visible element whose label reads <paramref name="label"/> (or that is named so), as the thing to press.</summary>
    public static SceneObject? Find(Scene scene, string label)
    {
        foreach (var text in scene.FindAll<Text>())
        {
            if (text.IsActiveAndEnabled && text.Value.Trim() == label)
                return Receiver(text.SceneObject) ?? text.SceneObject;
        }
        foreach (var o in scene.AllObjects())
        {
            if (o.ActiveInHierarchy && o.Name == label && o.RectTransform is not null)
                return o;
        }
        return null;
    }

    /// <summary>Whether a visible label holds the text.</summary>
    public static bool Shows(Scene scene, string text)
    {
        foreach (var label in scene.FindAll<Text>())
        {
            if (label.IsActiveAndEnabled && label.Value.Contains(text, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>The middle of an element in screen pixels (origin bottom left).</summary>
    public static Vector2 ScreenCentre(SceneObject element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        if (element.RectTransform is not { } rect)
            return Vector2.Zero;
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var canvas = element.GetComponentInParent<Canvas>();
        // Screen canvases are laid out in pixels; others stand in the world and are seen through the camera.
        if (canvas is not null && canvas.Mode != CanvasMode.Overlay && Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(centre);
            return new Vector2(screen.X, screen.Y);
        }
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>The nearest object at or above this one that takes presses.</summary>
    private static SceneObject? Receiver(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var candidate = t.SceneObject;
            if (
                candidate.GetComponent<IPointerDownReceiver>() is not null
                || candidate.GetComponent<IPointerClickReceiver>() is not null
                || candidate.GetComponent<IPointerUpReceiver>() is not null
            )
                return candidate;
        }
        return null;
    }
}
