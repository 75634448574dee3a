using Velmora.Platform;

namespace Velmora;

/// <summary>The panel of the bonus round; nothing shows it yet.</summary>
public sealed class UI_BonusMinigame : MonoService
{
    /// <summary>The panel's root.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Nothing to start.</summary>
    protected override void Initialization() { }

    public void Begin() => _visuals?.SetActive(true);

    public void End() => _visuals?.SetActive(false);
}
