using Velmora.Platform;

namespace Velmora;

/// <summary>A harvest made of one mesh that takes hits without effect yet.</summary>
public sealed class NewHarvest : Component, IDamageableProvider
{
    /// <summary>Where the mesh sits.</summary>
    [Authored]
    private Transform? _meshTransform;

    /// <summary>The mesh that is hit.</summary>
    [Authored]
    private MeshFilter? _meshFilter;

    public IDamageable? Damageable { get; set; }

    public bool Destroyed => IsBeingDestroyed;

    /// <summary>Does nothing.</summary>
    public void Animate() { }

    protected override void Awakened() => Damageable = new NewHarvestDamageable(_meshTransform, _meshFilter);
}
