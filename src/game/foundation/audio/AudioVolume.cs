using Velmora.Platform;

namespace Velmora;

/// <summary>Makes the source on its object follow the global mute, and caps its volume at what it started with.</summary>
public sealed class AudioVolume : Component
{
    public const float MIN = 0f;

    private AudioSource? _source;

    /// <summary>The source's volume when woken.</summary>
    public float Max { get; private set; } = 1f;

    protected override void Awakened()
    {
        _source = GetComponent<AudioSource>();
        Max = _source?.Volume ?? 1f;
    }

    protected override void BecameEnabled()
    {
        Mute(Volume.Muted);
        Volume.OnUpdated += Mute;
    }

    protected override void BecameDisabled() => Volume.OnUpdated -= Mute;

    public void Set(float volume)
    {
        if (_source.Exists())
            _source.Volume = Maths.Clamp(volume, MIN, Max);
    }

    public void Mute(bool mute)
    {
        if (_source.Exists())
            _source.Mute = mute;
    }
}
