using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One kind of tower: what a build spot places, its price, the kinds a built one can evolve into, its option
/// buttons and its presentation. The record itself is the identity; its name keys its unlock progress.
/// </summary>
public sealed class TowerType : Asset
{
    /// <summary>The button that builds this kind on a construction site.</summary>
    [Authored]
    private UI_TowerOption? _optionPrefab;

    /// <summary>Presentation text of the kind's upgrade.</summary>
    [Authored]
    private string _upgradeText = "";

    /// <summary>The button that evolves a built tower into this kind.</summary>
    [Authored]
    private UI_TowerEvolutionOption? _ui_evolutionOption;

    /// <summary>The tower a spot places for this kind.</summary>
    [Authored]
    private MonoTower? _constructionPrefab;

    /// <summary>The icon on the option buttons.</summary>
    [Authored]
    private Sprite? _optionIcon;

    /// <summary>Presentation image.</summary>
    [Authored]
    private Sprite? _silhouette;

    /// <summary>Presentation text.</summary>
    [Authored]
    private string _description = "";

    /// <summary>Whether the kind is available from the first start.</summary>
    [Authored]
    private bool _unlockedAtStart;

    /// <summary>The kind built when this one is chosen (itself or another) and its build price.</summary>
    [Authored]
    private TowerTypePurchaseSettings _settings = new();

    /// <summary>The kinds a built tower of this kind can evolve into.</summary>
    [Authored]
    private TowerType?[] _evolutions = [];

    /// <summary>The kind's name, the prefix of its save key.</summary>
    [Authored]
    private string _name = "Archer";

    /// <summary>The unlock progress that makes the kind available.</summary>
    [Authored]
    private int _required = 1;

    public UI_TowerOption? OptionPrefab => _optionPrefab;

    public string UpgradeText => _upgradeText;

    public UI_TowerEvolutionOption? UI_EvolutionOption => _ui_evolutionOption;

    public MonoTower? ConstructionPrefab => _constructionPrefab;

    public Sprite? OptionIcon => _optionIcon;

    public Sprite? Silhouette => _silhouette;

    public string Description => _description;

    public bool UnlockedAtStart => _unlockedAtStart;

    public TowerTypePurchaseSettings Settings => _settings;

    public TowerType?[] Evolutions => _evolutions;

    public new string Name => _name;

    public int Required => _required;

    public bool IsAnimated => MonoServices.Get<Towers>()?.IsAnimated(this) ?? false;

    public void SetAnimated() => MonoServices.Get<Towers>()?.SetAnimated(this);
}
