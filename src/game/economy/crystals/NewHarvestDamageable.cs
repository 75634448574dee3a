using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The damageable of a one-mesh harvest: it finds its mesh's corners in the world and changes nothing.</summary>
public sealed class NewHarvestDamageable : IDamageable
{
    private readonly Transform? _meshTransform;
    private readonly MeshFilter? _meshFilter;
    private readonly DamageableSettings _settings = new() { Team = DamageableTeam.Crystal };

    public NewHarvestDamageable(Transform? meshTransform, MeshFilter? meshFilter)
    {
        _meshTransform = meshTransform;
        _meshFilter = meshFilter;
    }

#pragma warning disable CS0067 // Part of the damageable's contract; a hit changes nothing to announce.
    public event Action? OnDamaged;
#pragma warning restore CS0067

    public DamageableTeam DamageableTeam => DamageableTeam.Crystal;

    public bool IsSpecial => false;

    public int Attackers { get; set; }

    /// <summary>Settings of the crystal side.</summary>
    public DamageableSettings Settings => _settings.Copy();

    public bool AttackersLimitReached() => Attackers > 1;

    public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown) => true;

    /// <summary>Reads the mesh's corners in world space; nothing is done with them yet.</summary>
    public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings)
    {
        var mesh = _meshFilter.Exists() ? _meshFilter!.Mesh : null;
        if (mesh is null || !_meshTransform.Exists())
            return;
        foreach (var vertex in mesh.Vertices)
            _ = _meshTransform!.TransformPoint(vertex);
    }
}
