using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A presence sensor around the player: once a second it looks for damageable things within 8 m and tells
/// listeners whether anything is there.
/// </summary>
public sealed class WalkedInZone : Component
{
    private const float Radius = 8f;
    private const float Interval = 1f;

    /// <summary>The player whose own damageable is not counted.</summary>
    [Authored]
    private Truck? _player;

    /// <summary>The layers looked at.</summary>
    [Authored]
    private LayerMask _layerMask = new(-1);

    private readonly List<IDamageableProvider> _damageables = [];
    private readonly List<Collider> _found = [];
    private IDamageableProvider? _playerProvider;
    private float _timer;
    private int _previousCount;
    private bool _ran;

    public event Action? OnEntered;

    public event Action? OnExited;

    public IReadOnlyList<IDamageableProvider> Damageables => _damageables;

    /// <summary>The size of the list before the latest addition, or before a scan that found nothing.</summary>
    public int PreviousCount => _previousCount;

    protected override void Awakened() =>
        _playerProvider = _player.Exists() ? _player.SceneObject.GetComponent<IDamageableProvider>() : null;

    protected override void Frame()
    {
        if (!_ran)
        {
            _ran = true;
            _damageables.Clear();
        }
        _timer += GameTime.Delta;
        if (_timer < Interval)
            return;
        _timer = 0f;
        var before = _damageables.Count;
        _damageables.Clear();
        SceneObject.Scene?.Physics.OverlapSphere(Transform.Position, Radius, _found, _layerMask.Value);
        foreach (var collider in _found)
        {
            if (
                !collider.Exists()
                || collider.SceneObject.GetComponent<IDamageableProvider>() is not { } provider
                || ReferenceEquals(provider, _playerProvider)
            )
                continue;
            _previousCount = _damageables.Count;
            _damageables.Add(provider);
            OnEntered?.Invoke();
        }
        if (_damageables.Count > 0)
            return;
        if (_previousCount >= 1)
            _previousCount = before;
        OnExited?.Invoke();
    }
}
