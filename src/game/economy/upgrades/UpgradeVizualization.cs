using Velmora.Platform;

namespace Velmora;

/// <summary>The looks of the capacity building and the blacksmith by level, kept for the scene; it does nothing yet.</summary>
public sealed class UpgradeVizualization : Component
{
    /// <summary>The capacity building's model at each level.</summary>
    [Authored]
    private Mesh?[] _capacityMeshes = [];

    /// <summary>The blacksmith's model at each level.</summary>
    [Authored]
    private Mesh?[] _blacksmithMeshes = [];

    [Authored]
    private CapacityBuilding? _capacityBuilding;

    [Authored]
    private Blacksmith? _blacksmith;

    public Mesh?[] CapacityMeshes => _capacityMeshes;

    public Mesh?[] BlacksmithMeshes => _blacksmithMeshes;

    public CapacityBuilding? CapacityBuilding => _capacityBuilding;

    public Blacksmith? Blacksmith => _blacksmith;

    /// <summary>Does nothing.</summary>
    protected override void Awakened() { }

    /// <summary>Does nothing.</summary>
    protected override void Started() { }
}
