using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The base of the towers a build site places. A tower is first a construction paid for in its zone; once
/// paid, its kind's working state runs. Buying an upgrade level sends it back into construction at that
/// level's price, and a built tower offers buttons that evolve it into the unlocked kinds its type lists.
/// </summary>
public abstract class MonoTower : Component, IDisposable, IContentValidator
{
    /// <summary>The finished building, hidden during construction.</summary>
    [Authored]
    private SceneObject? _constructed;

    /// <summary>Completed places the tower already built.</summary>
    [Authored]
    private ConstructionType _constructionType;

    /// <summary>The payment zone's template.</summary>
    [Authored]
    private ConstructionZone? _constructionZonePrefab;

    /// <summary>Zone placement, scaffold and steps; the price comes from the kind.</summary>
    [Authored]
    private ConstructionSettings _constructionSettings = new();

    /// <summary>Shown while the tower has evolution buttons.</summary>
    [Authored]
    private SceneObject? _buildingObject;

    /// <summary>Tells when the player's vehicle comes near.</summary>
    [Authored]
    private PlayerDetection? _playerDetection;

    /// <summary>The upgrade's resource, prices, canvas and button template.</summary>
    [Authored]
    private PurchasableUpgradeSettings _purchasableSettings = new();

    /// <summary>Parts shown from an upgrade level on.</summary>
    [Authored]
    private GameObjectIntGroup?[] _objectSettings = [];

    /// <summary>The part lifted as the upgrade nears its top level.</summary>
    [Authored]
    private LiftingVisualizationSettings _liftingSettings = new();

    private IStateMachine? _stateMachine;
    private PurchasableUpgradeBasedVisualization[] _purchasableVisualizations = [];
    private Construction? _created;
    private ConstructionState? _constructionState;
    private TowerConstruction? _construction;
    private Spline?[] _spline = [];
    private readonly List<UI_TowerEvolutionOption> _options = [];
    private UI_PurchasableUpgradeOption? _upgradeOption;
    private bool _begun;

    public PurchasableUpgrade Purchasable { get; private set; } = null!;

    public TowerType? Type { get; private set; }

    /// <summary>The pay-to-build record, shared with the site's key.</summary>
    public Construction? Created => _created;

    /// <summary>Whether the working state is current.</summary>
    public abstract bool IsBuilt { get; }

    /// <summary>The type of the working state.</summary>
    protected abstract Type StateType { get; }

    protected IStateMachine? StateMachine => _stateMachine;

    protected Spline?[] Splines => _spline;

    protected abstract IState GetState(Transform?[] pivots);

    /// <summary>The name of the kind's list of level settings, and how many levels it lists.</summary>
    protected abstract (string Field, int Count) LevelSettings { get; }

    /// <summary>
    /// The entry of a kind's level list for an upgrade level: a level past the list's end keeps its last entry,
    /// and an empty list gives the defaults, so a short list never stops the tower or its upgrade text.
    /// </summary>
    protected static T AtLevel<T>(T[] levels, int index)
        where T : new() => levels.Length == 0 ? new T() : levels[Math.Clamp(index, 0, levels.Length - 1)];

    public IEnumerable<string> Validate(ContentLibrary library)
    {
        var (field, count) = LevelSettings;
        var costs = _purchasableSettings.Costs.Length;
        if (count == 0)
            yield return $"{field} lists no level, and one for each upgrade cost was expected";
        else if (count < costs)
            yield return $"{field} lists {count} levels for {costs} upgrade costs, and one for each cost was expected";
    }

    /// <summary>One line of the kind's description, by number.</summary>
    public abstract string GetDescription(int number);

    /// <summary>What the next level adds.</summary>
    public abstract string GetUpgradeBonusText();

