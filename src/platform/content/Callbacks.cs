namespace Velmora.Platform;

/// <summary>
/// Calls bound to a field (a button's press to a component's method): content lists them and they are
/// resolved at load, so a missing method is a load error rather than a silent no-op. The calls live in plain
/// fields, so instantiating a template copies them and remaps targets inside the tree like any value record.
/// </summary>
public sealed class Callbacks
{
    private readonly List<BoundCall> _calls = [];

    internal void Add(BoundCall call) => _calls.Add(call);

    /// <summary>
    /// Calls each method in order on the targets that still exist. A call that throws is logged with its
    /// target's path and the others still run.
    /// </summary>
    public void Invoke()
    {
        for (var i = 0; i < _calls.Count; i++)
            _calls[i].Invoke();
    }

    /// <summary>As <see cref="Invoke()"/>, handing <paramref name="value"/> to the calls written to be passed it.</summary>
    public void Invoke<T>(T value)
    {
        for (var i = 0; i < _calls.Count; i++)
            _calls[i].Invoke(value);
    }
}
