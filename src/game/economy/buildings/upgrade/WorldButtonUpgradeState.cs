using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the working states of the single-upgrade buildings share: one upgrade, sold through the world upgrade
/// button beside the building, and the building's stages shown by its level.
/// </summary>
public abstract class WorldButtonUpgradeState : State
{
    private readonly UI_WorldButtonUpgrade? _button;
    private readonly ConstructionSettings _settings;

    protected WorldButtonUpgradeState(UI_WorldButtonUpgrade? button, ConstructionSettings settings, Upgrade upgrade)
    {
        _button = button;
        _settings = settings.Copy();
        Upgrade = upgrade;
    }

    public Upgrade Upgrade { get; }

    /// <summary>Binds the button to the upgrade.</summary>
    public override void Begin(bool starting)
    {
        if (_button.Exists())
            _button!.Initialize(Upgrade);
    }

    public override void Tick() => ShowSteps();

    protected void ShowSteps() => Upgrade.UpdateBuildingsBasedOnLevel(_settings.Steps, Upgrade.Index);
}
