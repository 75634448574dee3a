using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Remembers that the tutorial monsters were beaten, for good: once any one of them is gone the flag is set,
/// and on later visits the listed objects are removed.
/// </summary>
public sealed class SaveableEntities : Component
{
    /// <summary>The key of the flag.</summary>
    public const string Key = "Tutorial_Monsters_Defeated";

    /// <summary>The tutorial monsters.</summary>
    [Authored]
    private SceneObject?[] _monsters = [];

    /// <summary>The objects removed once the monsters were beaten.</summary>
    [Authored]
    private SceneObject?[] _deleteEntities = [];

    private bool _tutorialMonstersDefeated;
    private IBoolPersistence? _persistence;

    protected override void Awakened()
    {
        _persistence = new PreferencesBoolPersistence(Key, false);
        _tutorialMonstersDefeated = _persistence.Load();
    }

    protected override void Started()
    {
        if (!_tutorialMonstersDefeated)
            return;
        foreach (var entity in _deleteEntities)
        {
            if (entity.Exists())
                Destroy(entity!);
        }
    }

    protected override void Frame()
    {
        if (_tutorialMonstersDefeated)
            return;
        foreach (var monster in _monsters)
        {
            if (monster.Exists())
                continue;
            _tutorialMonstersDefeated = true;
            _persistence?.Save(true);
            return;
        }
    }
}
