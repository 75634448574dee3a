namespace Velmora.Platform;

/// <summary>
/// Everything the mixer needs for one frame: the voices and the listener's gain. The frame thread fills
/// one while the mixer reads another; they trade them without locks.
/// </summary>
internal sealed class AudioSnapshot
{
    private AudioVoice[] _voices = new AudioVoice[16];

    /// <summary>Rises with every published snapshot, so the mixer knows a newer one from one it handed back.</summary>
    public long Sequence;

    public float ListenerGain;

    public int Count { get; private set; }

    public ReadOnlySpan<AudioVoice> Voices => _voices.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(_voices, 0, Count);
        Count = 0;
    }

    public void Add(AudioVoice voice)
    {
        if (Count == _voices.Length)
            Array.Resize(ref _voices, _voices.Length * 2);
        _voices[Count++] = voice;
    }
}
