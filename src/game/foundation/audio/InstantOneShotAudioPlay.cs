using Velmora.Platform;

namespace Velmora;

/// <summary>Plays the source's own clip once as a one-shot.</summary>
public sealed class InstantOneShotAudioPlay : AudioPlay
{
    [Authored]
    private AudioSource? _source;

    public override void Play() => _source?.PlayOneShot(_source.Clip);
}
