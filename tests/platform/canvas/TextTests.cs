/*
 * Checks text from markup to pixels: parsing tags into items, placing glyphs in lines, drawing
 * them with outlines, and storing their coverage in the font atlas. Parsing tests use only
 * RichText, through Parse and Visible. Layout tests build a Label and read its placed glyphs
 * without running a frame, while drawing tests run one and read the draw list or the atlas. The
 * sprite registry is static, so the constructor fills it and Dispose empties it for each test.
 */
using System.Text;

namespace Velmora.Platform.Tests.Canvas_;

public sealed class TextTests : CanvasTest
{
    public TextTests()
    {
        var texture = new Texture(32, 16, new byte[32 * 16 * 4]);
        TextSprites.Register("coin", new Sprite(texture, "coin"));
    }

    public override void Dispose()
    {
        TextSprites.Clear();
        base.Dispose();
    }

    /// <summary>What parsing leaves visible: characters as they are, '|' for a break and '@' for a sprite.</summary>
    private static string Visible(List<TextItem> items)
    {
        var text = new StringBuilder();
        foreach (var item in items)
        {
            text.Append(
                item.Kind switch
                {
                    TextItemKind.Break => "|",
                    TextItemKind.Sprite => "@",
                    _ => item.Rune.ToString(),
                }
            );
        }
        return text.ToString();
    }

    private static List<TextItem> Parse(string text, bool rich = true)
    {
        var items = new List<TextItem>();
        RichText.Parse(text, 30f, rich, items);
        return items;
    }

    /// <summary>
    /// A known tag is swallowed even when it is stray, as with &lt;/color&gt;, or has a value that
    /// cannot be read, as with &lt;size=big&gt;. An unknown tag, a tag without its closing bracket
    /// and a sprite tag without a name stay as text. A carriage return with a line feed is one
    /// break, so two such pairs leave an empty line.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b</color>c", "abc")]
    [InlineData("<color=\"blue\">x</color>", "x")]
    [InlineData("<color=#00ff00>open to the end", "open to the end")]
    [InlineData("</color></size>stray</voffset>", "stray")]
    [InlineData("<size=50>x</size><voffset=8>y</voffset>", "xy")]
    [InlineData("a<br>b<BR/>c", "a|b|c")]
    [InlineData("a\r\nb\rc\nd\r\n\r\ne", "a|b|c|d||e")]
    [InlineData("<sprite name=coin> and <sprite name=\"coin\">", "@ and @")]
    [InlineData("<sprite=\"Text_Icons\" name=\"coin\">5", "@5")]
    [InlineData("<b>bold</b> a < b <color=red", "<b>bold</b> a < b <color=red")]
    [InlineData("<sprite>x<size=big>y", "<sprite>xy")]
    public void Tags_are_read_and_anything_else_stays_text(string text, string visible) =>
        Assert.Equal(visible, Visible(Parse(text)));

    [Fact]
    public void Tags_set_colour_size_and_lift_until_closed_and_unclosed_ones_last()
    {
        // Tags produce no items, so the indexes 0 to 6 are the letters a to g.
        var items = Parse("a<color=red>b<color=#0000ff80>c</color>d</color>e<size=50><voffset=8>f</voffset>g");
        Assert.False(items[0].HasColor);
        Assert.Equal(Color.Red, items[1].Color);
        // The last two hex digits are alpha: 80 is 128 of 255.
        Assert.Equal(new Color(0f, 0f, 1f, 128 / 255f), items[2].Color);
        // Closing the inner colour brings back the outer one, not the default.
        Assert.Equal(Color.Red, items[3].Color);
        Assert.False(items[4].HasColor);
        Assert.Equal((50f, 8f), (items[5].Size, items[5].Lift));
        // The lift was closed but the size was not, so g keeps 50.
        Assert.Equal((50f, 0f), (items[6].Size, items[6].Lift));
        Assert.Equal(30f, items[4].Size);

        var literal = Parse("<color=red>x", rich: false);
        Assert.Equal("<color=red>x", Visible(literal));
        Assert.All(literal, i => Assert.False(i.HasColor));
    }

