using Velmora.Platform;

namespace Velmora;

/// <summary>Swaps the mesh of its object for the one its room's theme names.</summary>
public sealed class ChangeableMeshTheme : Component
{
    /// <summary>The mesh for each theme; the first row of a theme wins.</summary>
    [Authored]
    private ChangeableMeshThemeSettings[] _settings = [];

    private MeshFilter? _filter;

    protected override void Awakened()
    {
        _filter = GetComponent<MeshFilter>();
        if (!_filter.Exists())
            Debugger.Logger<WarningLogger>().Log("No MeshFilter Where Script Attached. Script :: ChangeableMeshTheme");
    }

    public void UpdateTheme(MeshTheme? theme)
    {
        if (!_filter.Exists())
            return;
        foreach (var row in _settings)
        {
            if (row is null || !ReferenceEquals(row.Theme, theme))
                continue;
            _filter!.Mesh = row.Mesh;
            return;
        }
    }
}
