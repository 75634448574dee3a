using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The world renderers that go dark with the weapon level-up: while the scene is blackened every listed renderer
/// is switched off, and once it is lit again every one is switched back on.
/// </summary>
public sealed class AllRenderers : MonoService
{
    private readonly List<Renderer> _renderers = [];
    private UI_LevelUp_Weapon? _level_weapon;

    protected override void Initialization() => _level_weapon = MonoServices.Get<UI_LevelUp_Weapon>();

    public void Add(Renderer renderer)
    {
        if (!_renderers.Contains(renderer))
            _renderers.Add(renderer);
    }

    public void Remove(Renderer renderer) => _renderers.Remove(renderer);

    /// <summary>Lists each of a component's renderers, as the senders do when enabled.</summary>
    public void Add(IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            Add(renderer);
    }

    public void Remove(IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            Remove(renderer);
    }

    protected override void LateFrame()
    {
        // Every pass sets them again, so a renderer its own object switches on in the dark goes off at once.
        var dark = _level_weapon.Exists() && _level_weapon!.Blackened;
        foreach (var renderer in _renderers)
        {
            if (renderer.Exists() && renderer.Enabled == dark)
                renderer.Enabled = !dark;
        }
    }
}
