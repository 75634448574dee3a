using Velmora.Platform;

namespace Velmora;

/// <summary>Where a fighter holds and shows its two weapons, and the two slots: melee first, ranged second.</summary>
public sealed class AttackSystemSettings
{
    /// <summary>The hand the bow hangs from.</summary>
    public Transform? Holder;

    /// <summary>The hand the sword hangs from.</summary>
    public Transform? MeleeHolder;

    /// <summary>Where arrows leave.</summary>
    public Transform? ShotPivot;

    /// <summary>The bow shown before the first equip.</summary>
    public SceneObject? StartingPrefab;

    /// <summary>The sword shown before the first equip.</summary>
    public SceneObject? StartingMeleePrefab;

    /// <summary>The mesh swapped for a weapon's look, when looks are swapped rather than placed.</summary>
    public MeshFilter? Filter;

    /// <summary>The renderer whose material is swapped with the mesh.</summary>
    public MeshRenderer? Renderer;

    /// <summary>Slot 0 holds the sword, slot 1 the bow.</summary>
    public Attack?[] Attacks = new Attack?[2];
}
