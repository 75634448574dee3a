namespace Velmora.Platform;

/// <summary>
/// The sounding sources of a scene and the listener's volume. <see cref="Step"/> runs their clocks on the
/// frame thread, without a sound device, and publishes a snapshot of the voices; <see cref="Mix"/> turns
/// the latest snapshot into samples on the sound-output thread. The two trade snapshots through one
/// exchanged reference, so neither ever waits for the other.
/// </summary>
public sealed class AudioWorld : IDisposable
{
    // Above this level the mix bends smoothly towards 1 instead of clipping.
    private const float LimiterKnee = 0.8f;

    private readonly Scene _scene;
    private readonly List<AudioSource?> _sources = [];
    private int _gaps;
    private long _nextVoiceId;

    // Frame-thread side of the handoff.
    private AudioSnapshot _filling = new();
    private long _sequence;

    // The slot both threads exchange through.
    private AudioSnapshot _published = new();

    // Sound-output side: the snapshot being played and each voice's read position.
    private AudioSnapshot _playing = new();
    private MixVoice[] _mixVoices = new MixVoice[16];
    private MixVoice[] _mixSpare = new MixVoice[16];
    private int _mixCount;

    internal AudioWorld(Scene scene) => _scene = scene;

    /// <summary>Silences everything while every clock runs on; the game's mute switch writes it.</summary>
    public bool Muted { get; set; }

    /// <summary>How many sources are sounding.</summary>
    public int PlayingCount => _sources.Count - _gaps;

    internal long NextVoiceId() => ++_nextVoiceId;

    internal void Add(AudioSource source)
    {
        if (source.WorldSlot >= 0)
            return;
        source.WorldSlot = _sources.Count;
        _sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        var slot = source.WorldSlot;
        if (slot < 0)
            return;
        _sources[slot] = null;
        source.WorldSlot = -1;
        _gaps++;
    }

    /// <summary>Runs every sounding source's clock by a frame of real time, then publishes what sounds.</summary>
    internal void Step(float unscaledDelta)
    {
        var count = _sources.Count;
        for (var i = 0; i < count; i++)
        {
            var source = _sources[i];
            if (source is not null && !source.Step(unscaledDelta))
                Remove(source);
        }
        Compact();
        Publish();
    }

    private void Publish()
    {
        var snapshot = _filling;
        snapshot.Clear();
        snapshot.ListenerGain = Muted ? 0f : 1f;
        foreach (var source in _sources)
            source?.Describe(snapshot);
        snapshot.Sequence = ++_sequence;
        _filling = Interlocked.Exchange(ref _published, snapshot);
    }

    private void Compact()
    {
        if (_gaps == 0)
            return;
        var write = 0;
        for (var read = 0; read < _sources.Count; read++)
        {
            var source = _sources[read];
            if (source is null)
                continue;
            source.WorldSlot = write;
            _sources[write++] = source;
        }
        _sources.RemoveRange(write, _sources.Count - write);
        _gaps = 0;
    }

    /// <summary>
    /// Fills an interleaved stereo buffer with the mix of everything sounding at the last frame: each clip
    /// resampled from its own rate, at its volume times the listener's, limited so that no sample leaves
    /// [-1, 1]. Called from one sound-output thread at a time; it takes no lock.
    /// </summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        if (sampleRate <= 0)
            return;
        TakeLatestSnapshot();
        var frames = stereo.Length / 2;
        var listener = _playing.ListenerGain;
        for (var v = 0; v < _mixCount; v++)
        {
            ref var voice = ref _mixVoices[v];
            if (voice.Finished || voice.Paused)
                continue;
            var samples = voice.Clip.Samples;
            var length = samples.Length;
            if (length == 0)
            {
                voice.Finished = true;
                continue;
            }
            var step = voice.Clip.SampleRate / (double)sampleRate * voice.Pitch;
            var gain = voice.Gain * listener;
            var cursor = voice.Cursor;
            for (var f = 0; f < frames; f++)
            {
                var index = (int)cursor;
                var fraction = (float)(cursor - index);
                var next =
                    index + 1 < length ? samples[index + 1]
                    : voice.Loop ? samples[0]
                    : 0f;
                var sample = (samples[index] + (next - samples[index]) * fraction) * gain;
                stereo[2 * f] += sample;
                stereo[2 * f + 1] += sample;
                cursor += step;
                if (cursor >= length)
                {
                    if (!voice.Loop)
                    {
                        voice.Finished = true;
                        break;
                    }
                    cursor %= length;
                }
            }
            voice.Cursor = cursor;
        }
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Limit(stereo[i]);
    }

    /// <summary>Bends levels above the knee smoothly towards 1, so loud mixes never clip; quiet ones pass unchanged.</summary>
    internal static float Limit(float sample)
    {
        if (!float.IsFinite(sample))
            return 0f;
        var level = MathF.Abs(sample);
        if (level <= LimiterKnee)
            return sample;
        var room = 1f - LimiterKnee;
        return MathF.CopySign(LimiterKnee + room * MathF.Tanh((level - LimiterKnee) / room), sample);
    }

    /// <summary>Swaps in the newest published snapshot, if there is one, and lines up the read positions with it.</summary>
    private void TakeLatestSnapshot()
    {
        if (Volatile.Read(ref _published).Sequence <= _playing.Sequence)
            return;
        _playing = Interlocked.Exchange(ref _published, _playing);
        var voices = _playing.Voices;
        if (_mixSpare.Length < voices.Length)
            _mixSpare = new MixVoice[Math.Max(voices.Length, _mixSpare.Length * 2)];
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            var cursor = voice.Start * voice.Clip.SampleRate;
            var finished = false;
            for (var m = 0; m < _mixCount; m++)
            {
                if (_mixVoices[m].Id == voice.Id)
                {
                    cursor = _mixVoices[m].Cursor;
                    finished = _mixVoices[m].Finished;
                    break;
                }
            }
            _mixSpare[i] = new MixVoice
            {
                Id = voice.Id,
                Clip = voice.Clip,
                Cursor = cursor,
                Gain = voice.Gain,
                Pitch = voice.Pitch,
                Loop = voice.Loop,
                Paused = voice.Paused,
                Finished = finished || cursor >= voice.Clip.Samples.Length,
            };
        }
        Array.Clear(_mixVoices, 0, _mixCount);
        (_mixVoices, _mixSpare) = (_mixSpare, _mixVoices);
        _mixCount = voices.Length;
    }

    /// <summary>Silences everything: the next mix finds no voice.</summary>
    public void Dispose()
    {
        foreach (var source in _sources.ToArray())
            source?.Stop();
        _sources.Clear();
        _gaps = 0;
        Publish();
    }

    private struct MixVoice
    {
        public long Id;
        public SoundClip Clip;
        public double Cursor;
        public float Gain;
        public float Pitch;
        public bool Loop;
        public bool Paused;
        public bool Finished;
    }
}
