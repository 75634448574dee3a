using Silk.NET.OpenGL;
using Velmora.Platform;
using Texture = Velmora.Platform.Texture;

namespace Velmora.Desktop;

/// <summary>
/// The textures uploaded so far, for the 3D picture and the canvases alike: sent again when their pixels change,
/// freed when long unused. A texture drawn shrunk (the glyphs, rasterised large) gets mipmaps. A coverage texture
/// is kept as one channel and read as white with that alpha, as the shaders expect of any texture.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is freed.</summary>
    private const int KeepUnused = 600;

    private readonly Dictionary<Texture, Entry> _uploaded = [];
    private readonly List<Texture> _stale = [];
    private int _frame;

    /// <summary>The GPU texture for a texture, uploading it on first use; none gives plain white.</summary>
    public uint Get(Texture? texture, bool mipmapped = false)
    {
        if (texture is null)
            return Gpu.WhiteTexture;
        var gl = Gpu.Gl;
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            var again = entry.Version != texture.Version;
            var mipmaps = entry.Mipmapped || mipmapped;
            if (again || mipmaps != entry.Mipmapped)
            {
                gl.BindTexture(TextureTarget.Texture2D, entry.Id);
                if (again)
                    fixed (byte* pixels = texture.Pixels)
                        gl.TexSubImage2D(
                            TextureTarget.Texture2D,
                            0,
                            0,
                            0,
                            (uint)texture.Width,
                            (uint)texture.Height,
                            SourceFormat(texture),
                            PixelType.UnsignedByte,
                            pixels
                        );
                if (mipmaps)
                    Mipmaps(gl);
            }
            _uploaded[texture] = entry with { Version = texture.Version, LastUsed = _frame, Mipmapped = mipmaps };
            return entry.Id;
        }
        var id = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, id);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Rows go up as they come, the top row first: texture coordinates count rows from the top of the picture.
        fixed (byte* pixels = texture.Pixels)
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                texture.Format == TextureFormat.Coverage ? InternalFormat.R8 : InternalFormat.Rgba8,
                (uint)texture.Width,
                (uint)texture.Height,
                0,
                SourceFormat(texture),
                PixelType.UnsignedByte,
                pixels
            );
        if (texture.Format == TextureFormat.Coverage)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, (int)GLEnum.One);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, (int)GLEnum.One);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.One);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        }
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        // Clamped, so that a picture's edge does not pick up the opposite edge when filtered.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        if (mipmapped)
            Mipmaps(gl);
        _uploaded[texture] = new Entry(id, texture.Version, _frame, mipmapped);
        return id;
    }

    private static PixelFormat SourceFormat(Texture texture) =>
        texture.Format == TextureFormat.Coverage ? PixelFormat.Red : PixelFormat.Rgba;

    private static void Mipmaps(GL gl)
    {
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
    }

    /// <summary>Counts a frame drawn; every so often frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepUnused == 0)
            FreeUnused(_frame - KeepUnused);
    }

    /// <summary>Frees textures not drawn since <paramref name="oldestKept"/>.</summary>
    private void FreeUnused(int oldestKept)
    {
        foreach (var (texture, entry) in _uploaded)
        {
            if (entry.LastUsed < oldestKept)
                _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            Gpu.Gl.DeleteTexture(_uploaded[texture].Id);
            _uploaded.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose() => FreeUnused(int.MaxValue);

    private readonly record struct Entry(uint Id, int Version, int LastUsed, bool Mipmapped);
}
