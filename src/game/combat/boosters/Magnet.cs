using Velmora.Platform;

namespace Velmora;

/// <summary>Draws its objects to itself while the magnet booster is active.</summary>
public sealed class Magnet : Component
{
    /// <summary>The objects it draws.</summary>
    [Authored]
    private List<Transform?> _attractables = [];

    private Boosters? _boosters;

    protected override void Awakened() => _boosters = MonoServices.Get<Boosters>();

    protected override void Frame()
    {
        if (_attractables.Count == 0 || !_boosters.Exists() || !_boosters.Available<MagnetBooster>())
            return;
        _boosters.Get<MagnetBooster>()!.Attract(Transform, _attractables);
    }

    public void TryRemove(Transform transform) => _attractables.Remove(transform);
}
