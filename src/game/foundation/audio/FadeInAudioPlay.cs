using Velmora.Platform;

namespace Velmora;

/// <summary>Starts the source playing its clip; its fader and volume are carried but no fade runs.</summary>
public sealed class FadeInAudioPlay : AudioPlay
{
    [Authored]
    private AudioFader? _fader;

    [Authored]
    private AudioVolume? _volume;

    [Authored]
    private AudioSource? _source;

    public override void Play() => _source?.Play();
}
