/*
 * Turns a label's parsed items into line metrics or positioned quads, in canvas units with y
 * growing upward. Measure and Place both begin with BreakLines, which walks the items and has
 * AddLine record each line's item range, width and heights in the shared line list. That list is
 * rebuilt on every call, so a caller can measure at several scales before placing, as auto-sizing
 * does. Calls on one instance must not overlap, because they would overwrite each other's lines.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// One quad of a laid-out label in the element's space: a glyph (its pixels in the font atlas) or an
/// inline sprite, with the colour a tag gave it.
/// </summary>
internal readonly record struct PlacedGlyph(
    Vector2 Min,
    Vector2 Max,
    SpriteRect Pixels,
    Sprite? Sprite,
    Color Color,
    bool HasColor
);

/// <summary>
/// Breaks parsed label text into lines (at spaces, or inside a word that is wider than the box) and places
/// its glyphs by the alignment. Sizes are canvas units; <c>scale</c> multiplies every size, for auto-sizing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<Line> _lines = [];

    /// <summary>
    /// Start is inclusive and End exclusive, both indexes into the items list. Width leaves out
    /// trailing spaces, and the heights are already scaled.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Ascent, float Descent, float Leading);

    /// <summary>The widest line and the height of all lines, without placing anything.</summary>
    public Vector2 Measure(List<TextItem> items, float scale, float width, bool wrap, float lineSpacing)
    {
        BreakLines(items, scale, width, wrap);
        return new Vector2(WidestLine(), TotalHeight(lineSpacing));
    }

    public void Place(
        List<TextItem> items,
        float scale,
        Rect box,
        bool wrap,
        Alignment alignment,
        float lineSpacing,
        List<PlacedGlyph> output
    )
    {
        // The caller's list is refilled, not extended, so quads of an earlier layout do not
        // linger.
        output.Clear();
        BreakLines(items, scale, box.Width, wrap);
        var font = CanvasFont.Default;
        var align = alignment.FromUpperLeft();
        var total = TotalHeight(lineSpacing);
        // The free height is shared out by align.Y: with a box 100 high, text 40 high and align.Y
        // 0.5, the text starts 30 below the box's top. Text taller than the box makes the
        // difference negative and spills out by the same share.
        var top = box.YMax - (box.Height - total) * align.Y;
        var baseline = top;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            // The first baseline lies one ascent below the top, and line spacing stretches only
            // the later steps. TotalHeight adds up the same steps, so a change to one needs the
            // other or vertical alignment drifts.
            baseline -=
                l == 0 ? line.Ascent : (_lines[l - 1].Descent + _lines[l - 1].Leading + line.Ascent) * lineSpacing;
            var pen = box.X + (box.Width - line.Width) * align.X;
            for (var i = line.Start; i < line.End; i++)
            {
                var item = items[i];
                // Font metrics are held at LoadSize, so this factor brings them to the item's
                // scaled size.
                var k = item.Size * scale / CanvasFont.LoadSize;
                var lift = item.Lift * scale;
                if (item.Kind == TextItemKind.Sprite && item.Sprite is { } sprite)
                {
                    // An inline sprite fills the line from descent to ascent at its item's size.
                    // Lift moves the quad but not the line's height.
                    var height = (font.Ascent + font.Descent) * k;
                    var bottom = baseline - font.Descent * k + lift;
                    var spriteWidth = SpriteWidth(sprite, height);
                    output.Add(
                        new PlacedGlyph(
                            new Vector2(pen, bottom),
                            new Vector2(pen + spriteWidth, bottom + height),
                            default,
                            sprite,
                            item.Color,
                            item.HasColor
                        )
                    );
                    pen += spriteWidth;
                    continue;
                }
                var glyph = font.Get(item.Rune);
                // A blank glyph gets no quad, yet the pen still moves on by its advance.
                if (!glyph.IsBlank)
                {
                    // Top counts downward from the baseline, so it is negative for a glyph that
                    // rises above it, and the quad's lower edge is Top plus the pixel height.
                    var min = new Vector2(
                        pen + glyph.Left * k,
                        baseline + lift - (glyph.Top + glyph.Pixels.Height) * k
                    );
                    var max = new Vector2(min.X + glyph.Pixels.Width * k, baseline + lift - glyph.Top * k);
                    output.Add(new PlacedGlyph(min, max, glyph.Pixels, null, item.Color, item.HasColor));
                }
                pen += glyph.Advance * k;
            }
        }
    }

    /// <summary>
    /// Keeps the sprite's proportions, so a 64 by 32 sprite shown 10 high is 20 wide; one without
    /// height becomes a square.
    /// </summary>
    private static float SpriteWidth(Sprite sprite, float height) =>
        sprite.Size.Y > 0f ? height * sprite.Size.X / sprite.Size.Y : height;

    private static float Advance(in TextItem item, float scale)
    {
        var k = item.Size * scale / CanvasFont.LoadSize;
        return item.Kind switch
        {
            TextItemKind.Character => CanvasFont.Default.Get(item.Rune).Advance * k,
            TextItemKind.Sprite when item.Sprite is { } sprite => SpriteWidth(
                sprite,
                (CanvasFont.Default.Ascent + CanvasFont.Default.Descent) * k
            ),
            _ => 0f,
        };
    }

    private void BreakLines(List<TextItem> items, float scale, float width, bool wrap)
    {
        _lines.Clear();
        var start = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind == TextItemKind.Break)
            {
                AddLine(items, start, i, scale);
                start = i + 1;
                x = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = Advance(item, scale);
            // Spaces never start a new line, and i > start keeps at least one item on each, which
            // also ends the loop in a very narrow box. With width 10 and every advance 4, "a bcd"
            // becomes "a", "bc" and "d": b breaks at the space, then d finds no space left in its
            // line and breaks the word. The small tolerance absorbs rounding.
            while (wrap && !item.IsSpace && i > start && x + advance > width + 0.001f)
            {
                if (lastSpace >= start)
                {
                    // Break after the last space; the start of the word moves down.
                    AddLine(items, start, lastSpace, scale);
                    // The space belongs to neither line. The part of the word already walked is
                    // measured again, and the loop then checks whether the current item fits after
                    // it.
                    start = lastSpace + 1;
                    x = 0f;
                    for (var j = start; j < i; j++)
                        x += Advance(items[j], scale);
                }
                else
                {
                    // A word wider than the box breaks where it overflows.
                    AddLine(items, start, i, scale);
                    start = i;
                    x = 0f;
                }
            }
            x += advance;
            if (item.IsSpace)
                lastSpace = i;
        }
        // Runs even for an empty list or after a final break, so there is at least one line.
        AddLine(items, start, items.Count, scale);
    }

    private void AddLine(List<TextItem> items, int start, int end, float scale)
    {
        var font = CanvasFont.Default;
        var width = 0f;
        // Trailing spaces stay in the range but not in the width, so they do not push centred or
        // right-aligned text aside.
        var visibleEnd = end;
        while (visibleEnd > start && items[visibleEnd - 1].IsSpace)
            visibleEnd--;
        var size = 0f;
        for (var i = start; i < end; i++)
        {
            if (i < visibleEnd)
                width += Advance(items[i], scale);
            size = MathF.Max(size, items[i].Size);
        }
        if (size <= 0f)
        {
            // An empty line keeps the size in force where it stands.
            var at = Math.Min(start, items.Count - 1);
            // An empty line before a break starts on that break and takes its size. After a final
            // break, start is past the end and is clamped back to it; with no items the line has
            // zero height.
            size = at >= 0 ? items[at].Size : 0f;
        }
        var k = size * scale / CanvasFont.LoadSize;
        _lines.Add(new Line(start, end, width, font.Ascent * k, font.Descent * k, font.Leading * k));
    }

    private float WidestLine()
    {
        var widest = 0f;
        foreach (var line in _lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    private float TotalHeight(float lineSpacing)
    {
        if (_lines.Count == 0)
            return 0f;
        // Two lines with ascent 8, descent 2 and leading 1 at spacing 1.5 give 8 + 2 + (2 + 1 + 8)
        // * 1.5 = 26.5. The last line's leading is not counted.
        var total = _lines[0].Ascent + _lines[^1].Descent;
        for (var l = 1; l < _lines.Count; l++)
            total += (_lines[l - 1].Descent + _lines[l - 1].Leading + _lines[l].Ascent) * lineSpacing;
        return total;
    }
}
