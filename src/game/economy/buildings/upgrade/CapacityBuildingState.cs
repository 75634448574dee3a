namespace Velmora;

/// <summary>The capacity building's working state: it sells room in the player's bag through the world upgrade button.</summary>
public sealed class CapacityBuildingState(
    UI_WorldButtonUpgrade? button,
    ResourceType? type,
    UpgradeRequirementSettings[] settings,
    ConstructionSettings constructionSettings
)
    : WorldButtonUpgradeState(
        button,
        constructionSettings,
        new CapacityUpgrade("Capacity_Upgrade", type, settings, null)
    );
