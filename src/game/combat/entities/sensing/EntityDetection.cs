using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A tower's search for what it may shoot: damageables within its radius that accept its side's hits.</summary>
public sealed class EntityDetection : Component
{
    /// <summary>The side the tower hits as.</summary>
    [Authored]
    private DamageableTeam _team;

    /// <summary>A side never collected.</summary>
    [Authored]
    private DamageableTeam _ignore;

    /// <summary>World units.</summary>
    [Authored]
    private float _radius = 5f;

    private readonly List<IDamageableProvider> _entities = [];
    private readonly List<Collider> _found = [];

    public IReadOnlyList<IDamageableProvider> Entities => _entities;

    public void Check()
    {
        _entities.Clear();
        SceneObject.Scene?.Physics.OverlapSphere(Transform.Position, _radius, _found);
        foreach (var collider in _found)
        {
            if (!collider.Exists() || collider.GetComponent<IDamageableProvider>() is not { } provider)
                continue;
            var damageable = provider.Damageable;
            if (damageable is null || damageable.DamageableTeam == _ignore)
                continue;
            if (damageable.CanDamage(_team, false) && !_entities.Contains(provider))
                _entities.Add(provider);
        }
    }

    /// <summary>The nearest of the last search, a tie going to the later one; nothing when it found nothing.</summary>
    public IDamageableProvider? GetClosest(Transform to)
    {
        IDamageableProvider? best = null;
        var bestDistance = float.MaxValue;
        foreach (var entity in _entities)
        {
            var distance = Vector3.Distance(entity.Transform.Position, to.Position);
            if (distance <= bestDistance)
            {
                best = entity;
                bestDistance = distance;
            }
        }
        return best;
    }

    public void UpdateSettings(float radius) => _radius = radius;
}
