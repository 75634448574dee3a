namespace Velmora;

/// <summary>The hospital's working state: it sells health levels through the world upgrade button.</summary>
public sealed class HospitalState(
    UI_WorldButtonUpgrade? button,
    ResourceType? type,
    UpgradeRequirementSettings[] settings,
    ConstructionSettings constructionSettings
) : WorldButtonUpgradeState(button, constructionSettings, new HealthUpgrade("Hospital_Upgrade", type, settings));
