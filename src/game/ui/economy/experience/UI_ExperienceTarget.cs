using Velmora.Platform;

namespace Velmora;

/// <summary>Publishes the screen point that flights to the experience bar aim at.</summary>
public sealed class UI_ExperienceTarget : MonoService
{
    [Authored]
    private RectTransform? _target;

    public RectTransform? Target => _target;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }
}
