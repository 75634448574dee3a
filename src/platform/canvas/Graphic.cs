namespace Velmora.Platform;

/// <summary>
/// Something a canvas draws and presses hit: a rectangle of its element with a colour. Only raycast targets
/// catch presses, and a press hits the topmost one under the pointer.
/// </summary>
public abstract class Graphic : Component
{
    [Authored]
    private Color _color = Color.White;

    /// <summary>Whether presses stop at this graphic; off lets them through to what lies below.</summary>
    [Authored]
    private bool _raycastTarget = true;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public RectTransform RectTransform =>
        SceneObject.RectTransform ?? throw new InvalidOperationException($"{SceneObject.Path} is not a rect object");

    /// <summary>The size the graphic's content prefers along an axis (0 across, 1 up), for layout groups.</summary>
    internal virtual float PreferredSize(int axis) => 0f;

    /// <summary>Adds the graphic's triangles in its element's own space.</summary>
    internal abstract void Populate(CanvasGeometry geometry);
}
