using Velmora.Platform;

namespace Velmora;

/// <summary>Gives a tile's model its authored mesh when it wakes.</summary>
public sealed class TileChanger : Component
{
    /// <summary>The subtree whose first mesh is replaced.</summary>
    [Authored]
    private Transform? _holder;

    /// <summary>The mesh to give it.</summary>
    [Authored]
    private ChangeableTile? _tile;

    protected override void Awakened()
    {
        if (_tile.Exists())
            FindAndChange();
    }

    /// <summary>The first mesh below the holder, inactive ones included and the holder itself not, gets the tile's mesh.</summary>
    public void FindAndChange()
    {
        if (!_holder.Exists() || _tile?.Mesh is not { } mesh)
            return;
        foreach (var filter in _holder.GetComponentsInChildren<MeshFilter>(true))
        {
            if (filter.Transform == _holder)
                continue;
            filter.Mesh = mesh;
            return;
        }
    }
}
