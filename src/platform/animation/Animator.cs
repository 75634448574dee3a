namespace Velmora.Platform;

/// <summary>
/// Runs a controller's state machines on an object and poses the transforms below it. Code sets the
/// parameters; each frame, before the frame callbacks, every layer takes the transitions they let through,
/// runs on by the frame's scaled time and writes its clip's pose. Disabling it returns it to its first state
/// and the parameters to their initial values.
/// </summary>
public sealed class Animator : Component, IAnimated, IContentValidator
{
    // More hops than this in one frame means transitions that lead round in a circle.
    private const int MaxHopsPerFrame = 8;

    /// <summary>The controller that runs; an override controller plays its controller's states with other clips.</summary>
    [Authored]
    private AnimationController? _controller;

    /// <summary>Play rate of every layer: 1 as keyed, 0 holds.</summary>
    [Authored]
    private float _speed = 1f;

    private AnimatorController? _running;
    private float[] _values = [];
    private LayerRun[] _layers = [];
    private ClipBindings? _bindings;
    private HashSet<string>? _warned;

    bool IAnimated.Listed { get; set; }

    private ClipBindings Bindings => _bindings ??= new ClipBindings(Transform);

    /// <summary>
    /// The controller in force. Putting in one that runs the same states (an override of the running
    /// controller, say) keeps the states, times and parameters and changes only the clips.
    /// </summary>
    public AnimationController? Controller
    {
        get => _controller;
        set => _controller = value;
    }

