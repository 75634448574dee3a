namespace Velmora;

/// <summary>Counts the player's arrows, kept under "Weapon_Attack_Count_Data", for the analytics.</summary>
public sealed class WeaponAttackCount : MonoService
{
    private IIntPersistence? _persistence;

    public int Count { get; private set; }

    protected override void Initialization()
    {
        _persistence = new PreferencesIntPersistence("Weapon_Attack_Count_Data", 0);
        Load();
    }

    /// <summary>Counts one arrow; the count stops at the largest 32-bit integer rather than wrap round.</summary>
    public void Increment()
    {
        Count = Resource.Clamped((long)Count + 1);
        Debugger.Logger<DebugLogger>().Log("Attack Count Incremented :: " + Count, SceneObject);
        Save();
    }

    public void Restart()
    {
        Count = 0;
        Save();
    }

    public void LogEvent() =>
        MonoServices
            .Get<GameAnalyticsEvents>()
            ?.CreateDesignEvent("Attack_Count:" + (MonoServices.Get<Levels>()?.GetLevelName() ?? ""), Count);

    public void Save() => _persistence?.Save(Count);

    /// <summary>Reads the stored count; one below zero, which no play writes, reads as none.</summary>
    public void Load() => Count = Math.Max(0, _persistence?.Load() ?? 0);
}
