using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The kind of a power-up lying in the world: it counts how often the player took one, across levels, and
/// gives the first few takes for free.
/// </summary>
public sealed class EffectType : Asset
{
    /// <summary>The kind's own name; it forms the key of the count and the name of its ad offer.</summary>
    [Authored]
    private string _name = "";

    /// <summary>How many takes are free.</summary>
    [Authored]
    private int _free;

    private IIntPersistence? _persistence;

    /// <summary>The kind's own name, which need not be the record's file name.</summary>
    public new string Name => _name;

    /// <summary>Takes so far; read from the store by <see cref="Initialize"/>.</summary>
    public int Used { get; private set; }

    public bool ShouldBeFree => Used < _free;

    /// <summary>Binds the count to its key and reads it.</summary>
    public void Initialize()
    {
        Used = Bound.Load();
    }

    public void Increment()
    {
        Used++;
        Save();
    }

    public void Restart()
    {
        Used = 0;
        Save();
    }

    public void Save() => Bound.Save(Used);

    private IIntPersistence Bound => _persistence ??= new PreferencesIntPersistence(Name + "_Usage", 0);
}
