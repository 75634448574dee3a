using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A model that would change its mesh and material with a stat level of the player upgrade building, kept for
/// the scene; it does nothing yet.
/// </summary>
public sealed class StatUpgradedVisualization : Component
{
    [Authored]
    private Mesh? _defaultMesh;

    [Authored]
    private Material? _defaultMaterial;

    /// <summary>The looks by level.</summary>
    [Authored]
    private MeshMaterialGroup[] _groups = [];

    /// <summary>The stat, as the number of a <see cref="StatsUpgradeType"/>.</summary>
    [Authored]
    private int _type;

    /// <summary>Which of the stat's upgrades.</summary>
    [Authored]
    private int _number;

    [Authored]
    private MultipleTabsUpgradeBuilding? _building;

    /// <summary>The renderer of an animated model; a plain mesh renderer here.</summary>
    [Authored]
    private MeshRenderer? _skinnedMeshRenderer;

    [Authored]
    private MeshRenderer? _meshRenderer;

    [Authored]
    private MeshFilter? _meshFilter;

    private IsPlayerInTown? _isPlayerInTown;

    public Mesh? DefaultMesh => _defaultMesh;

    public Material? DefaultMaterial => _defaultMaterial;

    public MeshMaterialGroup[] Groups => _groups;

    public int Type => _type;

    public int Number => _number;

    public MultipleTabsUpgradeBuilding? Building => _building;

    public MeshRenderer? SkinnedMeshRenderer => _skinnedMeshRenderer;

    public MeshRenderer? MeshRenderer => _meshRenderer;

    public MeshFilter? MeshFilter => _meshFilter;

    public IsPlayerInTown? IsPlayerInTown => _isPlayerInTown;

    /// <summary>Does nothing.</summary>
    protected override void Awakened() { }

    /// <summary>Does nothing.</summary>
    protected override void BecameEnabled() { }

    /// <summary>Does nothing.</summary>
    protected override void BecameDisabled() { }

    /// <summary>Does nothing.</summary>
    public void UpdateVisualization() { }
}
