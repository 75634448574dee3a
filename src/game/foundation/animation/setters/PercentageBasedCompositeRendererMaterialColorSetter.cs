using Velmora.Platform;

namespace Velmora;

/// <summary>A hit flash: gives a group of renderers one material and puts theirs back a moment after the last hit.</summary>
public sealed class PercentageBasedCompositeRendererMaterialColorSetter : Component
{
    /// <summary>The material the renderers flash with.</summary>
    [Authored]
    private Material? _materialToUse;

    /// <summary>The renderers that flash.</summary>
    [Authored]
    private Renderer?[] _renderers = [];

    /// <summary>How long the flash lasts after the last hit, in seconds.</summary>
    [Authored]
    private float _duration = 0.25f;

    private RendererMaterialGroup?[] _groups = [];
    private WaitAndExecute? _waitAndExecute;

    protected override void Awakened()
    {
        _waitAndExecute = new WaitAndExecute(this);
        _groups = [.. _renderers.Select(r => r.Exists() ? new RendererMaterialGroup(r, r.Material) : null)];
    }

    protected override void BecameEnabled()
    {
        SetToNormal();
        _waitAndExecute?.Stop();
    }

    /// <summary>Flashes; the value is not used.</summary>
    public void Set(float percentage)
    {
        foreach (var renderer in _renderers)
        {
            if (renderer.Exists() && _materialToUse is not null)
                renderer.Material = _materialToUse;
        }
        _waitAndExecute?.Begin(_duration, SetToNormal);
    }

    public void SetToNormal()
    {
        foreach (var group in _groups)
        {
            if (group is not null && group.Renderer.Exists())
                group.Renderer.Material = group.Material;
        }
    }

    /// <summary>Remembers each renderer's present material anew; nothing calls it.</summary>
    public void UpdateMaterial()
    {
        foreach (var group in _groups)
        {
            if (group is not null && group.Renderer.Exists())
                group.UpdateMaterial(group.Renderer.Material);
        }
    }
}
