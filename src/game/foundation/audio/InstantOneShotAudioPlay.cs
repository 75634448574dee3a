using Velmora.Platform;

namespace Velmora;

/// <summary>Plays the source's own clip once as a one-shot.</summary>
public sealed class InstantOneShotAudioPlay : AudioPlay
{
    /// <summary>The source that plays its own clip once.</summary>
    [Authored]
    private AudioSource? _source;

    public override void Play() => _source?.PlayOneShot(_source.Clip);
}
