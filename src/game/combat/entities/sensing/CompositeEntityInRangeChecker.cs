using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A creature's search for what it may attack: everything of type T within a radius whose damageable is of
/// another side and accepts the creature's hits. The list is reused from one search to the next.
/// </summary>
public sealed class CompositeEntityInRangeChecker<T>(EntityInRangeCheckerSettings settings)
    where T : class, IDamageableProvider
{
    private readonly List<Collider> _found = [];

    public EntityInRangeCheckerSettings _settings = settings;

    public List<T> Entities { get; } = [];

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    public void UpdateRadius(float radius) => _settings.UpdateRadius(radius);

    /// <summary>Refreshes <see cref="Entities"/>; whether it found anything.</summary>
    public bool Check(IDamageableProvider? provider, bool isInsideTown)
    {
        Entities.Clear();
        var asking = provider?.Damageable;
        if (asking is null)
        {
            // Without the asking side there is nothing to tell friend from foe by.
            Warnings.Log("Damageable Or Damageable Provider Is Null. Must Fix?");
            return false;
        }
        var centre = _settings.Transform;
        if (!centre.Exists())
        {
            Warnings.Log("Settings.Transform is null");
            return false;
        }
        var physics = centre.SceneObject.Scene?.Physics;
        if (physics is null)
            return false;
        physics.OverlapSphere(centre.Position, _settings.Radius, _found);
        foreach (var collider in _found)
        {
            if (!collider.Exists() || collider.GetComponent<T>() is not { } found)
                continue;
            // A provider whose damageable is not made yet cannot be hit yet.
            var damageable = found.Damageable;
            if (damageable is null)
                continue;
            if (
                damageable.DamageableTeam != asking.DamageableTeam
                && damageable.CanDamage(asking.DamageableTeam, isInsideTown)
                && !Entities.Contains(found)
            )
                Entities.Add(found);
        }
        return Entities.Count > 0;
    }

    /// <summary>The nearest of the last search; a tie goes to the later one. Only after a search that found something.</summary>
    public T GetClosest(Vector3 position)
    {
        var best = Entities[0];
        var bestDistance = Vector3.Distance(best.Transform.Position, position);
        foreach (var entity in Entities)
        {
            var distance = Vector3.Distance(entity.Transform.Position, position);
            if (distance <= bestDistance)
            {
                best = entity;
                bestDistance = distance;
            }
        }
        return best;
    }

    public void Remove(T item) => Entities.Remove(item);
}
