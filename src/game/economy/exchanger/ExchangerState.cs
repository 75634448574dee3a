using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The exchanger at work. While the player stands in its zone it trades crystals in steps that grow the longer
/// the player stays (or drains every crystal at once), and it offers world buttons that trade one bundle, or the
/// largest affordable multiple of it, per press. Every automatic step is announced, so the load flies off, the
/// counters count and an interstitial is asked for.
/// </summary>
public sealed class ExchangerState : State
{
    /// <summary>Seconds between automatic steps.</summary>
    public const float RATE = 0.1f;

    /// <summary>The bundles the first step of a stay offers.</summary>
    public const int AMOUNT = 1;

    /// <summary>The bundles each step offers more than the one before.</summary>
    private const int RAMP = 5;

    private readonly UI_WorldExchangeButton? _prefab;
    private readonly RectTransform? _holder;
    private readonly PlayerDetection? _detection;
    private readonly ExchangerSettings _exchangerSettings;
    private readonly ResourceDropSettings _dropSettings;
    private readonly MediatedAds? _mediatedAds;
    private readonly GameAnalyticsEvents? _events;
    private readonly HarvestedCrystals? _harvestedCrystals;
    private readonly Component _behaviour;
    private readonly UnlockedBuildings? _buildings;
    private readonly ConstructionState _constructionState;
    private readonly Exchanger _exchanger;
    private UI_WorldExchangeButton? _defaultButton;
    private UI_WorldExchangeButton? _extraButton;
    private ResourceDrop? _drop;
    private SpawnedPlayer? _player;
    private float _timer;
    private int _amount = AMOUNT;

    public ExchangerState(
        UI_WorldExchangeButton? prefab,
        RectTransform? holder,
        PlayerDetection? detection,
        ExchangerSettings exchangerSettings,
        ResourceDropSettings dropSettings,
        Component behaviour,
        ConstructionState constructionState,
        Exchanger exchanger
    )
    {
        _prefab = prefab;
        _holder = holder;
        _detection = detection;
        _exchangerSettings = exchangerSettings;
        _dropSettings = dropSettings;
        _behaviour = behaviour;
        _constructionState = constructionState;
        _exchanger = exchanger;
        _buildings = MonoServices.Get<UnlockedBuildings>();
        _events = MonoServices.Get<GameAnalyticsEvents>();
        _mediatedAds = MonoServices.Get<MediatedAds>();
        _harvestedCrystals = MonoServices.Get<HarvestedCrystals>();
    }

    /// <summary>An automatic step ran; the argument is what the load throws at.</summary>
    public static event Action<SceneObject[]>? OnExchanged;

    /// <summary>An all-crystals step drained this many crystals.</summary>
    public static event Action<int>? OnExchangedJustNumber;

    /// <summary>An automatic step drained these balances (none outside the all-crystals mode).</summary>
    public static event Action<List<ResourceTypeAmountGroup>>? OnExchangedSpecific;

    /// <summary>Raised after every automatic step; nothing listens.</summary>
    public event Action? OnExchangedNormal;

    public override void Begin(bool starting)
    {
        _amount = AMOUNT;
        if (_exchanger.Repaired)
            _buildings?.Unlock(BuildingType.Exchanger);
        _drop = new ResourceDrop(_behaviour, _dropSettings.Copy(), true);
        if (_exchangerSettings.ExchangeWithoutButtons || !_prefab.Exists())
            return;
        // A return after a rebuild adds another default button; the earlier ones stay and go on trading.
        _defaultButton = Component.Instantiate(_prefab!, _holder);
        _defaultButton.Initialize(_exchangerSettings, _detection);
        HandleExtra();
    }

    public override void Tick()
    {
        if (!_exchangerSettings.ExchangeWithoutButtons)
            HandleExtra();
        // Leaving the zone only pauses the steps: the ramp goes on where it was when the player comes back.
        if (_detection.Exists() && _detection!.Player.Exists())
            ExchangeInstantly();
    }

    public override void End()
    {
        _buildings?.Lock(BuildingType.Exchanger);
        _constructionState.Reset();
    }

