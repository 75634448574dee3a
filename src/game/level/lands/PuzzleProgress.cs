using Velmora.Platform;

namespace Velmora;

/// <summary>A zone that opens every puzzle panel while the player stands in it.</summary>
public sealed class PuzzleProgress : Component
{
    /// <summary>The sensor that notices the player.</summary>
    [Authored]
    private PlayerDetection? _detection;

    public static event Action? OnEntered;

    public static event Action? OnClosed;

    protected override void BecameEnabled()
    {
        if (!_detection.Exists())
            return;
        _detection.OnEntered += Show;
        _detection.OnClosed += Hide;
    }

    protected override void BecameDisabled()
    {
        if (!_detection.Exists())
            return;
        _detection.OnEntered -= Show;
        _detection.OnClosed -= Hide;
    }

    public void Show() => OnEntered?.Invoke();

    public void Hide() => OnClosed?.Invoke();
}
