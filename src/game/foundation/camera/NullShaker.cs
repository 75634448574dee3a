using Velmora.Platform;

namespace Velmora;

/// <summary>The shaker that shakes nothing.</summary>
public sealed class NullShaker : IShaker
{
    /// <summary>Does nothing.</summary>
    public void Shake(ShakePreset settings) { }
}
