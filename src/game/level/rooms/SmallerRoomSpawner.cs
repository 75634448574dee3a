/*
 * Runs one position's spawning as a routine on the owning component. The constructor loads the
 * saved flag, adds harvests to the floor's totals and calls Begin, unless a consumable was already
 * used up. Spawn hands each instance Decrement as its callback, which lowers the live count the
 * respawn loop watches.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One spawn position of a spawn point: it keeps up to the point's limit of live instances there, respawns after a
/// random delay, and remembers for the level that a consumable thing placed there was used up.
/// </summary>
public sealed class SmallerRoomSpawner
{
    private readonly Vector3 _position;
    private readonly RoomSpawner _spawner;
    private readonly Component _behaviour;
    private readonly IBoolPersistence _persistence;
    private readonly HarvestedCrystals? _harvested;
    private readonly RoomSpawnerType _spawnerType;
    private readonly DeleteOnLevelUpdated? _deleteables;
    private bool _decremented;
    private int _current;
    private Routine? _routine;

    public SmallerRoomSpawner(Component behaviour, RoomSpawner spawner, Vector3 position, int index)
    {
        _position = position;
        _spawner = spawner;
        _behaviour = behaviour;
        _spawnerType = spawner.RoomSpawnerType;
        _harvested = MonoServices.Get<HarvestedCrystals>();
        _deleteables = MonoServices.Get<DeleteOnLevelUpdated>();
        var level = MonoServices.Get<Levels>()?.Index ?? 0;
        var key = string.Create(CultureInfo.InvariantCulture, $"Level-{level}_{spawner.UniqueID?.uniqueId}_{index}");
        _deleteables?.Add(key);
        _persistence = new PreferencesBoolPersistence(key, false);
        _decremented = _persistence.Load();

        // Totals grow before the used-up check below, so a harvest already taken still counts.
        // This reads the spawner's template, which must therefore be set before construction.
        if (_spawnerType.IsHarvest() && spawner.Spawnable is Harvest harvest)
        {
            _harvested?.IncreaseTotal(harvest.HarvestSettings?.Balance ?? 0);
            if (_spawnerType != RoomSpawnerType.Crystal)
                _harvested?.IncreaseTotalCount();
        }
        // The flag is saved for every kind but only consumables obey it; a plain Crystal starts
        // again even when it is set.
        if (_spawnerType.IsConsumable() && _decremented)
            return;
        Begin();
    }

    public event Action? OnDecremented;

    public void Begin()
    {
        // Stopping first keeps two loops from filling the same position.
        Stop();
        _routine = _behaviour.StartRoutine(Co_Spawn());
    }

    public void Stop()
    {
        if (_routine is null)
            return;
        _behaviour.StopRoutine(_routine);
        _routine = null;
    }

    public void Spawn()
    {
        var template = _spawner.Spawnable;
        if (_current >= _spawner.Limit || !template.Exists())
            return;
        var spawned = Component.Instantiate(template, _spawner.Parent);
        // Counted before placing, because an instance that goes during its own Spawn calls
        // Decrement at once: 0, 1, 0. Counting afterwards would leave 1 with nothing alive.
        Increment();
        spawned.Spawn(_position, Decrement, false);
    }

    /// <summary>Counts one more live instance.</summary>
    public void Increment() => _current = _current == int.MaxValue ? int.MaxValue : _current + 1;

    public void Decrement(RoomSpawnable spawnable)
    {
        // An instance that goes because its whole level is torn down was not used up: the next load must place it.
        if (!_behaviour.IsBeingDestroyed)
        {
            _decremented = true;
            _persistence.Save(true);
        }
        _current = Math.Max(0, _current - 1);
        OnDecremented?.Invoke();
    }

    private IEnumerator Co_Spawn()
    {
        _current = 0;
        if (_spawner.StartingDelay > float.Epsilon)
            yield return new WaitSeconds(_spawner.StartingDelay);
        Spawn();
        // Without respawning the routine ends after one attempt, so switching it on later needs a
        // new Begin. With it, a limit of 3 fills one instance per delay, even if none has gone.
        while (_spawner.ShouldRespawn)
        {
            if (_current < _spawner.Limit && _spawner.Spawnable.Exists())
            {
                yield return new WaitSeconds(GameRandom.Range(_spawner.Rate.X, _spawner.Rate.Y));
                // Respawning can be switched off during the wait, so it is checked again; Spawn
                // itself rechecks limit and template.
                if (!_spawner.ShouldRespawn)
                    yield break;
                Spawn();
            }
            else
                yield return null;
        }
    }
}
