namespace Velmora.Platform;

/// <summary>
/// Plays one clip at a time from a list of its own, by name, without states or parameters: the simple
/// player of creatures whose code picks each clip. A looping clip plays on; any other holds its last pose
/// and stops playing. It runs with the animators, before the frame callbacks.
/// </summary>
public sealed class BakedClipPlayer : Component, IAnimated, IContentValidator
{
    /// <summary>The clips it can play, found by their names.</summary>
    [Authored]
    private AnimationClip[] _clips = [];

    /// <summary>Play rate: 1 as keyed, 0 holds.</summary>
    [Authored]
    private float _speed = 1f;

    private AnimationClip? _current;
    private float _time;
    private bool _playing;
    private ClipBindings? _bindings;

    bool IAnimated.Listed { get; set; }

    /// <summary>Never below 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    public bool IsPlaying => _playing;

    /// <summary>The name of the clip played last; empty before the first.</summary>
    public string CurrentClipName => _current?.Name ?? "";

    /// <summary>Plays a clip from its start.</summary>
    public void Play(string name) => Play(name, -1f);

    /// <summary>
    /// Plays a clip from a fraction of its length (0 the start, 1 the end); a negative fraction is the start.
    /// The pose shows at once. A name it does not hold is warned of and changes nothing.
    /// </summary>
    public void Play(string name, float normalizedTime)
    {
        var clip = Array.Find(_clips, c => c?.Name == name);
        if (clip is null)
        {
            Log.Warning($"{SceneObject.Path}: the clip player has no clip '{name}'");
            return;
        }
        _current = clip;
        _time = normalizedTime > 0f && float.IsFinite(normalizedTime) ? normalizedTime * clip.Length : 0f;
        _playing = clip.Loop || _time < clip.Length;
        Pose();
    }

    protected internal override void BecameEnabled() => Scene?.Animation.Add(this);

    protected internal override void BecameDisabled() => Scene?.Animation.Remove(this);

    void IAnimated.Advance(float delta)
    {
        if (!_playing || _current is null)
            return;
        _time += delta * _speed;
        if (!_current.Loop && _time >= _current.Length)
            _playing = false;
        Pose();
    }

    public IEnumerable<string> Validate(ContentLibrary library) => ClipBindings.Missing(Transform, _clips);

    private void Pose()
    {
        _bindings ??= new ClipBindings(Transform);
        _current!.Write(_bindings, _time);
    }
}
