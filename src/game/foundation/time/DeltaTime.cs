using Velmora.Platform;

namespace Velmora;

/// <summary>An authored time source: which frame time an animation advances by.</summary>
public abstract class DeltaTime : Asset
{
    /// <summary>Seconds of this frame, by the source's rule.</summary>
    public abstract float Get();
}
