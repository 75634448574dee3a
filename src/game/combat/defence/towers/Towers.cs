using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The tower kinds and their unlock progress: build spots offer only unlocked kinds and built towers only
/// unlocked evolutions. Every search goes in the authored order of the kinds.
/// </summary>
public sealed class Towers : MonoService
{
    /// <summary>Every tower kind, in the order of all searches.</summary>
    [Authored]
    private TowerType?[] _types = [];

    private Tower[] _towers = [];

    protected override void Initialization() =>
        _towers = [.. _types.OfType<TowerType>().Select(type => new Tower(type, type.UnlockedAtStart))];

    public bool IsUnlocked(TowerType? type) => _towers.Any(tower => tower.Type == type && tower.Unlocked);

    /// <summary>The kind of that name, or none.</summary>
    public TowerType? Get(string? name) =>
        name is null ? null : _types.FirstOrDefault(type => type is not null && type.Name == name);

    public bool Exists(TowerType? find) => find is not null && Array.IndexOf(_types, find) >= 0;

    /// <summary>The developer panel's unlock: a hundred points of progress on every kind.</summary>
    public void UnlockAll()
    {
        foreach (var tower in _towers)
            tower.Increase(100);
    }

    /// <summary>One point of progress for the first locked kind, which it returns; nothing when all are unlocked.</summary>
    public Tower? GetLockedByOrder()
    {
        var tower = _towers.FirstOrDefault(tower => !tower.Unlocked);
        tower?.Increase(1);
        return tower;
    }

    public Tower? GetLastUnlocked() => _towers.LastOrDefault(tower => tower.Unlocked);

    public Tower? GetTowerEvolvedFrom(TowerType? type) =>
        type is null ? null : _towers.FirstOrDefault(tower => tower.HasEvolution(type));

    public bool IsAnimated(TowerType? type) => _towers.FirstOrDefault(tower => tower.Type == type)?.Animated ?? false;

    public void SetAnimated(TowerType? type)
    {
        foreach (var tower in _towers)
        {
            if (tower.Type == type)
                tower.SetAnimated();
        }
    }
}
