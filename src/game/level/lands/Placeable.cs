using Velmora.Platform;

namespace Velmora;

/// <summary>
/// An object that belongs to the land it stands on: the land takes it under its finished ground, so it appears
/// with the land, and its renderers go dark with the level-up while it is enabled.
/// </summary>
public sealed class Placeable : Component
{
    private Renderer[] _renderers = [];
    private AllRenderers? _allRenderers;

    /// <summary>Whether a land has taken it.</summary>
    public bool WasPlaced;

    protected override void Awakened()
    {
        _renderers = GetComponentsInChildren<Renderer>();
        _allRenderers = MonoServices.Get<AllRenderers>();
    }

    protected override void BecameEnabled() => _allRenderers?.Add(_renderers);

    protected override void BecameDisabled() => _allRenderers?.Remove(_renderers);

    public void Place(Transform parent)
    {
        Transform.SetParent(parent);
        WasPlaced = true;
    }
}
