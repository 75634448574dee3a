/*
 * Builds a sprite from SVG text in a fixed order. Screen reads the text as XML and refuses outside
 * references before the SVG library parses it. Build then takes the picture's own size, lets the
 * optional settings file change it through Size, and checks the borders against the result.
 * Rasterise draws the vector picture straight at the final size, and Unpremultiply converts its
 * pixels for the texture.
 */
using System.Numerics;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Turns an SVG picture into a <see cref="Sprite"/>: rasterised at the size its settings file asks (or its
/// own size) into straight-alpha RGBA, with the nine-slice borders, pivot and pixels per unit given there.
/// </summary>
internal static class SpriteRasteriser
{
    public static Sprite Build(BuildContext context, ContentFile? settingsFile)
    {
        var text = File.ReadAllText(context.File.FullPath);
        // Must come before FromSvg, so that a refused text never reaches the SVG library. The line
        // it returns places the size error below.
        var pictureLine = Screen(text, context.File);
        // The picture belongs to the reader and goes with it.
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(text);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw context.Error(null, $"is not a readable picture ({error.Message}), and an SVG file was expected");
        }
        // Size and Rasterise divide by the picture's dimensions, so an empty one has to stop here.
        if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
            throw context.Error(null, "draws nothing or has no size, and an SVG with a width and height was expected");
        var bounds = picture.CullRect;
        // Applies to the picture's own size, before the settings are read, so asking for a smaller
        // size does not let a larger picture through.
        if (bounds.Width > ContentLimits.Side || bounds.Height > ContentLimits.Side)
            throw context.File.Error(
                pictureLine,
                $"the picture is {bounds.Width}×{bounds.Height} pixels, and at most {ContentLimits.Side} on each side was expected"
            );
        // Rounds up so that a fraction of a pixel still gets a column: a width of 10.2 becomes 11,
        // and Rasterise stretches the picture to fill it.
        var width = (int)MathF.Ceiling(bounds.Width);
        var height = (int)MathF.Ceiling(bounds.Height);
        var border = Vector4.Zero;
        var pivot = new Vector2(0.5f, 0.5f);
        var pixelsPerUnit = 100f;
        if (settingsFile is not null)
        {
            // A context of its own ties problems to the settings file, not to the picture.
            var settings = new BuildContext(context.Library, settingsFile);
            var reader = new MappingReader(settingsFile.Root!, settings, "sprite settings");
            reader.RejectUnknown("size", "border", "pivot", "pixelsPerUnit");
            // Size goes first because the border check needs the final width and height. If it
            // throws, the assignment does not happen and the check uses the picture's own size.
            settings.Try(() => (width, height) = Size(reader, width, height, settings));
            settings.Try(() => border = reader.Get("border", border));
            settings.Try(() => pivot = reader.Get("pivot", pivot));
            settings.Try(() => pixelsPerUnit = reader.Get("pixelsPerUnit", pixelsPerUnit));
            // X and Z share the width, Y and W the height: in a picture 64 wide, borders of 40 and
            // 30 do not fit.
            if (
                border.X + border.Z > width
                || border.Y + border.W > height
                || border.X < 0f
                || border.Y < 0f
                || border.Z < 0f
                || border.W < 0f
            )
                settings.Report(
                    reader["border"],
                    $"the borders {border} do not fit {width}×{height} pixels, and borders that leave a middle were expected"
                );
            // Problems are gathered above and thrown together, so one build shows them all, and
            // nothing is drawn with settings that failed.
            if (settings.Problems.Count > 0)
                throw new ContentException([.. settings.Problems]);
        }
        var texture = new Texture(width, height, Rasterise(picture, width, height)) { Name = context.File.Path };
        return new Sprite(texture, context.File.Path)
        {
            Border = border,
            Pivot = pivot,
            PixelsPerUnit = pixelsPerUnit,
        };
    }

    /// <summary>The size asked for: [width, height] in pixels, or one number for the longer side.</summary>
    private static (int Width, int Height) Size(MappingReader reader, int width, int height, BuildContext context)
    {
        if (reader["size"] is not { } node)
            return (width, height);
        int w,
            h;
        if (node is YamlScalarNode)
        {
            var longer = (int)ValueParser.Parse(node, typeof(int), null, context)!;
            // Keeps the proportions: 200×100 with a size of 50 scales by 0.25 to 50×25. The
            // shorter side is held at 1 or more, since 1000×2 at 100 would otherwise round to 0.
            var scale = longer / (float)Math.Max(width, height);
            (w, h) = (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
        }
        else
        {
            var asked = (Vector2)ValueParser.Parse(node, typeof(Vector2), null, context)!;
            (w, h) = ((int)asked.X, (int)asked.Y);
            // The cast drops fractions, so comparing back finds them: 32.5 becomes 32 and is
            // refused.
            if (w != asked.X || h != asked.Y)
                throw context.Error(node, $"{asked} is not whole pixels, and whole numbers were expected");
        }
        // Checks both ways of giving a size, and so bounds the pixel buffer that Rasterise
        // allocates.
        if (w is < 1 or > ContentLimits.Side || h is < 1 or > ContentLimits.Side)
            throw context.Error(
                node,
                $"{w}×{h} pixels is out of range, and 1 to {ContentLimits.Side} on each side was expected"
            );
        return (w, h);
    }

    /// <summary>
    /// Reads the picture as plain XML first and refuses what could read other files: a document type (through
    /// its entities) and a link (<c>href</c>) to anything but a part of the picture or data written inline.
    /// Returns the line of the root element.
    /// </summary>
    private static int Screen(string text, ContentFile file)
    {
        // Prohibit makes the reader throw on a document type, which the first catch below turns
        // into its own message. With no resolver the reader fetches nothing from outside.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var rootLine = 0;
        try
        {
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;
                // Taken while the reader is on the element, because its position moves with the
                // attributes; the error then names the line of the tag.
                var line = ((IXmlLineInfo)reader).LineNumber;
                if (rootLine == 0)
                    rootLine = line;
                while (reader.MoveToNextAttribute())
                {
                    var value = reader.Value.Trim();
                    // LocalName leaves out the prefix, so xlink:href is checked like a plain href.
                    if (
                        reader.LocalName == "href"
                        && !value.StartsWith('#')
                        && !value.StartsWith("data:", StringComparison.OrdinalIgnoreCase)
                    )
                        throw file.Error(
                            line,
                            $"the picture refers to '{value}' outside itself, and a reference inside it (#id) or a data: URI was expected"
                        );
                }
            }
            return Math.Max(1, rootLine);
        }
        catch (XmlException) when (text.IndexOf("<!DOCTYPE", StringComparison.Ordinal) is >= 0 and var dtd)
        {
            throw file.Error(
                text.AsSpan(0, dtd).Count('\n') + 1,
                "the picture declares a document type, whose entities could read other files, and an SVG without one was expected"
            );
        }
        catch (XmlException error)
        {
            throw file.Error(
                error.LineNumber,
                $"the picture is not well-formed XML ({error.Message.TrimEnd('.')}), and an SVG file was expected"
            );
        }
    }

    /// <summary>
    /// Returns width * height * 4 bytes, RGBA with no gaps between rows and the top row first.
    /// </summary>
    private static byte[] Rasterise(SKPicture picture, int width, int height)
    {
        var bounds = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[width * height * 4];
        {
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // The canvas applies the later call to the points first: the picture's corner
                // moves to 0,0 and is then scaled. With a left edge of 10 and a width of 50 drawn
                // at 100, x = 35 lands on (35 - 10) * 2 = 50.
                canvas.Scale(width / bounds.Width, height / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            var row = width * 4;
            var source = bitmap.GetPixelSpan();
            // Copied row by row because a bitmap's RowBytes may be more than width * 4. The span
            // points into the bitmap's memory, so the copy has to finish before the bitmap is
            // disposed.
            for (var y = 0; y < height; y++)
                source.Slice(y * bitmap.RowBytes, row).CopyTo(pixels.AsSpan(y * row, row));
        }
        Unpremultiply(pixels);
        return pixels;
    }

    /// <summary>Skia draws with colours multiplied by alpha; textures hold them straight.</summary>
    private static void Unpremultiply(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            // At 255 the two forms are equal, and at 0 there is no colour to recover and the
            // division would fail.
            if (a is 0 or 255)
                continue;
            // Adding a / 2 rounds to nearest: 64 at alpha 128 gives (16320 + 64) / 128 = 128. The
            // cap stops a colour above its alpha from wrapping in the cast to byte.
            for (var c = 0; c < 3; c++)
                pixels[i + c] = (byte)Math.Min(255, (pixels[i + c] * 255 + a / 2) / a);
        }
    }
}
