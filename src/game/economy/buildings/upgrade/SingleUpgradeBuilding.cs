using Velmora.Platform;

namespace Velmora;

/// <summary>What the single-upgrade buildings share: the world upgrade button and the one upgrade table.</summary>
public abstract class SingleUpgradeBuilding : UpgradeBuildingHost
{
    /// <summary>The world button that sells the upgrade.</summary>
    [Authored]
    private UI_WorldButtonUpgrade? _ui_upgrade;

    /// <summary>The upgrade table.</summary>
    [Authored]
    private UpgradeRequirementSettings[] _settings = [];

    protected UI_WorldButtonUpgrade? Button => _ui_upgrade;

    protected UpgradeRequirementSettings[] Table => _settings;
}