    /// <summary>Does nothing: the exchanger leaves its working state only when its health runs out.</summary>
    public void Transition() { }

    /// <summary>Offers the largest affordable multiple of the bundle beside the default button, while it is more than one.</summary>
    public void HandleExtra()
    {
        var from = _exchangerSettings.From;
        if (_defaultButton.Exists() && _defaultButton!.HasEnough() && from.Amount > 0)
        {
            var times = Balance(from.Type) / from.Amount;
            if (times > 1)
            {
                var settings = _exchangerSettings.Times(times);
                if (!_extraButton.Exists() && _prefab.Exists())
                {
                    _extraButton = Component.Instantiate(_prefab!, _holder);
                    _extraButton.Initialize(settings, _detection);
                }
                else
                    _extraButton?.UpdateSettings(settings);
                return;
            }
        }
        if (_extraButton.Exists())
            _extraButton!.SceneObject.Destroy();
        _extraButton = null;
    }

    /// <summary>One automatic step, once <see cref="RATE"/> has passed.</summary>
    public void ExchangeInstantly()
    {
        _player = MonoServices.Get<SpawnedPlayer>();
        var resources = MonoServices.Get<PlayerResources>();
        if (!_player.Exists() || !_player!.Player.Exists() || resources is null)
        {
            _timer = 0f;
            _amount = AMOUNT;
            return;
        }
        _timer += GameTime.Delta;
        if (_timer < RATE)
            return;
        var groups = new List<ResourceTypeAmountGroup>();
        var sum = 0;
        if (_exchangerSettings.ExchangeAllCrystals)
        {
            // The timer is not reset here, so once armed a step runs every frame while the player stays.
            foreach (var resource in resources.Resources.GetAllCrystals())
            {
                var balance = resource.Balance;
                if (balance <= 0)
                    continue;
                groups.Add(new ResourceTypeAmountGroup(resource, balance));
                resource.Remove(balance);
                sum += balance;
            }
            if (sum < 1)
                return;
            DropAmount(sum);
        }
        else
        {
            _timer = 0f;
            var from = _exchangerSettings.From;
            var bundles = Math.Min(Balance(from.Type), _amount);
            if (bundles < 1)
                return;
            _amount += RAMP;
            var settings = _exchangerSettings.Times(bundles);
            if (!HasEnough(settings))
                return;
            _dropSettings.Amount = bundles * _exchangerSettings.To.Amount;
            Drop(_dropSettings.Copy());
            resources.Resources.Get(from.Type)?.Remove(bundles * from.Amount);
        }
        _harvestedCrystals?.IncreaseHarvested(sum);
        OnExchangedSpecific?.Invoke(groups);
        OnExchanged?.Invoke(_exchangerSettings.FlyToObjects);
        OnExchangedNormal?.Invoke();
        _mediatedAds?.TryShowInterstitials();
    }

    /// <summary>Whether the player holds the price of <paramref name="settings"/>.</summary>
    public bool HasEnough(ExchangerSettings settings) => Balance(settings.From.Type) >= settings.From.Amount;

    /// <summary>Pays out a drained balance from the exchanger's own pivot.</summary>
    public void DropAmount(int balance) => DropAmount(balance, null);

    /// <summary>Pays out a drained balance from <paramref name="pivot"/>; the drone sells its cargo so.</summary>
    public void DropAmount(int balance, Transform? pivot)
    {
        _dropSettings.Amount = balance;
        OnExchangedJustNumber?.Invoke(balance);
        var settings = _dropSettings.Copy();
        settings.DropPivot = pivot;
        Drop(settings);
        _events?.CreateDesignEvent("Resources_Exchanged", balance);
    }

    private void Drop(ResourceDropSettings settings)
    {
        if (_drop is null)
            return;
        _drop.DropSettings = settings;
        _drop.Drop(false);
    }

    private static int Balance(ResourceType? type) =>
        MonoServices.Get<PlayerResources>()?.Resources.Get(type)?.Balance ?? 0;
}
