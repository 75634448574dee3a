using Velmora.Platform;

namespace Velmora;

/// <summary>Gives an object's meshes a golden look while a power-up runs, and their own materials back after.</summary>
public sealed class PowerupMaterialChanger : Component
{
    /// <summary>The golden look.</summary>
    [Authored]
    private Material? _goldenMaterial;

    private MeshRenderer[] _renderers = [];
    private SpawnedPlayer? _spawnedPlayer;
    private RenderersMaterialsGroup _groups = new([]);
    private bool _golden;

    protected override void Awakened()
    {
        _renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _groups = new RenderersMaterialsGroup(_renderers);
    }

    public void SetMaterial(Material material) => _groups.UpdateMaterialToSpecific(material);

    /// <summary>Gives every renderer the materials it had when the object was made.</summary>
    public void SetMaterial() => _groups.UpdateMaterialToDefault();
}
