using Velmora.Platform;

namespace Velmora;

/// <summary>Hands the renderers of its object and its children to <see cref="AllRenderers"/> while it is enabled.</summary>
public sealed class SendRenderersToAll : Component
{
    private AllRenderers? _allRenderers;
    private Renderer[] _renderers = [];

    protected override void Awakened()
    {
        _renderers = GetComponentsInChildren<Renderer>(true);
        _allRenderers = MonoServices.Get<AllRenderers>();
    }

    protected override void BecameEnabled() => _allRenderers?.Add(_renderers);

    protected override void BecameDisabled() => _allRenderers?.Remove(_renderers);
}
