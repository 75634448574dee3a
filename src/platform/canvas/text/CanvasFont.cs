using System.Text;
using SkiaSharp;

namespace Velmora.Platform;

/// <summary>
/// The interface font (fonts/Roboto-Black.ttf beside the executable), measured and rasterised with Skia
/// at one large size into an atlas that is drawn smaller, so text lays out the same with and without a
/// window. Glyphs are added to the atlas the first time they are asked for; it holds their coverage only, a
/// byte a pixel, and is drawn white tinted by the vertex colours.
/// </summary>
internal sealed class CanvasFont
{
    /// <summary>The size, in pixels per em, that glyphs are measured and rasterised at.</summary>
    public const float LoadSize = 64f;

    // Empty pixels kept around each glyph so that scaled-down drawing does not bleed into its neighbours.
    private const int Margin = 3;
    private const int StartSize = 1024;

    private static CanvasFont? _default;

    private readonly SKFont _font;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly ushort[] _oneGlyph = new ushort[1];
    private readonly float[] _oneWidth = new float[1];
    private readonly SKRect[] _oneBounds = new SKRect[1];
    private byte[] _pixels;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    private CanvasFont(SKTypeface typeface)
    {
        _font = new SKFont(typeface, LoadSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        _font.GetFontMetrics(out var metrics);
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
        Leading = metrics.Leading;
        _pixels = new byte[StartSize * StartSize];
        Atlas = new Texture(StartSize, StartSize, _pixels, TextureFormat.Coverage) { Name = "font atlas" };
    }

    public static CanvasFont Default => _default ??= Load();

    /// <summary>The glyphs' coverage, drawn as white with that alpha so that vertex colours tint it.</summary>
    public Texture Atlas { get; private set; }

    /// <summary>Height above the baseline at <see cref="LoadSize"/>, in pixels.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline at <see cref="LoadSize"/>, in pixels.</summary>
    public float Descent { get; }

    /// <summary>Extra room between lines at <see cref="LoadSize"/>, in pixels.</summary>
    public float Leading { get; }

    private static CanvasFont Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", "Roboto-Black.ttf");
        var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (typeface is null)
        {
            Log.Error($"the interface font {path} is missing; text falls back to a system font");
            typeface = SKTypeface.Default;
        }
        return new CanvasFont(typeface);
    }

    /// <summary>The glyph of a character, rasterised into the atlas if it was not yet.</summary>
    public Glyph Get(Rune rune)
    {
        if (_glyphs.TryGetValue(rune.Value, out var glyph))
            return glyph;
        glyph = Rasterise(rune);
        _glyphs[rune.Value] = glyph;
        return glyph;
    }

    private Glyph Rasterise(Rune rune)
    {
        var id = _font.GetGlyph(rune.Value);
        _oneGlyph[0] = id;
        _font.GetGlyphWidths(_oneGlyph, _oneWidth, _oneBounds, null);
        var advance = _oneWidth[0];
        var bounds = _oneBounds[0];
        if (bounds.Width <= 0f || bounds.Height <= 0f)
            return new Glyph(advance, default, 0f, 0f);
        var left = (int)MathF.Floor(bounds.Left) - Margin;
        var top = (int)MathF.Floor(bounds.Top) - Margin;
        var width = (int)MathF.Ceiling(bounds.Right) + Margin - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + Margin - top;
        var place = Reserve(width, height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var path = _font.GetGlyphPath(id))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            if (path is not null)
                canvas.DrawPath(path, paint);
        }
        var source = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var atlasWidth = Atlas.Width;
        for (var y = 0; y < height; y++)
            source.Slice(y * rowBytes, width).CopyTo(_pixels.AsSpan((place.Y + y) * atlasWidth + place.X));
        Atlas.Changed();
        return new Glyph(advance, place with { Width = width, Height = height }, left, top);
    }

    /// <summary>A free spot of the atlas, on shelves filled left to right; the atlas grows taller when full.</summary>
    private SpriteRect Reserve(int width, int height)
    {
        var atlasWidth = Atlas.Width;
        if (_shelfX + width + 1 > atlasWidth)
        {
            _shelfX = 0;
            _shelfY += _shelfHeight + 1;
            _shelfHeight = 0;
        }
        while (_shelfY + height + 1 > Atlas.Height)
            Grow();
        var place = new SpriteRect(_shelfX, _shelfY, width, height);
        _shelfX += width + 1;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return place;
    }

    private void Grow()
    {
        var bigger = new byte[_pixels.Length * 2];
        _pixels.CopyTo(bigger, 0);
        _pixels = bigger;
        Atlas = new Texture(Atlas.Width, Atlas.Height * 2, _pixels, TextureFormat.Coverage) { Name = "font atlas" };
    }
}

/// <summary>
/// One glyph at <see cref="CanvasFont.LoadSize"/>: its advance, its pixels in the atlas, and where those
/// pixels sit from the pen position (x right, y down from the baseline).
/// </summary>
internal readonly record struct Glyph(float Advance, SpriteRect Pixels, float Left, float Top)
{
    public bool IsBlank => Pixels.Width == 0;
}
