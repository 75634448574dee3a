using Velmora.Platform;

namespace Velmora;

/// <summary>Starts the source playing its clip; its fader and volume are carried but no fade runs.</summary>
public sealed class FadeInAudioPlay : AudioPlay
{
    /// <summary>The fader a fade-in would run; none runs.</summary>
    [Authored]
    private AudioFader? _fader;

    /// <summary>The volume a fade-in would raise.</summary>
    [Authored]
    private AudioVolume? _volume;

    /// <summary>The source that plays its clip.</summary>
    [Authored]
    private AudioSource? _source;

    public override void Play() => _source?.Play();
}
