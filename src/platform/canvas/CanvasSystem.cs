namespace Velmora.Platform;

/// <summary>
/// The canvases of a scene: pointer events at the start of a frame (right after input, so "pointer over
/// interface" is current before updates run), and layout and draw lists at its end.
/// </summary>
public sealed class CanvasSystem
{
    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _screen = [];
    private readonly List<Canvas> _world = [];
    private readonly HashSet<Renderer> _claimed = [];
    private readonly PointerDispatcher _pointer;
    private int _registrations;

    internal CanvasSystem(Scene scene)
    {
        _scene = scene;
        _pointer = new PointerDispatcher(scene, this);
    }

    /// <summary>Whether the first finger is over an interface element that catches presses, this frame.</summary>
    public bool PointerOverInterface => _pointer.OverInterface;

    /// <summary>Overlay and camera-plane canvases in draw order (lowest sort order first), as of the last layout.</summary>
    public IReadOnlyList<Canvas> ScreenCanvases => _screen;

    /// <summary>World canvases in sort order, as of the last layout; they are drawn inside the 3D pass.</summary>
    public IReadOnlyList<Canvas> WorldCanvases => _world;

    /// <summary>
    /// Whether a screen canvas draws this renderer as a model standing in it, so the 3D pass must leave it out.
    /// </summary>
    public bool DrawsRenderer(Renderer renderer) => _claimed.Contains(renderer);

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.RegistrationOrder = _registrations++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _screen.Remove(canvas);
        _world.Remove(canvas);
        _claimed.RemoveWhere(r => r.IsDestroyed || r.IsBeingDestroyed);
    }

    internal void ProcessPointer()
    {
        // A canvas made since the last layout is placed before it is pressed.
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (!_canvases[i].LaidOut && !_canvases[i].IsNested)
                _canvases[i].LayOut(_scene.Screen);
        }
        Order();
        _pointer.Process();
    }

    internal void Layout()
    {
        _claimed.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsNested || !canvas.IsActiveAndEnabled)
                continue;
            canvas.LayOut(_scene.Screen);
            canvas.BuildDrawList(_claimed);
        }
        Order();
    }

    private void Order()
    {
        _screen.Clear();
        _world.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.IsNested)
                continue;
            Insert(canvas.IsScreenSpace ? _screen : _world, canvas);
        }
    }

    private static void Insert(List<Canvas> list, Canvas canvas)
    {
        // Stable by sort order, then by when the canvas came.
        var at = list.Count;
        while (
            at > 0
            && (
                list[at - 1].SortOrder > canvas.SortOrder
                || (
                    list[at - 1].SortOrder == canvas.SortOrder
                    && list[at - 1].RegistrationOrder > canvas.RegistrationOrder
                )
            )
        )
            at--;
        list.Insert(at, canvas);
    }
}
