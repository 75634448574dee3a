using Velmora.Platform;

namespace Velmora;

/// <summary>Stops the source at once.</summary>
public sealed class InstantAudioStop : AudioStop
{
    [Authored]
    private AudioSource? _source;

    public override void Stop() => _source?.Stop();
}
