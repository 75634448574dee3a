namespace Velmora;

/// <summary>
/// The building kinds whose working state runs, so that other buildings and quests can tell whether the exchanger
/// or the worker building exists yet. Kept in memory only: each run rebuilds it as working states begin.
/// </summary>
public sealed class UnlockedBuildings : MonoService
{
    public List<BuildingType> BuildingTypes { get; } = [];

    /// <summary>The worker building that the building quest follows; a scene may set it.</summary>
    public WorkerBuilding? WorkerQuest { get; set; }

    /// <summary>The weapon building that the building quest follows; a scene may set it.</summary>
    public WeaponBuilding? WeaponQuest { get; set; }

    /// <summary>Nothing to start.</summary>
    protected override void Initialization() { }

    public void Unlock(BuildingType type)
    {
        if (!BuildingTypes.Contains(type))
            BuildingTypes.Add(type);
    }

    public void Lock(BuildingType type) => BuildingTypes.Remove(type);

    public bool IsUnlocked(BuildingType type) => BuildingTypes.Contains(type);
}
