/*
 * Computes its progress at each read instead of counting events: Begin looks up the unlocked
 * buildings, and completion, fill and text are derived from them. Until Begin has run that
 * reference is null, so the quest reads as incomplete with a fill of 0. For the Helper and Weapon
 * kinds, fill and text come from the matching building while it exists, but completion still rests
 * on the unlock alone.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Buy a building of a kind; complete while that kind is unlocked.</summary>
public sealed class UnlockedBuildingQuest : Quest
{
    /// <summary>The kind of building to buy.</summary>
    [Authored]
    private BuildingType _buildingType;

#pragma warning disable CS0169 // Declared like the counting kinds' store; this kind stores nothing to bind.
    private IIntPersistence? _persistence;
#pragma warning restore CS0169

    private UnlockedBuildings? _unlockedBuildings;

    private bool Unlocked => _unlockedBuildings is not null && _unlockedBuildings.IsUnlocked(_buildingType);

    public override string Description => "Buy " + _buildingType + " Building";

    public override bool Completed => Unlocked;

    /// <summary>
    /// A building found for the kind decides the fill even once unlocked; the plain 1 or 0 applies
    /// only when neither lookup gives one.
    /// </summary>
    public override float Percentage =>
        WorkerSite() is { } worker ? worker.Percentage
        : WeaponSite() is { } weapon ? weapon.Percentage
        : Unlocked ? 1f
        : 0f;

    public override string CurrentTotalText =>
        WorkerSite() is { } worker ? worker.CurrentTotalText
        : WeaponSite() is { } weapon ? weapon.CurrentTotalText
        : "0" + " / " + "1";

    /// <summary>Stores nothing.</summary>
    public override void PersistenceInitialization() { }

    /// <summary>Stores nothing.</summary>
    public override void Load() { }

    /// <summary>Stores nothing.</summary>
    public override void Save() { }

    public override void Begin() => _unlockedBuildings = MonoServices.Get<UnlockedBuildings>();

    /// <summary>Follows no event.</summary>
    public override void End() { }

    /// <summary>
    /// Null for any kind but Helper, or when the building is gone, so callers fall through to their
    /// next source.
    /// </summary>
    private WorkerBuilding? WorkerSite() =>
        _buildingType == BuildingType.Helper && _unlockedBuildings?.WorkerQuest is { } building && building.Exists()
            ? building
            : null;

    private WeaponBuilding? WeaponSite() =>
        _buildingType == BuildingType.Weapon && _unlockedBuildings?.WeaponQuest is { } building && building.Exists()
            ? building
            : null;
}
