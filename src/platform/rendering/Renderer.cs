namespace Velmora.Platform;

/// <summary>
/// Something drawn: it holds material slots and an optional property block. Reading
/// <see cref="Material"/> gives the renderer its own copy of the first slot, which from then on is also
/// its shared one.
/// </summary>
public abstract class Renderer : Component
{
    [Authored]
    private Material?[] _materials = [];

    [Authored]
    private bool _castShadows = true;

    private PropertyBlock? _block;
    private bool _ownsFirst;

    public bool CastShadows
    {
        get => _castShadows;
        set => _castShadows = value;
    }

    /// <summary>The shared materials, one per slot.</summary>
    public Material?[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value;
            _ownsFirst = false;
        }
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
                _materials = new Material?[1];
            _materials[0] = value;
            _ownsFirst = false;
        }
    }

    /// <summary>This renderer's own copy of the first material.</summary>
    public Material? Material
    {
        get
        {
            if (!_ownsFirst && SharedMaterial is { } shared)
            {
                _materials = [.. _materials];
                _materials[0] = shared.Clone();
                _ownsFirst = true;
            }
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    public PropertyBlock? PropertyBlock => _block;

    /// <summary>Applies colour overrides without touching any material.</summary>
    public void SetPropertyBlock(PropertyBlock? block) => _block = block?.Clone();

    /// <summary>The world-space box around what is drawn, for culling.</summary>
    public abstract Bounds WorldBounds { get; }
}
