namespace Velmora.Platform;

/// <summary>
/// Plays a <see cref="SoundClip"/> from an object. It keeps its own time whether or not there is a sound
/// device, so "is this sound playing" holds without a window; the pitch scales both the speed and the
/// time. Disabling, deactivating or destroying it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    [Authored]
    private SoundClip? _clip;

    /// <summary>Loudness from 0 to 1.</summary>
    [Authored]
    private float _volume = 1f;

    /// <summary>Playback speed: 1 as recorded, 2 twice as fast and an octave higher.</summary>
    [Authored]
    private float _pitch = 1f;

    /// <summary>Whether the clip starts again when it ends.</summary>
    [Authored]
    private bool _loop;

    /// <summary>Silences the source while it keeps time.</summary>
    [Authored]
    private bool _mute;

    /// <summary>Whether the clip plays each time the source becomes enabled on an active object.</summary>
    [Authored]
    private bool _playOnAwake;

    private double _time;
    private double _voiceStart;
    private long _voiceId;
    private bool _playing;
    private bool _paused;
    private OneShot[] _oneShots = [];
    private int _oneShotCount;

    /// <summary>This source's place in its world's list of sounding sources; -1 when not listed.</summary>
    internal int WorldSlot = -1;

    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            // A new clip does not go on from the old one's time; one-shots play on.
            _playing = false;
            _paused = false;
            _time = 0;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Maths.Clamp01(value) : 0f;
    }

    /// <summary>Never below 0; there is no upper limit.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    /// <summary>The clip or a one-shot is sounding (a paused clip is not).</summary>
    public bool IsPlaying => (_playing && !_paused) || _oneShotCount > 0;

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)_time;

    /// <summary>Plays the clip from the start, or resumes it where <see cref="Pause"/> left it.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled || Scene is not { } scene)
            return;
        if (_paused)
        {
            _paused = false;
            return;
        }
        _time = 0;
        _playing = true;
        StartVoice(scene.Audio);
        scene.Audio.Add(this);
    }

    /// <summary>Plays a clip once over whatever else this source plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled || Scene is not { } scene)
            return;
        if (_oneShotCount == _oneShots.Length)
            Array.Resize(ref _oneShots, Math.Max(4, _oneShots.Length * 2));
        _oneShots[_oneShotCount++] = new OneShot(
            clip,
            float.IsFinite(volumeScale) ? MathF.Max(0f, volumeScale) : 0f,
            0,
            scene.Audio.NextVoiceId()
        );
        scene.Audio.Add(this);
    }

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _time = 0;
        Array.Clear(_oneShots, 0, _oneShotCount);
        _oneShotCount = 0;
        Scene?.Audio.Remove(this);
    }

    /// <summary>Holds the clip where it is until the next <see cref="Play"/>; one-shots play on.</summary>
    public void Pause()
    {
        if (_playing)
            _paused = true;
    }

    protected internal override void BecameEnabled()
    {
        if (_playOnAwake)
            Play();
    }

    protected internal override void BecameDisabled() => Stop();

    protected internal override void Destroying() => Stop();

    private void StartVoice(AudioWorld world)
    {
        _voiceId = world.NextVoiceId();
        _voiceStart = _time;
    }

    /// <summary>Moves the clocks on by a frame; false once nothing sounds any more.</summary>
    internal bool Step(float delta)
    {
        if (IsBeingDestroyed)
            return false;
        if (_playing && !_paused && _clip is { } clip)
        {
            _time += delta * _pitch;
            var length = clip.Length;
            if (_time >= length)
            {
                if (_loop && length > 0f)
                    _time %= length;
                else
                {
                    _playing = false;
                    _time = 0;
                }
            }
        }
        var write = 0;
        for (var i = 0; i < _oneShotCount; i++)
        {
            var shot = _oneShots[i];
            shot.Time += delta * _pitch;
            if (shot.Time < shot.Clip.Length)
                _oneShots[write++] = shot;
        }
        Array.Clear(_oneShots, write, _oneShotCount - write);
        _oneShotCount = write;
        return _playing || _oneShotCount > 0;
    }

    /// <summary>Adds what this source sounds like now to a snapshot for the mixer.</summary>
    internal void Describe(AudioSnapshot snapshot)
    {
        var gain = _mute ? 0f : _volume;
        if (_playing && _clip is not null)
            snapshot.Add(new AudioVoice(_voiceId, _clip, _voiceStart, gain, _pitch, _loop, _paused));
        for (var i = 0; i < _oneShotCount; i++)
        {
            var shot = _oneShots[i];
            snapshot.Add(new AudioVoice(shot.VoiceId, shot.Clip, 0, gain * shot.Scale, _pitch, false, false));
        }
    }

    private record struct OneShot(SoundClip Clip, float Scale, double Time, long VoiceId);
}
