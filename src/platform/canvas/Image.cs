using System.Numerics;

namespace Velmora.Platform;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle; nine-sliced when the sprite has borders.</summary>
    Simple,

    /// <summary>Part of the sprite, as much as the fill amount says, grown by the fill method.</summary>
    Filled,
}

/// <summary>How a filled image grows as its fill amount rises.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A full turn about the centre, like a clock hand.</summary>
    Radial360,
}

/// <summary>
/// A sprite (or plain colour when there is none) drawn over its element's rectangle: stretched, nine-sliced,
/// fitted to the sprite's aspect, or filled straight or radially.
/// </summary>
public sealed class Image : Graphic
{
    [Authored]
    private Sprite? _sprite;

    [Authored]
    private ImageType _type = ImageType.Simple;

    [Authored]
    private FillMethod _fillMethod = FillMethod.Horizontal;

    /// <summary>
    /// Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right,
    /// 2 top, 3 left.
    /// </summary>
    [Authored]
    private int _fillOrigin;

    /// <summary>The shown share, 0 to 1.</summary>
    [Authored]
    private float _fillAmount = 1f;

    /// <summary>Whether a radial fill turns clockwise from its origin.</summary>
    [Authored]
    private bool _fillClockwise = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    [Authored]
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public ImageType Type
    {
        get => _type;
        set => _type = value;
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => _fillMethod = value;
    }

    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value;
    }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Maths.Clamp01(value);
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => _fillClockwise = value;
    }

    /// <summary>The sprite's own size in canvas units (a sprite pixel is a canvas unit); zero without one.</summary>
    public Vector2 NativeSize => _sprite?.Size ?? Vector2.Zero;

    internal override float PreferredSize(int axis) => RectTransform.Get(NativeSize, axis);

    internal override void Populate(CanvasGeometry geometry)
    {
        var rect = RectTransform.Rect;
        if (_preserveAspect && _sprite is not null)
            rect = FitAspect(rect, _sprite.Size, RectTransform.Pivot);
        geometry.UseTexture(_sprite?.Texture);
        if (_type == ImageType.Filled)
        {
            Fill(geometry, rect);
            return;
        }
        if (_sprite is { IsSliced: true } && !_preserveAspect)
            Slice(geometry, rect, _sprite);
        else
            geometry.Quad(rect.Min, rect.Max, Uv(0f, 0f), Uv(1f, 1f), Color);
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    internal static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = spriteSize.X / spriteSize.Y;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
        }
        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
    }

    /// <summary>The texture coordinate of a point of the sprite, given as fractions from its bottom left.</summary>
    private Vector2 Uv(float s, float t)
    {
        if (_sprite is null)
            return new Vector2(s, 1f - t);
        var texture = _sprite.Texture;
        var r = _sprite.Rect;
        return new Vector2((r.X + s * r.Width) / texture.Width, (r.Y + (1f - t) * r.Height) / texture.Height);
    }

    private void Slice(CanvasGeometry geometry, Rect rect, Sprite sprite)
    {
        // Border is left, bottom, right, top in sprite pixels; a sprite pixel is a canvas unit.
        var border = sprite.Border;
        var size = sprite.Size;
        var shrinkX = Shrink(border.X + border.Z, rect.Width);
        var shrinkY = Shrink(border.Y + border.W, rect.Height);
        Span<float> xs = [rect.X, rect.X + border.X * shrinkX, rect.XMax - border.Z * shrinkX, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y * shrinkY, rect.YMax - border.W * shrinkY, rect.YMax];
        Span<float> ss = [0f, border.X / size.X, 1f - border.Z / size.X, 1f];
        Span<float> ts = [0f, border.Y / size.Y, 1f - border.W / size.Y, 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                geometry.Quad(
                    new Vector2(xs[column], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]),
                    Uv(ss[column], ts[row]),
                    Uv(ss[column + 1], ts[row + 1]),
                    Color
                );
            }
        }
    }

    // Borders wider than the rectangle shrink together so that they still meet.
    private static float Shrink(float borders, float room) => borders > room && borders > 0f ? room / borders : 1f;

    private void Fill(CanvasGeometry geometry, Rect rect)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
            return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var (from, to) = _fillOrigin == 1 ? (1f - amount, 1f) : (0f, amount);
                geometry.Quad(
                    new Vector2(rect.X + rect.Width * from, rect.Y),
                    new Vector2(rect.X + rect.Width * to, rect.YMax),
                    Uv(from, 0f),
                    Uv(to, 1f),
                    Color
                );
                break;
            }
            case FillMethod.Vertical:
            {
                var (from, to) = _fillOrigin == 1 ? (1f - amount, 1f) : (0f, amount);
                geometry.Quad(
                    new Vector2(rect.X, rect.Y + rect.Height * from),
                    new Vector2(rect.XMax, rect.Y + rect.Height * to),
                    Uv(0f, from),
                    Uv(1f, to),
                    Color
                );
                break;
            }
            default:
                Radial(geometry, rect, amount);
                break;
        }
    }

    /// <summary>
    /// A pie from the centre, measured in the rectangle's own square so that a quarter reaches a corner: the
    /// fan runs from the origin's edge through every corner passed to the end of the sweep.
    /// </summary>
    private void Radial(CanvasGeometry geometry, Rect rect, float amount)
    {
        var start = (_fillOrigin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var direction = _fillClockwise ? -1f : 1f;
        var sweep = 360f * amount;
        Span<Vector2> outline = stackalloc Vector2[6];
        var count = 0;
        outline[count++] = OnSquare(start);
        // The corners lie at 45° + k·90°; take those strictly inside the sweep, in order.
        var firstCorner =
            direction > 0f
                ? 45f + 90f * MathF.Floor((start - 45f) / 90f + 1f)
                : 45f + 90f * MathF.Ceiling((start - 45f) / 90f - 1f);
        for (var k = 0; k < 4; k++)
        {
            var corner = firstCorner + direction * 90f * k;
            var passed = MathF.Abs(corner - start);
            if (passed <= 0f || passed >= sweep)
                break;
            outline[count++] = OnSquare(corner);
        }
        outline[count++] = OnSquare(start + direction * sweep);
        var centre = Vector2.Zero;
        for (var i = 0; i + 1 < count; i++)
            Wedge(geometry, rect, centre, outline[i], outline[i + 1]);
    }

    /// <summary>Where a ray from the centre at an angle (degrees, counter-clockwise from +x) meets the square ±1.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * Maths.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var p = d / reach;
        // Snap the rounding noise of cos and sin so that edges land exactly on the square.
        return new Vector2(Snap(p.X), Snap(p.Y));
    }

    private static float Snap(float v) =>
        MathF.Abs(v - 1f) < 1e-5f ? 1f
        : MathF.Abs(v + 1f) < 1e-5f ? -1f
        : MathF.Abs(v) < 1e-5f ? 0f
        : v;

    private void Wedge(CanvasGeometry geometry, Rect rect, Vector2 a, Vector2 b, Vector2 c)
    {
        geometry.Triangle(Place(rect, a), UvOf(a), Place(rect, b), UvOf(b), Place(rect, c), UvOf(c), Color);

        Vector2 UvOf(Vector2 square) => Uv((square.X + 1f) * 0.5f, (square.Y + 1f) * 0.5f);
    }

    private static Vector2 Place(Rect rect, Vector2 square) =>
        new(rect.X + (square.X + 1f) * 0.5f * rect.Width, rect.Y + (square.Y + 1f) * 0.5f * rect.Height);
}
