using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Leads a new player through the town's first economy loop in thirteen steps: walk off and clear two things, gather
/// for the exchanger and buy it, gather and exchange for the upgrade building and buy it, then the same for its
/// Blade and its Bag upgrades. The step reached is kept, so a restarted game resumes there, and every step entered
/// is reported.
/// </summary>
public sealed class Tutorial : Component
{
    /// <summary>The key of the step reached; the tower-defence tutorial keeps its own step under the same key.</summary>
    public const string Key = "Tutorial_Persistence_Data";

    /// <summary>The last step, where the tutorial is over.</summary>
    private const int Finished = 12;

    /// <summary>What the first step waits on; the first two decide.</summary>
    [Authored]
    private SceneObject?[] _objectsToDisable = [];

    /// <summary>The gold resource.</summary>
    [Authored]
    private ResourceType? _gold;

    /// <summary>The town's exchanger.</summary>
    [Authored]
    private Exchanger? _exchanger;

    /// <summary>The player upgrade building.</summary>
    [Authored]
    private MultipleTabsUpgradeBuilding? _building;

    private StateMachine _stateMachine = null!;
    private IIntPersistence _persistence = null!;
    private PlayerResources? _resources;
    private Levels? _dungeon;
    private GameAnalyticsEvents? _events;

    /// <summary>The index of the current step, 0 to 12.</summary>
    public int Tutorial_Step { get; set; }

    public bool IsExchangerState => Tutorial_Step > 0;

    public bool IsUpgradePlayerState => Tutorial_Step > 4;

    public bool ReturnFalse => false;

    protected override void Awakened()
    {
        _resources = MonoServices.Get<PlayerResources>();
        _events = MonoServices.Get<GameAnalyticsEvents>();
        _dungeon = MonoServices.Get<Levels>();
        _persistence = new PreferencesIntPersistence(Key, 0);
        IState[] steps =
        [
            new WaitUntilObjectsDisabledState(1, _objectsToDisable),
            new GuideToCrystalsUntilFull(2, CanPurchaseExchanger, true),
            new GuideToAndPurchaseExchanger(_exchanger, 3),
            new GuideToCrystalsUntilFull(4, CanPurchaseUpgrades, true),
            new GuideToExchangerUntilGold(_exchanger, 5, _gold, 50, CannotPurchaseUpgrades),
            new GuideToAndPurchaseUpgrades(_building, 6),
            new GuideToCrystalsUntilFull(7, CanPurchaseFirstUpgrade, true),
            new GuideToExchangerUntilGold(_exchanger, 8, _gold, 70, CannotPurchaseFirstUpgrade),
            new GuideToAndPurchaseFirstUpgrades(_building, _gold, 9),
            new GuideToCrystalsUntilFull(10, CanPurchaseSecondUpgrade, true),
            new GuideToExchangerUntilGold(_exchanger, 11, _gold, 70, CannotPurchaseSecondUpgrade),
            new GuideToAndPurchaseSecondUpgrades(_building, _gold, 12),
            new NothingState(),
        ];
        // The key is shared with the tower-defence tutorial, so a stored step this machine lacks starts it over.
        var stored = _persistence.Load();
        Tutorial_Step = stored >= 0 && stored < steps.Length ? stored : 0;
        _stateMachine = new StateMachine(steps, steps[Tutorial_Step]);
        _stateMachine.OnUpdated += Set;
    }

    protected override void Started() => _stateMachine.Begin();

    protected override void Frame()
    {
        Experience.SHOULD_INCREASE = Tutorial_Step > 2;
        _stateMachine.Tick();
    }

    protected override void Destroying() => _stateMachine.OnUpdated -= Set;

    /// <summary>Reports the step entered and keeps it.</summary>
    public void Set(int index)
    {
        _events?.CreateDesignEvent(
            "Tutorial:Step_" + (index + 1).ToString("00", CultureInfo.InvariantCulture) + "_Started"
        );
        Tutorial_Step = index;
        _persistence.Save(index);
    }

    /// <summary>Past the first level the tutorial is over.</summary>
    public void Check()
    {
        if (_dungeon is { Index: > 0 })
            _stateMachine.Set(Finished);
    }

    public bool CanPurchaseExchanger() => Covers(Left(_exchanger));

    public bool CanPurchaseUpgrades() => Covers(Left(_building));

    public bool CanPurchaseFirstUpgrade() => Covers(_building.Exists() ? _building!.BuildingState?.Blade.Cost() : null);

    public bool CanPurchaseSecondUpgrade() => Covers(_building.Exists() ? _building!.BuildingState?.Bag.Cost() : null);

    public bool CannotPurchaseUpgrades() => GoldBelow(Left(_building));

    public bool CannotPurchaseFirstUpgrade() =>
        GoldBelow(_building.Exists() ? _building!.BuildingState?.Blade.Cost() : null);

    public bool CannotPurchaseSecondUpgrade() =>
        GoldBelow(_building.Exists() ? _building!.BuildingState?.Bag.Cost() : null);

    /// <summary>What is left of a building's price; nothing while the building has not been put together.</summary>
    private static int? Left(PaidBuilding? building) =>
        building.Exists() && building!.Parts is not null ? building.Created.Left : null;

    /// <summary>An unknown price is never covered.</summary>
    private bool Covers(int? amount) =>
        amount is { } price && _resources is not null && _resources.Resources.GoldPlusCrystalsMoreEqual(price);

    /// <summary>An unknown price keeps the player short of it.</summary>
    private bool GoldBelow(int? amount) =>
        amount is not { } price || _resources is null || _resources.Resources.GoldLess(price);
}