    /// <summary>Never below 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    // ---- Parameters --------------------------------------------------------------------------------------

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterKind.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterKind.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterKind.Int);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterKind.Bool) != 0f;

    /// <summary>Sets a trigger, which stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1f);

    private void Set(string name, AnimatorParameterKind kind, float value)
    {
        var index = Find(name, kind);
        if (index >= 0)
            _values[index] = value;
    }

    private float Get(string name, AnimatorParameterKind kind)
    {
        var index = Find(name, kind);
        return index >= 0 ? _values[index] : 0f;
    }

    // A name the controller lacks, or of another kind, is an authoring slip: warned once, then ignored.
    private int Find(string name, AnimatorParameterKind kind)
    {
        if (Prepared() is not { } controller)
            return -1;
        var index = controller.IndexOf(name);
        if (index >= 0 && controller.Parameters[index].Kind == kind)
            return index;
        if ((_warned ??= []).Add(name))
            Log.Warning(
                index < 0
                    ? $"{SceneObject.Path}: the animator's controller has no parameter '{name}'"
                    : $"{SceneObject.Path}: the animator's parameter '{name}' is a {controller.Parameters[index].Kind}, not a {kind}"
            );
        return -1;
    }

    // ---- States ------------------------------------------------------------------------------------------

    /// <summary>The name of the state a layer is in (layer 0 is the base); empty for a layer there is not.</summary>
    public string GetCurrentStateName(int layer) => StateOf(layer)?.Name ?? "";

    /// <summary>The clip in force for the state a layer is in, after any override; none for a state without one.</summary>
    public AnimationClip? GetCurrentClip(int layer) => _controller?.ClipFor(StateOf(layer)?.Clip);

    /// <summary>
    /// How much of its clip the state of a layer has played: 0 on entry, 1 at the end of the clip, and on
    /// past 1 as a looping clip goes round. A state without a clip, or with an empty one, reads 1.
    /// </summary>
    public float GetNormalizedTime(int layer)
    {
        if (StateOf(layer) is not { } state)
            return 0f;
        return Normalised(_layers[layer].Time, LengthOf(state));
    }

    private AnimatorState? StateOf(int layer)
    {
        if (Prepared() is not { } controller || layer < 0 || layer >= controller.Layers.Count)
            return null;
        return controller.Layers[layer].States[_layers[layer].State];
    }

    // ---- Running -----------------------------------------------------------------------------------------

    protected internal override void BecameEnabled() => Scene?.Animation.Add(this);

    protected internal override void BecameDisabled()
    {
        Scene?.Animation.Remove(this);
        _running = null;
    }

    void IAnimated.Advance(float delta)
    {
        if (Prepared() is not { } controller)
            return;
        var scaled = delta * _speed;
        for (var i = 0; i < _layers.Length; i++)
        {
            AdvanceLayer(controller.Layers[i], ref _layers[i], scaled);
            // A state's behaviour may have put in a controller that runs other states; they run from next frame.
            if (!ReferenceEquals(_running, controller))
                return;
        }
        for (var i = 0; i < _layers.Length; i++)
        {
            var clip = _controller!.ClipFor(controller.Layers[i].States[_layers[i].State].Clip);
            clip?.Write(Bindings, _layers[i].Time);
        }
    }

    public IEnumerable<string> Validate(ContentLibrary library)
    {
        if (_controller?.Definition is not { } definition)
            return [];
        var clips = definition.Layers.SelectMany(l => l.States).Select(s => s.Clip);
        if (_controller is AnimatorOverrideController swapped)
            clips = clips.Concat(swapped.Clips.Select(c => c.Replacement));
        return ClipBindings.Missing(Transform, clips);
    }

    /// <summary>The running controller, set up afresh when the controller in force runs other states.</summary>
    private AnimatorController? Prepared()
    {
        var definition = _controller?.Definition;
        if (ReferenceEquals(definition, _running))
            return _running;
        _running = definition;
        _warned = null;
        if (definition is null)
        {
            _values = [];
            _layers = [];
            return null;
        }
        _values = [.. definition.Parameters.Select(p => p.Initial)];
        _layers = [.. definition.Layers.Select(l => new LayerRun { State = l.DefaultState, EnterPending = true })];
        return definition;
    }

    private void AdvanceLayer(AnimatorLayer layer, ref LayerRun run, float delta)
    {
        if (run.EnterPending)
        {
            run.EnterPending = false;
            Enter(layer.States[run.State]);
            if (!ReferenceEquals(_controller?.Definition, _running))
                return;
        }
        var remaining = delta;
        for (var hop = 0; hop < MaxHopsPerFrame; hop++)
        {
            var state = layer.States[run.State];
            var rate = RateOf(state);
            if (Next(layer, run, remaining, rate) is not ({ } taken, var wait))
                break;
            remaining -= wait;
            // What the next state leaves alone keeps the pose of the moment this one was left.
            _controller!.ClipFor(state.Clip)?.Write(Bindings, run.Time + wait * rate);
            foreach (var condition in taken.Conditions)
            {
                if (_running!.Parameters[condition.Parameter].Kind == AnimatorParameterKind.Trigger)
                    _values[condition.Parameter] = 0f;
            }
            run.State = taken.To;
            run.Time = 0f;
            Enter(layer.States[run.State]);
            if (!ReferenceEquals(_controller?.Definition, _running))
                return;
        }
        run.Time += remaining * RateOf(layer.States[run.State]);
    }

    /// <summary>
    /// The transition taken soonest within the next <paramref name="remaining"/> seconds, and how many seconds
    /// from now; the first written wins a tie.
    /// </summary>
    private (AnimatorTransition Taken, float Wait)? Next(AnimatorLayer layer, LayerRun run, float remaining, float rate)
    {
        var state = layer.States[run.State];
        (AnimatorTransition, float)? best = null;
        foreach (var transition in layer.Transitions)
        {
            if (transition.From != run.State && (transition.From >= 0 || transition.To == run.State))
                continue;
            if (!Passes(transition))
                continue;
            var wait = 0f;
            if (transition.ExitTime is { } exit)
            {
                var length = LengthOf(state);
                var played = Normalised(run.Time, length);
                if (played < exit)
                {
                    if (rate <= 0f)
                        continue;
                    wait = (exit - played) * length / rate;
                }
            }
            if (wait <= remaining && (best is null || wait < best.Value.Item2))
                best = (transition, wait);
        }
        return best;
    }

    private bool Passes(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(_values[condition.Parameter]))
                return false;
        }
        return true;
    }

    private void Enter(AnimatorState state)
    {
        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateEnter(this);
    }

    private float RateOf(AnimatorState state)
    {
        var rate = state.Speed * (state.SpeedParameter >= 0 ? _values[state.SpeedParameter] : 1f);
        return float.IsFinite(rate) ? MathF.Max(0f, rate) : 0f;
    }

    private float LengthOf(AnimatorState state) => _controller?.ClipFor(state.Clip)?.Length ?? 0f;

    private static float Normalised(float time, float length) => length > 0f ? time / length : 1f;

    /// <summary>Where one layer stands: its state and the seconds of clip played in it.</summary>
    private struct LayerRun
    {
        public int State;
        public float Time;

        // The layer's first state is entered, and its behaviours told, on the first frame it runs.
        public bool EnterPending;
    }
}
