using Velmora.Platform;

namespace Velmora;

/// <summary>A mesh a tile can be given.</summary>
public sealed class ChangeableTile : Asset
{
    /// <summary>The tile's mesh.</summary>
    [Authored]
    private Mesh? _mesh;

    public Mesh? Mesh => _mesh;
}
