using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// A label: rich text laid out in its element's rectangle with an alignment, wrapped at spaces, optionally
/// shrunk or grown between a least and a greatest font size to fit, and optionally outlined.
/// </summary>
public sealed class Text : Graphic
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f),
        new(0.7071f, 0.7071f),
        new(0f, 1f),
        new(-0.7071f, 0.7071f),
        new(-1f, 0f),
        new(-0.7071f, -0.7071f),
        new(0f, -1f),
        new(0.7071f, -0.7071f),
    ];

    [Authored]
    private string _text = "";

    /// <summary>The font size in canvas units (the height of an em).</summary>
    [Authored]
    private float _fontSize = 36f;

    [Authored]
    private Alignment _alignment = Alignment.UpperLeft;

    /// <summary>Whether lines break to stay inside the rectangle's width.</summary>
    [Authored]
    private bool _wrap = true;

    /// <summary>Whether tags are read; off shows them as written.</summary>
    [Authored]
    private bool _richText = true;

    /// <summary>Picks the largest font size between the least and the greatest that fits the rectangle.</summary>
    [Authored]
    private bool _autoSize;

    [Authored]
    private float _minSize = 10f;

    [Authored]
    private float _maxSize = 72f;

    /// <summary>Distance between baselines as a multiple of the font's own.</summary>
    [Authored]
    private float _lineSpacing = 1f;

    [Authored]
    private Color _outlineColor = Color.Black;

    /// <summary>Thickness of the outline in canvas units; 0 draws none.</summary>
    [Authored]
    private float _outlineWidth;

    private readonly List<TextItem> _items = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly TextLayout _layout = new();

    // What the parsed items and the placed glyphs were made from; a change of any of these redoes them.
    private string? _parsedText;
    private float _parsedSize;
    private bool _parsedRich;
    private LayoutKey _placedKey;
    private bool _placed;
    private Vector2 _unwrapped;
    private float _wrappedWidth = float.NaN;
    private float _wrappedHeight;

    private readonly record struct LayoutKey(
        Rect Box,
        Alignment Alignment,
        bool Wrap,
        bool AutoSize,
        float MinSize,
        float MaxSize,
        float LineSpacing
    );

    public string Value
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(0f, value);
    }

    public Alignment Alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    public bool AutoSize
    {
        get => _autoSize;
        set => _autoSize = value;
    }

    public float MinSize
    {
        get => _minSize;
        set => _minSize = MathF.Max(0f, value);
    }

    public float MaxSize
    {
        get => _maxSize;
        set => _maxSize = MathF.Max(0f, value);
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set => _outlineColor = value;
    }

    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = MathF.Max(0f, value);
    }

    /// <summary>The font size in use after auto-sizing, as of the last layout.</summary>
    public float ShownFontSize { get; private set; }

    /// <summary>The width of the longest line without wrapping, at the authored font size.</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            return _unwrapped.X;
        }
    }

    /// <summary>The height of the text wrapped to the rectangle's current width, at the authored font size.</summary>
    public float PreferredHeight
    {
        get
        {
            Parse();
            var width = RectTransform.Rect.Width;
            if (width != _wrappedWidth)
            {
                _wrappedWidth = width;
                _wrappedHeight = _layout.Measure(_items, 1f, width, _wrap, _lineSpacing).Y;
            }
            return _wrappedHeight;
        }
    }

    internal override float PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    /// <summary>The quads of the laid-out text in the element's space, for tests and measuring.</summary>
    internal List<PlacedGlyph> PlacedGlyphs
    {
        get
        {
            Arrange();
            return _glyphs;
        }
    }

    internal override void Populate(CanvasGeometry geometry)
    {
        Arrange();
        var atlas = CanvasFont.Default.Atlas;
        var tint = Color;
        geometry.UseTexture(atlas, CanvasDrawKind.Text);
        if (_outlineWidth > 0f && _outlineColor.A > 0f)
        {
            var outline = _outlineColor with { A = _outlineColor.A * tint.A };
            foreach (var glyph in _glyphs)
            {
                if (glyph.Sprite is not null)
                    continue;
                var (uvMin, uvMax) = AtlasUv(glyph.Pixels, atlas);
                foreach (var direction in OutlineDirections)
                {
                    var offset = direction * _outlineWidth;
                    geometry.Quad(glyph.Min + offset, glyph.Max + offset, uvMin, uvMax, outline);
                }
            }
        }
        var sprites = false;
        foreach (var glyph in _glyphs)
        {
            if (glyph.Sprite is not null)
            {
                sprites = true;
                continue;
            }
            var (uvMin, uvMax) = AtlasUv(glyph.Pixels, atlas);
            geometry.Quad(glyph.Min, glyph.Max, uvMin, uvMax, GlyphColor(glyph, tint));
        }
        if (!sprites)
            return;
        foreach (var glyph in _glyphs)
        {
            if (glyph.Sprite is not { } sprite)
                continue;
            geometry.UseTexture(sprite.Texture);
            var texture = sprite.Texture;
            var r = sprite.Rect;
            var uvMin = new Vector2(r.X / (float)texture.Width, (r.Y + r.Height) / (float)texture.Height);
            var uvMax = new Vector2((r.X + r.Width) / (float)texture.Width, r.Y / (float)texture.Height);
            geometry.Quad(glyph.Min, glyph.Max, uvMin, uvMax, Color.White with { A = tint.A });
        }
    }

    private static Color GlyphColor(in PlacedGlyph glyph, Color tint) =>
        glyph.HasColor ? glyph.Color with { A = glyph.Color.A * tint.A } : tint;

    private static (Vector2 Min, Vector2 Max) AtlasUv(SpriteRect pixels, Texture atlas)
    {
        float width = atlas.Width;
        float height = atlas.Height;
        return (
            new Vector2(pixels.X / width, (pixels.Y + pixels.Height) / height),
            new Vector2((pixels.X + pixels.Width) / width, pixels.Y / height)
        );
    }

    private void Parse()
    {
        if (ReferenceEquals(_parsedText, _text) && _parsedSize == _fontSize && _parsedRich == _richText)
            return;
        Platform.RichText.Parse(_text, _fontSize, _richText, _items);
        _parsedText = _text;
        _parsedSize = _fontSize;
        _parsedRich = _richText;
        _unwrapped = _layout.Measure(_items, 1f, float.PositiveInfinity, false, _lineSpacing);
        _wrappedWidth = float.NaN;
        _placed = false;
    }

    /// <summary>Places the glyphs for the current rectangle, choosing the font size first when auto-sizing.</summary>
    private void Arrange()
    {
        Parse();
        var key = new LayoutKey(RectTransform.Rect, _alignment, _wrap, _autoSize, _minSize, _maxSize, _lineSpacing);
        if (_placed && key == _placedKey)
            return;
        var scale = 1f;
        if (_autoSize && _fontSize > 0f)
            scale = FittingSize(key.Box) / _fontSize;
        ShownFontSize = _fontSize * scale;
        _layout.Place(_items, scale, key.Box, _wrap, _alignment, _lineSpacing, _glyphs);
        _placedKey = key;
        _placed = true;
    }

    /// <summary>The largest whole font size between the bounds whose text fits the box; the least when none does.</summary>
    private float FittingSize(Rect box)
    {
        var low = (int)MathF.Ceiling(MathF.Min(_minSize, _maxSize));
        var high = (int)MathF.Floor(MathF.Max(_minSize, _maxSize));
        var best = MathF.Min(_minSize, _maxSize);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var size = _layout.Measure(_items, middle / _fontSize, box.Width, _wrap, _lineSpacing);
            if (size.X <= box.Width + 0.01f && size.Y <= box.Height + 0.01f)
            {
                best = middle;
                low = middle + 1;
            }
            else
                high = middle - 1;
        }
        return best;
    }
}
