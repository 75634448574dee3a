namespace Velmora.Platform;

/// <summary>
/// The parameters and layers of state machines that an <see cref="Animator"/> runs: a shared record read from
/// a controller file.
/// </summary>
public sealed class AnimatorController : AnimationController
{
    /// <summary>The named values that code sets and transitions test, in their written order.</summary>
    [Authored]
    private AnimatorParameter[] _parameters = [];

    /// <summary>The state machines, base layer first.</summary>
    [Authored]
    private AnimatorLayer[] _layers = [];

    private Dictionary<string, int>? _byName;

    public AnimatorController(IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorLayer> layers)
    {
        _parameters = [.. parameters];
        _layers = [.. layers];
    }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public override AnimatorController Definition => this;

    public override AnimationClip? ClipFor(AnimationClip? original) => original;

    /// <summary>The index of the parameter of that name; -1 when there is none.</summary>
    public int IndexOf(string name)
    {
        if (_byName is null)
        {
            var byName = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < _parameters.Length; i++)
                byName.TryAdd(_parameters[i].Name, i);
            _byName = byName;
        }
        return _byName.TryGetValue(name, out var index) ? index : -1;
    }
}
