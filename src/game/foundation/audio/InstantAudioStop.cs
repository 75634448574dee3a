using Velmora.Platform;

namespace Velmora;

/// <summary>Stops the source at once.</summary>
public sealed class InstantAudioStop : AudioStop
{
    /// <summary>The source that stops.</summary>
    [Authored]
    private AudioSource? _source;

    public override void Stop() => _source?.Stop();
}
