using Velmora.Platform;

namespace Velmora;

/// <summary>Takes its sound from the pool when woken and plays it on request, or at once if so authored.</summary>
public sealed class Music : Component
{
    /// <summary>The music, taken from its pool when woken.</summary>
    [Authored]
    private Audio? _music;

    /// <summary>Whether the music starts as soon as it is taken.</summary>
    [Authored]
    private bool _playOnAwake;

    private Audio? _audio;

    protected override void Awakened()
    {
        if (_music is null)
            return;
        _audio = _music.Get<Audio>(true);
        if (_playOnAwake)
            _audio.Play();
    }

    public void Play() => _audio?.Play();

    public void Stop() => _audio?.Stop();
}
