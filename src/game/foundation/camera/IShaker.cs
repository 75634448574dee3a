using Velmora.Platform;

namespace Velmora;

/// <summary>Something that can shake the camera with a preset.</summary>
public interface IShaker
{
    void Shake(ShakePreset settings);
}
