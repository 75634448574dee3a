using Velmora.Platform;

namespace Velmora;

/// <summary>A model that wears the golden material while gold mode is on and its own materials otherwise.</summary>
public sealed class SetVisualBasedOnGolden : Component
{
    /// <summary>Worn by every renderer below while gold mode is on.</summary>
    [Authored]
    private Material? _golden;

    /// <summary>Follows gold mode every frame.</summary>
    [Authored]
    private bool _tickUpdate = true;

    private readonly List<RendererMaterialGroup> _groups = [];
    private bool _isDefault = true;
    private SpecialRegularEvent? _event;

    protected override void Awakened()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            _groups.Add(new RendererMaterialGroup(renderer, renderer.SharedMaterial));
        _event = MonoServices.Get<SpecialRegularEvent>();
    }

    protected override void Frame()
    {
        if (!_tickUpdate)
            return;
        if (!_event.Exists())
            SetDefault();
        else if (_event.IsGold && _isDefault)
            SetGolden();
        else if (!_event.IsGold && !_isDefault)
            SetDefault();
    }

    public void SetGolden()
    {
        _isDefault = false;
        foreach (var group in _groups)
        {
            if (group.Renderer.Exists())
                group.Renderer.SharedMaterial = _golden;
        }
    }

    public void SetDefault()
    {
        _isDefault = true;
        foreach (var group in _groups)
        {
            if (group.Renderer.Exists())
                group.Renderer.SharedMaterial = group.Material;
        }
    }
}
