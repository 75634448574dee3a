using Velmora.Platform;

namespace Velmora;

/// <summary>The button over a built tower that evolves it into one of its kind's evolutions, when unlocked and paid for.</summary>
public sealed class UI_TowerEvolutionOption : UI_TowerOptionButton
{
    /// <summary>The look of a locked evolution; never shown.</summary>
    [Authored]
    private SceneObject? _locked;

    /// <summary>The look of an unlocked evolution; always shown.</summary>
    [Authored]
    private SceneObject? _unlocked;

    /// <summary>The locked look's picture.</summary>
    [Authored]
    private Image? _lockedImage;

    private Towers? _towers;

    public MonoTower? Tower { get; private set; }

    public TowerType? Type { get; private set; }

    public void Initialize(MonoTower tower, TowerType type)
    {
        _towers = MonoServices.Get<Towers>();
        Tower = tower;
        Type = type;
        UpdateVisualization();
    }

    public override void UpdateVisualization()
    {
        SetActive(_unlocked, true);
        SetActive(_locked, false);
        if (Type is null)
            return;
        var price = Type.Settings.Settings;
        Draw(Type.OptionIcon, price.Type?.Sprite, TowerCostText.For(TowerCostText.Balance(price.Type), price.Amount));
    }

    public override void Handle()
    {
        if (Type is null || !Tower.Exists() || _towers?.IsUnlocked(Type) != true)
            return;
        var price = Type.Settings.Settings;
        if (TowerCostText.Balance(price.Type) >= price.Amount)
            Tower!.StartBuilding(Type.Settings);
    }

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
