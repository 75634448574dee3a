using Velmora.Platform;

namespace Velmora;

/// <summary>Tells anyone listening when the player walks into or out of a dungeon gate's zone.</summary>
public sealed class DungeonGate : Component
{
    /// <summary>The gate's zone.</summary>
    [Authored]
    private PlayerDetection? _detection;

    public static event Action? OnEntered;

    public static event Action? OnClosed;

    protected override void BecameEnabled()
    {
        if (!_detection.Exists())
            return;
        _detection!.OnEntered += Entered;
        _detection.OnClosed += Closed;
    }

    protected override void BecameDisabled()
    {
        if (!_detection.Exists())
            return;
        _detection!.OnEntered -= Entered;
        _detection.OnClosed -= Closed;
    }

    private static void Entered() => OnEntered?.Invoke();

    private static void Closed() => OnClosed?.Invoke();
}
