using Velmora.Platform;

namespace Velmora;

/// <summary>How a pooled sound stops.</summary>
public abstract class AudioStop : Component
{
    public abstract void Stop();
}
