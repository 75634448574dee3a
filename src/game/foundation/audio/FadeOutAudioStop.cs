using Velmora.Platform;

namespace Velmora;

/// <summary>Carries a fader and a volume for a fade-out; stopping does nothing.</summary>
public sealed class FadeOutAudioStop : AudioStop
{
    [Authored]
    private AudioFader? _fader;

    [Authored]
    private AudioSource? _source;

    [Authored]
    private AudioVolume? _volume;

    /// <summary>Does nothing.</summary>
    public override void Stop() { }
}
