namespace Velmora;

/// <summary>The blacksmith's working state: it sells damage levels through the world upgrade button.</summary>
public sealed class BlacksmithState(
    UI_WorldButtonUpgrade? button,
    ResourceType? type,
    UpgradeRequirementSettings[] settings,
    ConstructionSettings constructionSettings
) : WorldButtonUpgradeState(button, constructionSettings, new DamageUpgrade("Blacksmith_Upgrade", type, settings, null))
{
    /// <summary>Binds the button, then shows the stages reached.</summary>
    public override void Begin(bool starting)
    {
        base.Begin(starting);
        ShowSteps();
    }
}
