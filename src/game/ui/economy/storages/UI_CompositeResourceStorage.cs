/*
 * Keeps a list of pooled rows in step with a composite storage. Initialize records the template
 * and storage, empties the list through Clear, then fills it through Add; afterwards each row
 * refreshes its own figures.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The rows of one composite storage, one pooled row per storage.</summary>
public sealed class UI_CompositeResourceStorage : Component
{
    /// <summary>The parent of the rows.</summary>
    [Authored]
    private Transform? _holder;

    private readonly List<UI_ResourceStorage> _storages = [];
    private UI_ResourceStorage? _template;
    private CompositeResourceStorage? _storage;

    public IReadOnlyList<UI_ResourceStorage> Rows => _storages;

    public void Initialize(CompositeResourceStorage storage, UI_ResourceStorage template)
    {
        _template = template;
        Clear();
        _storage = storage;
        Add();
    }

    public void Clear()
    {
        foreach (var row in _storages)
            row.Return();
        _storages.Clear();
    }

    /// <summary>
    /// Appends without checking for existing rows, so calling it twice without Clear shows two
    /// storages as four rows. Before Initialize it does nothing.
    /// </summary>
    public void Add()
    {
        if (_storage is null || !_template.Exists())
            return;
        var holder = _holder.Exists() ? _holder! : Transform;
        foreach (var storage in _storage.Storages)
        {
            var row = _template!.Get<UI_ResourceStorage>(holder, true, true);
            row.Initialize(storage);
            _storages.Add(row);
        }
    }
}
