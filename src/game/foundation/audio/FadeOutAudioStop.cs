using Velmora.Platform;

namespace Velmora;

/// <summary>Carries a fader and a volume for a fade-out; stopping does nothing.</summary>
public sealed class FadeOutAudioStop : AudioStop
{
    /// <summary>The fader a fade-out would run; none runs.</summary>
    [Authored]
    private AudioFader? _fader;

    /// <summary>The source a fade-out would stop.</summary>
    [Authored]
    private AudioSource? _source;

    /// <summary>The volume a fade-out would lower.</summary>
    [Authored]
    private AudioVolume? _volume;

    /// <summary>Does nothing.</summary>
    public override void Stop() { }
}
