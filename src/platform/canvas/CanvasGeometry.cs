/*
 * Sits between a graphic's Populate and the draw list. Begin sets the target, transform, alpha and
 * clip for one graphic, and must run before it adds shapes; UseTexture then applies to the shapes
 * that follow. Quad splits into two calls of Triangle, which tints, transforms, clips if needed
 * and emits vertices in threes.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Collects the triangles of one graphic: it carries them from the element's space into the canvas root's,
/// applies the groups' alpha, and cuts them to the masks' rectangle before they join the draw list.
/// </summary>
internal sealed class CanvasGeometry
{
    private CanvasDrawList _list = new();
    private Matrix4x4 _toRoot = Matrix4x4.Identity;
    private float _alpha = 1f;
    private bool _clipped;
    private Rect _clip;
    private Texture _texture = Texture.White;
    private CanvasDrawKind _kind;

    public void Begin(CanvasDrawList list, Matrix4x4 toRoot, float alpha, bool clipped, Rect clip)
    {
        _list = list;
        _toRoot = toRoot;
        _alpha = alpha;
        _clipped = clipped;
        _clip = clip;
        // Reset so that a graphic that picks no texture does not inherit the previous one's.
        _texture = Texture.White;
        _kind = CanvasDrawKind.Triangles;
    }

    public void UseTexture(Texture? texture, CanvasDrawKind kind = CanvasDrawKind.Triangles)
    {
        _texture = texture ?? Texture.White;
        _kind = kind;
    }

    /// <summary>An axis-aligned quad; <paramref name="uvMin"/> belongs to the lower-left corner.</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        // An empty or inverted quad adds nothing, so callers may pass sizes that shrink to zero.
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var topLeft = new Vector2(min.X, max.Y);
        var bottomRight = new Vector2(max.X, min.Y);
        var uvTopLeft = new Vector2(uvMin.X, uvMax.Y);
        var uvBottomRight = new Vector2(uvMax.X, uvMin.Y);
        // Both halves share the diagonal from min to max and run in the same winding order.
        Triangle(min, uvMin, topLeft, uvTopLeft, max, uvMax, color);
        Triangle(min, uvMin, max, uvMax, bottomRight, uvBottomRight, color);
    }

    public void Triangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color color)
    {
        var tint = color with { A = color.A * _alpha };
        // A clear triangle changes no pixel, and a faded-out cover would otherwise fill the whole screen.
        if (tint.A <= 0f)
            return;
        // Moved to the root's space before clipping, because the clip rectangle is given in that
        // space.
        var va = new CanvasVertex(Vector3.Transform(new Vector3(a, 0f), _toRoot), uvA, tint);
        var vb = new CanvasVertex(Vector3.Transform(new Vector3(b, 0f), _toRoot), uvB, tint);
        var vc = new CanvasVertex(Vector3.Transform(new Vector3(c, 0f), _toRoot), uvC, tint);
        // A rectangle is convex, so three corners inside mean the whole triangle is inside and
        // needs no cutting.
        if (!_clipped || (Inside(va) && Inside(vb) && Inside(vc)))
        {
            Emit(va);
            Emit(vb);
            Emit(vc);
            return;
        }
        // Each of the four cuts adds at most one corner to a convex polygon, so a triangle ends
        // with at most 7 and 8 slots suffice.
        Span<CanvasVertex> polygon = stackalloc CanvasVertex[8];
        Span<CanvasVertex> scratch = stackalloc CanvasVertex[8];
        polygon[0] = va;
        polygon[1] = vb;
        polygon[2] = vc;
        var count = 3;
        // The passes swap the two buffers, each reading what the last one wrote; after four the
        // result is back in polygon.
        count = ClipEdge(polygon, count, scratch, 0, _clip.X, keepAbove: true);
        count = ClipEdge(scratch, count, polygon, 0, _clip.XMax, keepAbove: false);
        count = ClipEdge(polygon, count, scratch, 1, _clip.Y, keepAbove: true);
        count = ClipEdge(scratch, count, polygon, 1, _clip.YMax, keepAbove: false);
        // Splits the convex remainder into a fan around its first corner: 5 corners give 3
        // triangles, and fewer than 3 give none.
        for (var i = 1; i + 1 < count; i++)
        {
            Emit(polygon[0]);
            Emit(polygon[i]);
            Emit(polygon[i + 1]);
        }
    }

    /// <summary>
    /// The list joins consecutive vertices of the same kind and texture into one item.
    /// </summary>
    private void Emit(in CanvasVertex vertex) => _list.AddVertex(vertex, _kind, _texture);

    private bool Inside(in CanvasVertex v) =>
        v.Position.X >= _clip.X && v.Position.X <= _clip.XMax && v.Position.Y >= _clip.Y && v.Position.Y <= _clip.YMax;

    /// <summary>One pass of polygon clipping against a line x = edge or y = edge; returns the new count.</summary>
    private static int ClipEdge(
        ReadOnlySpan<CanvasVertex> input,
        int count,
        Span<CanvasVertex> output,
        int axis,
        float edge,
        bool keepAbove
    )
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            // Wraps around so that the side from the last corner to the first is cut too.
            var next = input[(i + 1) % count];
            var currentIn = IsIn(current, axis, edge, keepAbove);
            var nextIn = IsIn(next, axis, edge, keepAbove);
            if (currentIn)
                output[written++] = current;
            // For a side from x = 0 to x = 10 and a lower edge at 4, t is 0.4: the crossing is
            // written now, the inner corner on its own turn. The ends lie on different sides of
            // the edge, so the divisor is not zero.
            if (currentIn != nextIn)
            {
                var from = Coordinate(current, axis);
                var to = Coordinate(next, axis);
                var t = (edge - from) / (to - from);
                output[written++] = Lerp(current, next, t);
            }
        }
        return written;
    }

    /// <summary>
    /// Corners exactly on the edge count as inside, as they do in Inside.
    /// </summary>
    private static bool IsIn(in CanvasVertex v, int axis, float edge, bool keepAbove) =>
        keepAbove ? Coordinate(v, axis) >= edge : Coordinate(v, axis) <= edge;

    private static float Coordinate(in CanvasVertex v, int axis) => axis == 0 ? v.Position.X : v.Position.Y;

    /// <summary>
    /// Texture coordinate and colour move with the position, so a cut shape shows the same picture,
    /// only cropped.
    /// </summary>
    private static CanvasVertex Lerp(in CanvasVertex a, in CanvasVertex b, float t) =>
        new(
            Vector3.Lerp(a.Position, b.Position, t),
            Vector2.Lerp(a.Uv, b.Uv, t),
            Color.LerpUnclamped(a.Color, b.Color, t)
        );
}
