using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>The textures uploaded so far, sent again when their pixels change and freed when long unused.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture, Entry> _uploaded = [];
    private readonly List<Texture> _stale = [];

    /// <summary>The GPU texture for a texture, uploading it on first use; none gives plain white.</summary>
    public uint Get(Texture? texture, int frame)
    {
        if (texture is null)
            return Rlgl.GetTextureIdDefault();
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                    Rlgl.UpdateTexture(
                        entry.Id,
                        0,
                        0,
                        texture.Width,
                        texture.Height,
                        PixelFormat.UncompressedR8G8B8A8,
                        pixels
                    );
            }
            _uploaded[texture] = entry with { Version = texture.Version, LastUsed = frame };
            return entry.Id;
        }
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        // Clamped, so that a picture's edge does not pick up the opposite edge when filtered.
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        _uploaded[texture] = new Entry(id, texture.Version, frame);
        return id;
    }

    /// <summary>Frees textures not drawn since <paramref name="oldestKept"/>.</summary>
    public void FreeUnused(int oldestKept)
    {
        foreach (var (texture, entry) in _uploaded)
        {
            if (entry.LastUsed < oldestKept)
                _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            Rlgl.UnloadTexture(_uploaded[texture].Id);
            _uploaded.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose() => FreeUnused(int.MaxValue);

    private readonly record struct Entry(uint Id, int Version, int LastUsed);
}
