using Velmora.Platform;

namespace Velmora;

/// <summary>Starts the source playing its clip.</summary>
public sealed class InstantAudioPlay : AudioPlay
{
    /// <summary>The source that plays its clip.</summary>
    [Authored]
    private AudioSource? _source;

    public override void Play() => _source?.Play();
}
