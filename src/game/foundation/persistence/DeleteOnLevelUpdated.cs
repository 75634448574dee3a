using Velmora.Platform;

namespace Velmora;

/// <summary>The service holding the keys that belong to the current level; they are deleted when it ends.</summary>
public sealed class DeleteOnLevelUpdated : MonoService
{
    private readonly List<string> _paths = [];

    /// <summary>Does nothing: the list starts empty.</summary>
    protected override void Initialization() { }

    public void Add(string path)
    {
        if (!_paths.Contains(path))
            _paths.Add(path);
    }

    /// <summary>Deletes every listed key, last first, and empties the list.</summary>
    public void DeleteAll()
    {
        for (var i = _paths.Count - 1; i >= 0; i--)
        {
            if (Preferences.HasKey(_paths[i]))
                Preferences.DeleteKey(_paths[i]);
            _paths.RemoveAt(i);
        }
    }
}
