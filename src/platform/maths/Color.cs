/*
 * Holds a colour as four floats and converts it to and from text and bytes. TryParse tries the
 * name table first and then unpacks hex digits through one packed integer; Parse wraps it and
 * throws on failure. The operators and LerpUnclamped work channel by channel, alpha included,
 * without clamping, so values can leave 0 to 1 until ToBytes clamps them.
 */
using System.Globalization;

namespace Velmora.Platform;

/// <summary>An RGBA colour with float channels, 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so placed
    /// higher it would store all-zero colours.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["clear"] = Clear,
        ["red"] = Red,
        ["green"] = Green,
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["grey"] = Grey,
        ["gray"] = Grey,
        ["orange"] = new(1f, 0.5f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["lightblue"] = new(0.68f, 0.85f, 0.9f),
    };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Maths.Clamp01(t);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or a colour name; false for anything else.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = White;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        // Quotes around the value are dropped too, so "red" in quotes still matches the name.
        text = text.Trim().Trim('"', '\'');
        if (Named.TryGetValue(text, out color))
            return true;
        if (!text.StartsWith('#'))
            return false;
        var hex = text[1..];
        // Doubles each digit of the short form: "f80" becomes "ff8800".
        if (hex.Length == 3)
            hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so they move up a byte and opaque alpha fills the gap: FF8800
        // becomes FF8800FF, and both lengths unpack alike.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(
            ((v >> 24) & 0xFF) / 255f,
            ((v >> 16) & 0xFF) / 255f,
            ((v >> 8) & 0xFF) / 255f,
            (v & 0xFF) / 255f
        );
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour");

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Scales, rounds, then clamps, so 1.2 gives 306 and ends as 255 instead of wrapping in the
    /// byte cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Writes eight digits, alpha last, a form TryParse reads back, though only to the nearest
    /// 1/255 and within 0 to 1.
    /// </summary>
    public override string ToString()
    {
        var (r, g, b, a) = ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}{a:X2}";
    }
}
