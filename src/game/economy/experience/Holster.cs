/*
 * Keeps a flag, its stored record and a scene object in step: construction loads the flag and
 * rebuilds the object if it was held, and later adds and removals change both and save at once.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One saved yes-or-no possession, shown while held as an object made from a template at a pivot.</summary>
public sealed class Holster
{
    private readonly HolsterSettings _settings;
    private readonly RecordPersistence<HolsterData> _persistence;
    private HolsterData _data = new();

    public Holster(HolsterSettings settings)
    {
        _persistence = new RecordPersistence<HolsterData>(settings.Name, new HolsterData());
        _settings = settings;
        Load();
        if (Has)
            ForceAdd();
    }

    public event Action? OnAdded;

    public event Action? OnRemoved;

    /// <summary>The object made from the template while it is held.</summary>
    public SceneObject? Holsteable { get; private set; }

    public bool Has { get; private set; }

    /// <summary>
    /// Refreshes only the flag, neither making nor destroying the object, so the constructor
    /// follows it with ForceAdd.
    /// </summary>
    public void Load()
    {
        _data = _persistence.Load();
        Has = _data.Has;
    }

    public void Save()
    {
        _data.Has = Has;
        _persistence.Save(_data);
    }

    public void Add()
    {
        if (!Has)
            ForceAdd();
    }

    /// <summary>
    /// Skips the Has check because after loading the flag is already true while no object exists
    /// yet.
    /// </summary>
    public void ForceAdd()
    {
        if (_settings.Prefab.Exists())
        {
            Holsteable = Component.Instantiate(_settings.Prefab, _settings.Pivot);
            Holsteable.Transform.LocalPosition = Vector3.Zero;
        }
        Has = true;
        OnAdded?.Invoke();
        Save();
    }

    /// <summary>
    /// Saves and raises OnRemoved even when nothing was held; listeners run after the save, whereas
    /// OnAdded runs before it.
    /// </summary>
    public void Remove()
    {
        if (Has)
        {
            if (Holsteable.Exists())
                Holsteable.Destroy();
            Holsteable = null;
        }
        Has = false;
        Save();
        OnRemoved?.Invoke();
    }
}
