using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmora.Platform;

/// <summary>A point of a trail: where its object was, and when (scaled scene seconds).</summary>
public readonly record struct TrailPoint(Vector3 Position, double Born);

/// <summary>
/// The streak behind a moving object, such as a blade's swing: while emitting it keeps where its object has
/// been over the last <see cref="Time"/> seconds, and each point fades out of the trail at that age. The points
/// are kept without a window; the desktop draws them as a ribbon facing the camera, narrowing and changing
/// colour from the newest point to the oldest. Switching the component off or deactivating it clears it.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>How long a point stays in the trail, in seconds.</summary>
    [Authored]
    private float _time = 0.3f;

    /// <summary>Whether it adds points as its object moves; points already made age out either way.</summary>
    [Authored]
    private bool _emitting = true;

    /// <summary>The ribbon's width at its newest point, in world units.</summary>
    [Authored]
    private float _startWidth = 0.3f;

    /// <summary>The ribbon's width at its oldest point, in world units.</summary>
    [Authored]
    private float _endWidth;

    /// <summary>The colour from the newest point (0) to the oldest (1), multiplied by the material's.</summary>
    [Authored]
    private Gradient _color = Gradient.Constant(Color.White);

    /// <summary>How far its object moves before a new point is kept, in world units.</summary>
    [Authored]
    private float _minVertexDistance = 0.05f;

    private readonly List<TrailPoint> _points = [];

    /// <inheritdoc cref="_time"/>
    public float Time
    {
        get => _time;
        set => _time = MathF.Max(0f, value);
    }

    /// <inheritdoc cref="_emitting"/>
    public bool Emitting
    {
        get => _emitting;
        set => _emitting = value;
    }

    /// <inheritdoc cref="_startWidth"/>
    public float StartWidth
    {
        get => _startWidth;
        set => _startWidth = MathF.Max(0f, value);
    }

    /// <inheritdoc cref="_endWidth"/>
    public float EndWidth
    {
        get => _endWidth;
        set => _endWidth = MathF.Max(0f, value);
    }

    /// <inheritdoc cref="_color"/>
    public Gradient ColorGradient
    {
        get => _color;
        set => _color = value ?? Gradient.Constant(Color.White);
    }

    /// <summary>The points of the trail, oldest first.</summary>
    public ReadOnlySpan<TrailPoint> Points => CollectionsMarshal.AsSpan(_points);

    /// <summary>How far through its life a point is, 0 when new and 1 when it leaves the trail.</summary>
    public float LifeShare(in TrailPoint point)
    {
        var now = SceneObject.Scene?.Time.Now ?? point.Born;
        return _time > 0f ? Maths.Clamp01((float)(now - point.Born) / _time) : 1f;
    }

    /// <summary>The ribbon's width at a point of the trail.</summary>
    public float WidthAt(in TrailPoint point) => Maths.Lerp(_startWidth, _endWidth, LifeShare(point));

    public override Bounds WorldBounds
    {
        get
        {
            if (_points.Count == 0)
                return new Bounds(Transform.Position, default);
            var reach = new Vector3(MathF.Max(_startWidth, _endWidth) * 0.5f);
            var bounds = new Bounds(_points[0].Position, reach);
            foreach (var point in _points)
                bounds = bounds.Encapsulate(new Bounds(point.Position, reach));
            return bounds;
        }
    }

    protected internal override void LateFrame()
    {
        var time = SceneObject.Scene!.Time;
        var now = time.Now;
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].Born >= _time)
            expired++;
        _points.RemoveRange(0, expired);
        if (!_emitting)
            return;
        var position = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) >= _minVertexDistance)
            _points.Add(new TrailPoint(position, now));
    }

    protected internal override void BecameDisabled() => _points.Clear();
}
