using System.Globalization;
using System.Text;

namespace Velmora.Platform;

/// <summary>What one item of parsed label text is.</summary>
internal enum TextItemKind : byte
{
    Character,
    Sprite,
    Break,
}

/// <summary>
/// One character, inline sprite or line break of a label with the style in force there: a colour (when a
/// tag set one), a size in canvas units, and a lift above the baseline in canvas units.
/// </summary>
internal readonly record struct TextItem(
    TextItemKind Kind,
    Rune Rune,
    Sprite? Sprite,
    Color Color,
    bool HasColor,
    float Size,
    float Lift
)
{
    public bool IsSpace => Kind == TextItemKind.Character && Rune.IsWhiteSpace(Rune);
}

/// <summary>
/// Reads label text: <c>&lt;color&gt;</c> (a name, a quoted name or #hex), <c>&lt;size&gt;</c>,
/// <c>&lt;voffset&gt;</c>, <c>&lt;br&gt;</c> and <c>&lt;sprite name=...&gt;</c>, with line breaks from LF, CR-LF
/// or CR. A tag left open lasts to the end, a closing tag with nothing to close is dropped, and anything
/// that is not a known tag stays as text, so no text can break a label.
/// </summary>
internal static class RichText
{
    private readonly record struct Style(Color Color, bool HasColor, float Size, float Lift);

    public static void Parse(string text, float baseSize, bool rich, List<TextItem> into)
    {
        into.Clear();
        var colors = new List<(Color Color, bool Has)>();
        var sizes = new List<float>();
        var lifts = new List<float>();
        var style = new Style(Color.White, false, baseSize, 0f);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\r' || c == '\n')
            {
                into.Add(
                    new TextItem(TextItemKind.Break, default, null, style.Color, style.HasColor, style.Size, style.Lift)
                );
                i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                continue;
            }
            if (rich && c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), ref style, colors, sizes, lifts, into))
                {
                    i = close + 1;
                    continue;
                }
            }
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = 1;
            }
            into.Add(
                new TextItem(TextItemKind.Character, rune, null, style.Color, style.HasColor, style.Size, style.Lift)
            );
            i += used;
        }
    }

    private static bool TryTag(
        ReadOnlySpan<char> tag,
        ref Style style,
        List<(Color, bool)> colors,
        List<float> sizes,
        List<float> lifts,
        List<TextItem> into
    )
    {
        tag = tag.Trim();
        if (
            tag.Equals("br", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("br/", StringComparison.OrdinalIgnoreCase)
        )
        {
            into.Add(
                new TextItem(TextItemKind.Break, default, null, style.Color, style.HasColor, style.Size, style.Lift)
            );
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 0)
            {
                var (color, has) = colors[^1];
                colors.RemoveAt(colors.Count - 1);
                style = style with { Color = color, HasColor = has };
            }
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count > 0)
            {
                style = style with { Size = sizes[^1] };
                sizes.RemoveAt(sizes.Count - 1);
            }
            return true;
        }
        if (tag.Equals("/voffset", StringComparison.OrdinalIgnoreCase))
        {
            if (lifts.Count > 0)
            {
                style = style with { Lift = lifts[^1] };
                lifts.RemoveAt(lifts.Count - 1);
            }
            return true;
        }
        if (TryValue(tag, "color", out var colorText))
        {
            colors.Add((style.Color, style.HasColor));
            if (Color.TryParse(colorText.ToString(), out var color))
                style = style with { Color = color, HasColor = true };
            return true;
        }
        if (TryValue(tag, "size", out var sizeText))
        {
            sizes.Add(style.Size);
            if (Number(sizeText) is { } size && size > 0f)
                style = style with { Size = size };
            return true;
        }
        if (TryValue(tag, "voffset", out var liftText))
        {
            lifts.Add(style.Lift);
            if (Number(liftText) is { } lift)
                style = style with { Lift = lift };
            return true;
        }
        if (
            tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)
            && tag.Length > 6
            && (char.IsWhiteSpace(tag[6]) || tag[6] == '=')
        )
        {
            // <sprite="Atlas" name="icon">: the atlas is a grouping of the authoring tool; names are unique.
            var rest = tag[6..];
            if (rest[0] == '=')
            {
                var blank = rest.IndexOfAny(' ', '\t');
                rest = blank < 0 ? [] : rest[blank..];
            }
            if (!TryValue(rest.Trim(), "name", out var name))
                return false;
            var key = Unquote(name).ToString();
            if (TextSprites.TryGet(key, out var sprite))
                into.Add(
                    new TextItem(
                        TextItemKind.Sprite,
                        default,
                        sprite,
                        style.Color,
                        style.HasColor,
                        style.Size,
                        style.Lift
                    )
                );
            else
                Log.Warning($"a label asks for the inline sprite '{key}', which is not registered");
            return true;
        }
        return false;
    }

    /// <summary>The text after "<paramref name="name"/>=", when the tag is that attribute.</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase))
            return false;
        var rest = tag[name.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=')
            return false;
        value = rest[1..].Trim();
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            return value[1..^1];
        return value;
    }

    private static float? Number(ReadOnlySpan<char> text)
    {
        text = Unquote(text.Trim());
        if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
