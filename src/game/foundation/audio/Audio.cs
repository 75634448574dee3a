using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A pooled sound effect: a template with an audio source and its play and stop parts. It hands itself
/// back to its pool 1.5 s after each play, or once its clip has played out if that is later.
/// </summary>
public sealed class Audio : Poolable
{
    /// <summary>How the sound starts.</summary>
    [Authored]
    private AudioPlay? _play;

    /// <summary>How the sound stops.</summary>
    [Authored]
    private AudioStop? _stop;

    /// <summary>Whether the instance goes back to its pool 1.5 s after each play.</summary>
    [Authored]
    private bool _return = true;

    /// <summary>The least time before an instance goes back to its pool, seconds.</summary>
    private const float ReturnDelay = 1.5f;

    private WaitAndExecute? _waitAndExecute;
    private float _originalPitch = 1f;

    public AudioSource? Source { get; set; }

    public float OriginalPitch => _originalPitch;

    public bool Playing => Source.Exists() && Source.IsPlaying;

    protected override void Awakened()
    {
        _waitAndExecute = new WaitAndExecute(this);
        Source = GetComponent<AudioSource>();
        _originalPitch = Source?.Pitch ?? 1f;
    }

    protected override void BecameDisabled() => _waitAndExecute?.Stop();

    public void Play()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        _play?.Play();
        if (_return)
            _waitAndExecute?.Begin(MathF.Max(ReturnDelay, PlayingSeconds), Return);
    }

    public void Stop() => _stop?.Stop();

    /// <summary>Seconds the clip takes at the source's pitch; going back to the pool earlier would cut it off.</summary>
    private float PlayingSeconds =>
        Source.Exists() && Source.Clip is { } clip && Source.Pitch > 0f ? clip.Length / Source.Pitch : 0f;

    /// <summary>Puts the source's pitch back as it was when woken; nothing calls it.</summary>
    public float ResetPitch()
    {
        if (Source.Exists())
            Source.Pitch = _originalPitch;
        return _originalPitch;
    }
}
