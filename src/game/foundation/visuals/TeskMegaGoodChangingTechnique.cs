using Velmora.Platform;

namespace Velmora;

/// <summary>A material switch by an upgrade building's progress that does nothing; its event is never raised.</summary>
public sealed class TeskMegaGoodChangingTechnique : Component
{
    /// <summary>The materials it would switch between.</summary>
    [Authored]
    public Material?[] material = [];

    /// <summary>The place in the list of the material it would draw.</summary>
    [Authored]
    public int x;

    /// <summary>The renderer it would draw with the material.</summary>
    [Authored]
    public Renderer? rend;

    /// <summary>The building whose upgrades it would follow.</summary>
    [Authored]
    public UpgradeBuildingHost? UpgradePath;

#pragma warning disable CS0067 // Listeners may attach; nothing raises it.
    public event Action? OnUpdated;
#pragma warning restore CS0067

    /// <summary>Does nothing.</summary>
    public void SetMaterial() { }
}
