using System.Numerics;

namespace Velmora.Platform;

/// <summary>Where a canvas is drawn and how its units relate to the screen.</summary>
public enum CanvasMode
{
    /// <summary>Over the picture; world units of its elements are screen pixels, origin bottom left.</summary>
    Overlay,

    /// <summary>On a plane before a camera that fills its view; elements have real world positions.</summary>
    CameraPlane,

    /// <summary>Placed in the scene like any object; presses are picked by a ray from the camera.</summary>
    World,
}

/// <summary>
/// The root of an interface: the elements below its object are laid out, hit and drawn as one. Screen
/// canvases (overlay and camera plane) scale from a reference size: by default they match its height, so a
/// portrait layout stays whole in a wide window, where the canvas only grows wider. A canvas inside another
/// canvas draws as part of it.
/// </summary>
public sealed class Canvas : Component
{
    [Authored]
    private CanvasMode _mode = CanvasMode.Overlay;

    /// <summary>Canvases with a higher order draw over, and catch presses before, those with a lower one.</summary>
    [Authored]
    private int _sortOrder;

    /// <summary>The camera of a camera-plane canvas, and the one world canvases are pressed through; the main camera when empty.</summary>
    [Authored]
    private Camera? _camera;

    /// <summary>Distance of a camera-plane canvas before its camera, in world units.</summary>
    [Authored]
    private float _planeDistance = 10f;

    /// <summary>The screen size, in canvas units, that layouts are authored for.</summary>
    [Authored]
    private Vector2 _referenceSize = new(1080f, 1920f);

    /// <summary>0 scales screen canvases with the width, 1 with the height; values between blend the two.</summary>
    [Authored]
    private float _matchHeight = 1f;

    private readonly CanvasDrawList _drawList = new();
    private Matrix4x4 _toTarget = Matrix4x4.Identity;
    private Matrix4x4 _fromTarget = Matrix4x4.Identity;

    internal int RegistrationOrder;
    internal bool LaidOut;

    public CanvasMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    public int SortOrder
    {
        get => _sortOrder;
        set => _sortOrder = value;
    }

    public Camera? Camera
    {
        get => _camera;
        set => _camera = value;
    }

    public float PlaneDistance
    {
        get => _planeDistance;
        set => _planeDistance = MathF.Max(0.01f, value);
    }

    public bool IsScreenSpace => _mode != CanvasMode.World;

    /// <summary>Screen pixels per canvas unit; 1 for a world canvas.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform =>
        SceneObject.RectTransform
        ?? throw new InvalidOperationException($"the canvas {SceneObject.Path} needs a rect transform");

    /// <summary>The camera that presses on a world canvas are cast from.</summary>
    public Camera? EventCamera => _camera.Exists() ? _camera : Camera.Main;

    /// <summary>
    /// What the painter draws, as of the last layout: vertices in the canvas root's space and
    /// <see cref="ToTarget"/> to carry them to screen pixels (screen canvases) or to the world.
    /// </summary>
    public CanvasDrawList DrawList => _drawList;

    /// <summary>
    /// From the root's space to where the painter draws: screen pixels with the origin bottom left for screen
    /// canvases, world space for world canvases.
    /// </summary>
    public Matrix4x4 ToTarget => _toTarget;

    /// <summary>Whether another canvas above this one draws it as part of itself.</summary>
    public bool IsNested
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var other = t.SceneObject.GetComponent<Canvas>();
                if (other is not null && other.IsActiveAndEnabled)
                    return true;
            }
            return false;
        }
    }

    protected internal override void BecameEnabled()
    {
        if (SceneObject.RectTransform is null)
        {
            Log.Error($"the canvas {SceneObject.Path} is not on a rect object; it is left out");
            return;
        }
        LaidOut = false;
        Scene?.Canvas.Register(this);
    }

    protected internal override void BecameDisabled() => Scene?.Canvas.Unregister(this);

    /// <summary>
    /// The point of the root's space under a screen pixel (origin bottom left). For a world canvas it is where
    /// the camera's ray meets the canvas plane; <paramref name="distance"/> is how far along the ray.
    /// </summary>
    public bool ScreenToCanvas(Vector2 screen, out Vector2 local, out float distance)
    {
        distance = 0f;
        if (_mode != CanvasMode.World)
        {
            var p = Vector3.Transform(new Vector3(screen, 0f), _fromTarget);
            local = new Vector2(p.X, p.Y);
            return true;
        }
        local = default;
        var camera = EventCamera;
        if (camera is null)
            return false;
        var ray = camera.ScreenPointToRay(screen);
        var root = RectTransform;
        var origin = root.InverseTransformPoint(ray.Origin);
        var along = root.InverseTransformPoint(ray.Origin + ray.Direction) - origin;
        if (MathF.Abs(along.Z) < 1e-9f)
            return false;
        var t = -origin.Z / along.Z;
        if (t < 0f)
            return false;
        var hit = origin + along * t;
        local = new Vector2(hit.X, hit.Y);
        distance = Vector3.Distance(ray.Origin, root.TransformPoint(new Vector3(local, 0f)));
        return true;
    }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(float width, float height)
    {
        var logWidth = MathF.Log2(width / _referenceSize.X);
        var logHeight = MathF.Log2(height / _referenceSize.Y);
        return MathF.Pow(2f, Maths.Lerp(logWidth, logHeight, _matchHeight));
    }

    /// <summary>Fits the root to the screen (and the camera), places its rectangles, then runs the layout groups.</summary>
    internal void LayOut(Screen screen)
    {
        var root = RectTransform;
        if (_mode == CanvasMode.World)
        {
            ScaleFactor = 1f;
            root.ApplyTree();
            _toTarget = root.LocalToWorld;
        }
        else
        {
            float width = screen.Width;
            float height = screen.Height;
            var scale = ScaleFor(width, height);
            ScaleFactor = scale;
            root.Drive(new Vector2(width, height) / scale);
            var pivot = root.Pivot;
            var pivotPixels = new Vector3(width * pivot.X, height * pivot.Y, 0f);
            _toTarget = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(pivotPixels);
            var camera = _mode == CanvasMode.CameraPlane ? EventCamera : null;
            if (camera is null)
                Place(root, pivotPixels, Quaternion.Identity, scale);
            else
            {
                // The plane fills the view: one screen pixel spans this many world units at its distance.
                var worldPerPixel = 2f * _planeDistance * MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad) / height;
                var rotation = camera.Transform.Rotation;
                var fromCentre = new Vector3(pivotPixels.X - width * 0.5f, pivotPixels.Y - height * 0.5f, 0f);
                var position =
                    camera.Transform.Position
                    + Vector3.Transform(new Vector3(0f, 0f, _planeDistance) + fromCentre * worldPerPixel, rotation);
                Place(root, position, rotation, scale * worldPerPixel);
            }
            root.ApplyTree();
        }
        Matrix4x4.Invert(_toTarget, out _fromTarget);
        CanvasLayout.Run(root);
        LaidOut = true;
    }

    /// <summary>Moves the root only when it must, so that its elements keep their placement and versions.</summary>
    private static void Place(RectTransform root, Vector3 position, Quaternion rotation, float scale)
    {
        if (Vector3.DistanceSquared(root.Position, position) > 1e-10f)
            root.Position = position;
        if (root.Rotation != rotation)
            root.Rotation = rotation;
        var uniform = new Vector3(scale);
        if (root.LocalScale != uniform)
            root.LocalScale = uniform;
    }

    internal void BuildDrawList(HashSet<Renderer> claimed) => CanvasDrawListBuilder.Build(this, _drawList, claimed);
}
