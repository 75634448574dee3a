using Velmora.Platform;

namespace Velmora;

/// <summary>The button over an empty construction site that builds one tower kind there, when the player can pay.</summary>
public sealed class UI_TowerOption : UI_TowerOptionButton
{
    /// <summary>The kind to build and its price.</summary>
    public TowerTypePurchaseSettings Settings { get; private set; } = new();

    /// <summary>The site it builds on.</summary>
    public TowerConstruction? Tower { get; private set; }

    public void Initialize(TowerType? type, ResourceTypeIntGroup settings, TowerConstruction tower)
    {
        Settings = new TowerTypePurchaseSettings { Type = type, Settings = settings };
        Tower = tower;
        UpdateVisualization();
    }

    public override void UpdateVisualization()
    {
        if (!Tower.Exists() || Settings.Type is null)
            return;
        var price = Settings.Settings;
        // The colour weighs this button's price; the amount written is the kind's own.
        Draw(
            Settings.Type.OptionIcon,
            price.Type?.Sprite,
            TowerCostText.For(TowerCostText.Balance(price.Type), price.Amount, Settings.Type.Settings.Settings.Amount)
        );
    }

    public override void Handle()
    {
        var price = Settings.Settings;
        if (Tower.Exists() && TowerCostText.Balance(price.Type) >= price.Amount)
            Tower!.StartBuilding(Settings);
    }
}
