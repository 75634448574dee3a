using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A box trigger that lists the damageable things of one team standing in it, in the order they came, and
/// hurts them on demand: each damageable once per call, however many of its pieces are listed.
/// </summary>
public sealed class SpecificCollider : Component
{
    private readonly List<IDamageableProvider> _damageables = [];
    private readonly HashSet<IDamageable> _damaged = new(ReferenceEqualityComparer.Instance);
    private SpawnedPlayer? _spawnedPlayer;
    private BoxCollider? _collider;
    private float _damage;
    private KnockbackSettings _knockbackSettings = new();
    private DamageableTeam _damagerTeam;
    private Transform? _host;
    private DamageableTeam _onlyAllowTeam;

    /// <summary>Whether a newly listed thing is hurt at once.</summary>
    public bool DamageEntered { get; private set; }

    public IReadOnlyList<IDamageableProvider> Damageables => _damageables;

    public void Initialize(
        float damage,
        KnockbackSettings knockback,
        DamageableTeam damagerTeam,
        Transform? host,
        DamageableTeam onlyAllowTeam
    )
    {
        _damage = damage;
        _knockbackSettings = knockback;
        _damagerTeam = damagerTeam;
        _host = host;
        _onlyAllowTeam = onlyAllowTeam;
        _collider = GetComponent<BoxCollider>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
    }

    public void SetRadius(Vector3 size)
    {
        if (_collider.Exists())
            _collider.Size = size;
    }

    public void UpdateDamage(float damage) => _damage = damage;

    public void SetDamageEntered(bool damageEntered) => DamageEntered = damageEntered;

    /// <summary>Empties the list, as a box taken again from its pool starts.</summary>
    public void Clear() => _damageables.Clear();

    /// <summary>Hurts every listed damageable once, with feedback on every listed piece; the flag has no effect.</summary>
    public void DamageAll(bool animate)
    {
        _damaged.Clear();
        for (var i = _damageables.Count - 1; i >= 0; i--)
        {
            var provider = _damageables[i];
            var damageable = provider.Damageable;
            if (damageable is null || !damageable.CanDamage(_damagerTeam, false))
            {
                _damageables.RemoveAt(i);
                continue;
            }
            provider.Animate();
            if (_damaged.Add(damageable) && _host.Exists())
                damageable.Damage(_host, _damage, _knockbackSettings);
        }
    }

    /// <summary>The nearest listed thing still there; the first listed wins a tie, and stands when none is.</summary>
    public IDamageableProvider? GetClosest(Transform from)
    {
        if (_damageables.Count == 0)
            return null;
        var best = _damageables[0];
        var bestDistance = float.MaxValue;
        foreach (var provider in _damageables)
        {
            if (provider.Destroyed || !provider.Transform.Exists())
                continue;
            var distance = Vector3.Distance(provider.Transform.Position, from.Position);
            if (distance < bestDistance)
            {
                best = provider;
                bestDistance = distance;
            }
        }
        return best;
    }

    protected override void TriggerStayed(Collider other)
    {
        if (other.SceneObject.GetComponent<IDamageableProvider>() is not { } provider)
            return;
        var damageable = provider.Damageable;
        if (
            damageable is null
            || damageable.DamageableTeam != _onlyAllowTeam
            || provider.Destroyed
            || !damageable.CanDamage(_damagerTeam, false)
            || _damageables.Contains(provider)
        )
            return;
        if (DamageEntered && _host.Exists())
            damageable.Damage(_host, _damage, _knockbackSettings);
        _damageables.Add(provider);
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.SceneObject.GetComponent<IDamageableProvider>() is { } provider)
            _damageables.Remove(provider);
    }

    protected override void LateFrame()
    {
        if (_host.Exists())
            Transform.LocalEulerAngles = _host.LocalEulerAngles;
    }
}
