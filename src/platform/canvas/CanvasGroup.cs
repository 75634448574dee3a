namespace Velmora.Platform;

/// <summary>
/// Fades and switches a part of the interface as one: its alpha multiplies down the tree, presses pass
/// through it when it does not block them (faders, banners, hints), and nothing inside it responds to
/// presses while it is not interactable (the presses still stop there).
/// </summary>
public sealed class CanvasGroup : Component
{
    [Authored]
    private float _alpha = 1f;

    [Authored]
    private bool _interactable = true;

    /// <summary>Whether the graphics inside catch presses; off lets presses through to what lies below.</summary>
    [Authored]
    private bool _blocksRaycasts = true;

    /// <summary>Transparency, 0 (invisible) to 1; multiplied with the groups above.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Maths.Clamp01(value);
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }
}