    /// <summary>Called once by the site right after placing the tower.</summary>
    public void Initialize(
        UniqueID? uniqueID,
        Transform?[] pivots,
        TowerTypePurchaseSettings settings,
        TowerConstruction? construction,
        Spline?[] spline
    )
    {
        _spline = spline;
        _construction = construction;
        Type = settings.Type;
        Purchasable = new PurchasableUpgrade(_purchasableSettings);
        Purchasable.OnPurchased += Rebuild;
        _purchasableVisualizations =
        [
            new PurchasableUpgradeBasedLiftingVisualization(Purchasable, _liftingSettings),
            new PurchasableUpgradeBasedGameObjectActivationVisualization(Purchasable, _objectSettings),
        ];
        _constructionSettings.Update(settings.Settings.Type, settings.Settings.Amount);
        var id = uniqueID.Exists() ? uniqueID!.uniqueId : "";
        _created = new Construction(
            Transform,
            _constructionZonePrefab,
            _constructionSettings,
            id,
            _constructionType == ConstructionType.Completed
        );
        _constructionState = new ConstructionState(_created, StateType, _constructed);
        var working = GetState(pivots);
        _stateMachine = new StateMachine([_constructionState, working], _created.Built ? working : _constructionState);
        Populate();
        Hide();
        if (_playerDetection.Exists())
        {
            _playerDetection!.OnEntered += Show;
            _playerDetection.OnClosed += Hide;
        }
    }

    /// <summary>
    /// Evolves the tower: its site starts again from nothing paid at the new kind's price, and puts the new
    /// kind in this tower's place.
    /// </summary>
    public void StartBuilding(TowerTypePurchaseSettings settings)
    {
        if (_created is null)
            return;
        _created.Reset();
        _created.Update(settings.Settings.Type, settings.Settings.Amount);
        if (_construction.Exists())
            _construction!.StartBuilding(settings);
    }

    /// <summary>A level was bought: back into construction, priced at that level.</summary>
    public void Rebuild()
    {
        if (_created is null || _stateMachine is null)
            return;
        _created.Reset();
        _created.Update(Purchasable.Settings.Type, Purchasable.Cost);
        _stateMachine.Set(typeof(ConstructionState));
    }

    /// <summary>
    /// Makes the buttons once: one per unlocked evolution, then the upgrade button, which is offered only while
    /// the tower is built. A kind unlocked later gets no button on this tower.
    /// </summary>
    public void Populate()
    {
        var holder = _purchasableSettings.UI_Holder;
        foreach (var evolution in Type?.Evolutions ?? [])
        {
            var template = evolution?.UI_EvolutionOption;
            if (evolution is null || !template.Exists() || MonoServices.Get<Towers>()?.IsUnlocked(evolution) != true)
                continue;
            var option = Instantiate(template!, holder);
            option.Initialize(this, evolution);
            _options.Add(option);
        }
        var upgrade = _purchasableSettings.UI_PurchasableUpgradeOption;
        if (upgrade.Exists())
        {
            _upgradeOption = Instantiate(upgrade!, holder);
            _upgradeOption.Initialize(this, Purchasable);
        }
    }

    public void Show() => SetActive(_purchasableSettings.UI_Canvas, true);

    public void Hide() => SetActive(_purchasableSettings.UI_Canvas, false);

    public bool IsType(TowerType? type) => Type == type;

    public string GetNextPurchaseText() =>
        "Upgrade \n"
        + GetUpgradeBonusText()
        + "\n"
        + (Purchasable.Settings.Type?.UpgradeIconText ?? "")
        + Purchasable.NextCostText;

    public virtual void Dispose()
    {
        if (Purchasable is not null)
            Purchasable.OnPurchased -= Rebuild;
        foreach (var view in _purchasableVisualizations)
            view.Dispose();
        if (_playerDetection.Exists())
        {
            _playerDetection!.OnEntered -= Show;
            _playerDetection.OnClosed -= Hide;
        }
    }

    protected override void Frame()
    {
        if (_stateMachine is null || _created is null)
            return;
        if (!_begun)
        {
            _begun = true;
            _stateMachine.Begin();
        }
        _stateMachine.Tick();
        // A saved payment may already cover the price (a restart puts the tower back at its first level's
        // price): the site completes at once instead of waiting for a payment that cannot come.
        if (_stateMachine.Current is ConstructionState && !_created.Built && _created.Left <= 0)
            _created.Calculate(null, 0);
    }

    protected override void LateFrame()
    {
        foreach (var view in _purchasableVisualizations)
            view.Tick();
        if (_upgradeOption.Exists())
            _upgradeOption!.SceneObject.SetActive(IsBuilt);
        if (_options.Count == 0)
        {
            Hide();
            SetActive(_buildingObject, false);
            return;
        }
        SetActive(_buildingObject, true);
        if (_playerDetection.Exists() && _playerDetection!.Player.Exists())
            Show();
    }

    protected override void Destroying() => Dispose();

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
