using Velmora.Platform;

namespace Velmora;

/// <summary>A key and a sound; nothing uses it.</summary>
public sealed class AudioKeyGroup
{
    public KeyCode Key;
    public Audio? Audio;
}
