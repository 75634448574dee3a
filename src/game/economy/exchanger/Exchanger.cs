using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The building where the player turns carried crystals into another resource, as a rule gold. It is a paid site
/// or stands built from the start; built, it runs its working state. When its health runs out it is a site
/// again and must be paid for anew.
/// </summary>
public sealed class Exchanger : CollapsingBuilding
{
    /// <summary>The one repair flag of every exchanger.</summary>
    public const string RepairedKey = "Exchanger_Building_Repaired";

    /// <summary>The building's surroundings, shown with the finished building.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>The sensor whose first entry of the player reveals the pay zone.</summary>
    [Authored]
    private PlayerDetection? _detectionWalkedPassed;

    /// <summary>The parent of the world buttons.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The world button template.</summary>
    [Authored]
    private UI_WorldExchangeButton? _ui_prefab;

    /// <summary>What a trade drops; its amount is written per trade.</summary>
    [Authored]
    private ResourceDropSettings _dropSettings = new();

    /// <summary>The zone the player stands in to trade.</summary>
    [Authored]
    private PlayerDetection? _detection;

    [Authored]
    private ExchangerSettings _exchangerSettings = new();

    public ExchangerState ExchangerState { get; private set; } = null!;

    /// <summary>Whether the player has walked past, which reveals the pay zone.</summary>
    public bool PlayerWalkedPassed { get; set; }

    public bool IsBuilt => Parts?.StateMachine.Current is ExchangerState;

    protected override Type WorkingStateType => typeof(ExchangerState);

    protected override string GetRepairedKey(string id) => RepairedKey;

    protected override IStateMachine CreateMachine(ConstructionState site) =>
        Parts.MachineOver(
            ExchangerState = new ExchangerState(
                _ui_prefab,
                _holder,
                _detection,
                _exchangerSettings.Copy(),
                _dropSettings.Copy(),
                this,
                site,
                this
            )
        );

    protected override void Awakened()
    {
        base.Awakened();
        if (_detectionWalkedPassed.Exists())
            _detectionWalkedPassed!.OnEntered += SetWalkedPassed;
    }

    protected override void Frame()
    {
        if (Parts is null)
            return;
        UpdateVisibility();
        StateMachine.Tick();
    }

    protected override void Destroying()
    {
        base.Destroying();
        if (_detectionWalkedPassed.Exists())
            _detectionWalkedPassed!.OnEntered -= SetWalkedPassed;
        // A level going takes its exchanger out of the working kinds without reopening its site: the site's
        // stored record was wiped with the level.
        if (IsBuilt && MonoServices.Get<UnlockedBuildings>() is { } buildings && buildings.Exists())
            buildings.Lock(BuildingType.Exchanger);
    }

    public void SetWalkedPassed() => PlayerWalkedPassed = true;

    /// <summary>
    /// Only one authored as built shows its building, and only while it works; otherwise the pay zone shows
    /// once the player has walked past, and the scaffold shows.
    /// </summary>
    private void UpdateVisibility()
    {
        var zone = Created.Zone;
        var scaffold = Created.Settings.ConstructionObject;
        var working = ConstructionType == ConstructionType.Completed && IsBuilt;
        if (zone.Exists())
            zone!.SceneObject.SetActive(working || PlayerWalkedPassed);
        if (scaffold.Exists())
            scaffold!.SetActive(!working);
        if (_construction.Exists())
            _construction!.SetActive(working);
        if (Constructed.Exists())
            Constructed!.SetActive(working);
    }
}
