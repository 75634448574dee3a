using Velmora.Platform;

namespace Velmora;

/// <summary>How a pooled sound starts.</summary>
public abstract class AudioPlay : Component
{
    public abstract void Play();
}