    [Fact]
    public void An_unregistered_inline_sprite_shows_nothing()
    {
        // The tag names a sprite, so it is consumed although nothing is found under that name.
        Assert.Equal("ab", Visible(Parse("a<sprite name=missing>b")));
    }

    /// <summary>
    /// With the pivot at the lower left, glyph positions count from that corner of the box, which
    /// the tests below rely on.
    /// </summary>
    private Text Label(string value, Vector2 size, Alignment alignment = Alignment.UpperLeft)
    {
        var rect = Element("Label", Root, new Vector2(0.5f, 0.5f), size, pivot: Vector2.Zero);
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40f;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>The glyph quads of a label grouped into lines from the top down: a new line starts at a gap in height.</summary>
    private static List<List<PlacedGlyph>> Lines(Text text)
    {
        var lines = new List<List<PlacedGlyph>>();
        // Infinity makes the first glyph open a line, so lines[^1] exists from then on.
        var lastCentre = float.PositiveInfinity;
        foreach (var glyph in text.PlacedGlyphs.OrderByDescending(g => (g.Min.Y + g.Max.Y) / 2f))
        {
            var centre = (glyph.Min.Y + glyph.Max.Y) / 2f;
            // Each glyph is compared with the one before it in height order. The gap of 20 is half
            // of Label's font size, so larger or smaller text would need another value.
            if (lastCentre - centre > 20f)
                lines.Add([]);
            lines[^1].Add(glyph);
            lastCentre = centre;
        }
        return [.. lines.Select(l => l.OrderBy(g => g.Min.X).ToList())];
    }

    [Fact]
    public void Lines_wrap_at_spaces_and_words_wider_than_the_box_break_inside()
    {
        // Measured from the font itself, so the box fits two words whatever the glyph widths are.
        // Five units more leave room for rounding, but not for a third word.
        var twoWords = Label("aaa bbb", new Vector2(2000f, 200f)).PreferredWidth;
        var text = Label("aaa bbb ccc", new Vector2(twoWords + 5f, 400f));
        // Spaces place no glyph, so the lines hold six and three.
        Assert.Equal([6, 3], Lines(text).Select(l => l.Count));

        text.Value = "aaaaaaaaaaaaaaaa";
        text.RectTransform.SizeDelta = new Vector2(twoWords / 2f, 400f);
        var lines = Lines(text);
        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        // Breaking inside a word must lose no letter; the next check allows 4 units for ink beyond
        // the advance box.
        Assert.Equal(16, lines.Sum(l => l.Count));
        Assert.All(lines, l => Assert.True(l[^1].Max.X <= twoWords / 2f + 4f, "a line runs out of the box"));

        text.Wrap = false;
        Assert.Single(Lines(text));
    }

    [Theory]
    [InlineData(Alignment.UpperCenter, 0.5f)]
    [InlineData(Alignment.UpperRight, 1f)]
    public void Each_line_is_placed_by_the_alignment(Alignment alignment, float along)
    {
        var text = Label("wide line<br>x", new Vector2(1000f, 300f), alignment);
        foreach (var line in Lines(text))
        {
            var width = line[^1].Max.X - line[0].Min.X;
            var expected = (1000f - width) * along;
            // Glyph bearings shift a line's ink by a few units from its advance box.
            Assert.InRange(line[0].Min.X, expected - 8f, expected + 8f);
        }
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_the_box()
    {
        var text = Label("Fill this box with words", new Vector2(300f, 100f));
        text.AutoSize = true;
        text.MinSize = 10f;
        text.MaxSize = 120f;
        // PlacedGlyphs is read before ShownFontSize, here and after the resize, as no frame runs
        // to bring the layout up to date. Without glyphs the 0 fails the range check.
        var small = text.PlacedGlyphs.Count > 0 ? text.ShownFontSize : 0f;
        // The upper bound is just below MaxSize, which shows that the box and not the limit set
        // the size.
        Assert.InRange(small, 10f, 119f);
        Assert.All(text.PlacedGlyphs, g => Assert.True(g.Max.X <= 301f && g.Min.Y >= -1f, "a glyph is outside"));

        text.RectTransform.SizeDelta = new Vector2(600f, 200f);
        _ = text.PlacedGlyphs;
        Assert.True(text.ShownFontSize > small, $"{text.ShownFontSize} is not larger than {small}");
    }

    [Fact]
    public void Outlined_text_draws_the_outline_behind_the_fill_on_the_font_atlas()
    {
        var text = Label("Hi", new Vector2(400f, 100f));
        text.Color = Color.White;
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 3f;
        Frames(1);

        // Outline and fill share one draw item, so only the vertex order puts the fill on top.
        var item = Assert.Single(Canvas.DrawList.Items);
        Assert.Equal(CanvasDrawKind.Text, item.Kind);
        var v = Canvas.DrawList.Vertices.ToArray();
        // Two glyphs: eight outline copies each, then the two fills, six corners a quad.
        Assert.Equal((2 * 8 + 2) * 6, v.Length);
        Assert.All(v.Take(2 * 8 * 6), p => Assert.Equal(Color.Black, p.Color));
        Assert.All(v.Skip(2 * 8 * 6), p => Assert.Equal(Color.White, p.Color));
    }

    [Fact]
    public void Glyphs_go_into_the_atlas_as_one_byte_of_coverage_a_pixel_with_their_margin_left_empty()
    {
        Label("H", new Vector2(400f, 100f));
        Frames(1);

        var atlas = CanvasFont.Default.Atlas;
        Assert.Equal(TextureFormat.Coverage, atlas.Format);
        Assert.Equal(atlas.Width * atlas.Height, atlas.Pixels.Length);
        var rect = CanvasFont.Default.Get(new Rune('H')).Pixels;
        byte Coverage(int x, int y) => atlas.Pixels[(rect.Y + y) * atlas.Width + rect.X + x];
        var rows = Enumerable.Range(0, rect.Height);
        var columns = Enumerable.Range(0, rect.Width);
        // Bytes cannot be negative, so a sum of zero means that both opposite edges are empty.
        Assert.All(columns, x => Assert.Equal(0, Coverage(x, 0) + Coverage(x, rect.Height - 1)));
        Assert.All(rows, y => Assert.Equal(0, Coverage(0, y) + Coverage(rect.Width - 1, y)));
        // The middle row crosses both stems, each solid for a good part of the width.
        var solid = columns.Count(x => Coverage(x, rect.Height / 2) == 255);
        Assert.True(solid >= rect.Width / 3, $"{solid} of {rect.Width} pixels are solid");
    }

    [Fact]
    public void A_full_atlas_grows_taller_and_keeps_every_glyph_where_it_was()
    {
        var font = CanvasFont.Default;
        var h = font.Get(new Rune('H')).Pixels;
        var before = font.Atlas;
        // Copies the glyph's rows out of an atlas, using that atlas's own width as the stride.
        byte[] Block(Texture atlas) =>
            [
                .. Enumerable
                    .Range(h.Y, h.Height)
                    .SelectMany(y => atlas.Pixels.AsSpan(y * atlas.Width + h.X, h.Width).ToArray()),
            ];
        var blockBefore = Block(before);

        // Latin, Greek and Cyrillic letters at the size glyphs are kept at fill more than one atlas.
        for (var c = 0x21; c < 0x500; c++)
            font.Get(new Rune(c));

        // Read again because growth yields a new texture; the one in before keeps its old height
        // for the comparison.
        var after = font.Atlas;
        Assert.True(after.Height > before.Height, $"the atlas stayed {after.Height} pixels tall");
        Assert.Equal(TextureFormat.Coverage, after.Format);
        Assert.Equal(after.Width * after.Height, after.Pixels.Length);
        // The rectangle must not move, because text already laid out may hold coordinates into the
        // atlas. The pixels under it must match byte for byte as well.
        Assert.Equal(h, font.Get(new Rune('H')).Pixels);
        Assert.Equal(blockBefore, Block(after));
    }
}
