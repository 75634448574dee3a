using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The developer panel for trying a build on the device: read-outs of the remote configuration, the play clocks
/// and the analytics count, and actions bound to its buttons by the authored scene. Actions whose target is
/// missing from the scene do nothing.
/// </summary>
public sealed class UI_Debug : MonoService
{
    private const int ResourceGift = 100000;
    private const float TimeScaleStep = 0.4f;

    /// <summary>The panel itself.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Opens the panel.</summary>
    [Authored]
    private UI_Button? _showButton;

    /// <summary>Closes the panel.</summary>
    [Authored]
    private UI_Button? _exitButton;

    /// <summary>Credited by <see cref="AddGold"/>.</summary>
    [Authored]
    private ResourceType? _goldType;

    /// <summary>Credited by <see cref="AddBlueGem"/>.</summary>
    [Authored]
    private ResourceType? _blueGem;

    /// <summary>Credited by <see cref="AddGreenGem"/>.</summary>
    [Authored]
    private ResourceType? _greenGem;

    /// <summary>Credited by <see cref="AddPurpleGem"/>.</summary>
    [Authored]
    private ResourceType? _purpleGem;

    /// <summary>Credited by <see cref="AddPinkGem"/>.</summary>
    [Authored]
    private ResourceType? _pinkGem;

    /// <summary>The table <see cref="GoldenSword"/> rolls on.</summary>
    [Authored]
    private DropTableSettings? _drop;

    /// <summary>The remote configuration value.</summary>
    [Authored]
    private Text? _text01;

    /// <summary>Seconds since the scene was loaded, at the last configuration update.</summary>
    [Authored]
    private Text? _text02;

    /// <summary>Analytics events sent, at the last configuration update.</summary>
    [Authored]
    private Text? _text03;

    /// <summary>Whether the remote configuration has loaded.</summary>
    [Authored]
    private Text? _text04;

    /// <summary>The second play clock.</summary>
    [Authored]
    private Text? _text05;

    /// <summary>The level flow's play clock.</summary>
    [Authored]
    private Text? _text06;

    /// <summary>Seconds since the last milestone.</summary>
    [Authored]
    private Text? _text07;

    private PlayerResources? _playerResources;
    private TestingArea? _testingArea;
    private Levels? _dungeon;
    private GameAnalyticsEvents? _gameAnalytics;
    private GameAnalyticsRemoteConfig? _remoteConfig;
    private LevelTotalTimeDuration? _levelDuration;
    private InGameStateManager? _flow;
    private MilestoneTimestamp? _milestone;

    public bool IsActive => _visuals is { ActiveSelf: true };

    protected override void Initialization()
    {
        _playerResources = MonoServices.Get<PlayerResources>();
        _dungeon = MonoServices.Get<Levels>();
        _gameAnalytics = MonoServices.Get<GameAnalyticsEvents>();
        _remoteConfig = _gameAnalytics?.RemoteConfig;
        if (_remoteConfig is null)
            return;
        if (_remoteConfig.RemoteConfigLoaded)
        {
            SetText(_text04, "Loaded :: True");
            UpdateRemoteText(_gameAnalytics!.AB_Testing_Default);
        }
        _remoteConfig.OnSet += UpdateRemoteText;
    }

    protected override void Destroying()
    {
        base.Destroying();
        if (_remoteConfig is not null)
            _remoteConfig.OnSet -= UpdateRemoteText;
    }

    protected override void BecameEnabled()
    {
        if (_showButton.Exists())
            _showButton.OnPressed += Show;
        if (_exitButton.Exists())
            _exitButton.OnPressed += Hide;
    }

    protected override void BecameDisabled()
    {
        if (_showButton.Exists())
            _showButton.OnPressed -= Show;
        if (_exitButton.Exists())
            _exitButton.OnPressed -= Hide;
    }

    protected override void Started()
    {
        // The clocks are read every frame: look them up once rather than search the scene for an absent one each time.
        _levelDuration = MonoServices.Get<LevelTotalTimeDuration>();
        _flow = MonoServices.Get<InGameStateManager>();
        _milestone = MonoServices.Get<MilestoneTimestamp>();
    }

    protected override void Frame()
    {
        if (_levelDuration.Exists())
            SetText(_text05, "Level Duration :: " + Rounded(_levelDuration.Duration));
        if (_flow.Exists())
            SetText(_text06, "Total Duration :: " + Rounded(_flow.Duration));
        if (_milestone.Exists())
            SetText(_text07, "Timestamp :: " + Rounded(_milestone.SinceLastMilestone));
    }

    public void UpdateRemoteText(string? config)
    {
        SetText(_text01, "Config :: " + config);
        SetText(_text02, "Duration :: " + GameTime.Now.ToString(CultureInfo.InvariantCulture));
        SetText(_text03, "Events :: " + (_gameAnalytics?.EventSent ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void Show() => _visuals?.SetActive(true);

    public void Hide() => _visuals?.SetActive(false);

    public void AddGold() => Add(_goldType);

    public void AddBlueGem() => Add(_blueGem);

    public void AddPurpleGem() => Add(_purpleGem);

    public void AddPinkGem() => Add(_pinkGem);

    public void AddGreenGem() => Add(_greenGem);

    public void UnlockAllEvolutions() => MonoServices.Get<Towers>()?.UnlockAll();

    public void UnlockTiles()
    {
        foreach (var land in Scene.Current?.FindAll<Land>() ?? [])
            land.ForceUnlock();
    }

    /// <summary>A world effect at the player, the cooldown counted as over; nothing without a player.</summary>
    public void GoldenSword()
    {
        var player = MonoServices.Get<SpawnedPlayer>()?.Player;
        var drops = MonoServices.Get<DropTable>();
        if (!player.Exists() || !drops.Exists())
            return;
        drops.SetTimerToDuration();
        drops.DropIfCan(_drop, player.Transform);
    }

    public void SimulateFaster() => TimeScaler.Increase(TimeScaleStep);

    public void SimulateSlower() => TimeScaler.Decrease(TimeScaleStep);

    /// <summary>Opens the victory window and, as a won level does, stops the vehicle.</summary>
    public void NextLevel()
    {
        MonoServices.Get<UI_Victory>()?.ButtonOpen();
        MonoServices.Get<InGameStateManager>()?.SetTruckNothingState();
    }

    public void PreviousLevel() => _dungeon?.Previous();

    public void EnableMediation() => Devices.Ads.ShowMediationDebugger();

    public void EnableTestingArea()
    {
        if (TryGetTestingArea() is { } area)
            area.Show();
    }

    public void DisableTestingArea()
    {
        if (TryGetTestingArea() is { } area)
            area.Hide();
    }

    public TestingArea? TryGetTestingArea()
    {
        if (!_testingArea.Exists())
            _testingArea = Scene.Current?.FindFirst<TestingArea>();
        return _testingArea.Exists() ? _testingArea : null;
    }

    public void LevelUp() => Hide();

    /// <summary>Does nothing.</summary>
    public void GoldenBag() { }

    /// <summary>Does nothing.</summary>
    public void MegaBomb() { }

    /// <summary>Does nothing.</summary>
    public void UnlockAllWeapons() { }

    /// <summary>Does nothing.</summary>
    public void CompleteQuest() { }

    /// <summary>Does nothing.</summary>
    public void IncreaseExperience() { }

    /// <summary>Does nothing.</summary>
    public void Restart() { }

    private void Add(ResourceType? type) => _playerResources?.Resources.Get(type)?.Add(ResourceGift);

    private static string Rounded(float seconds) =>
        ((int)MathF.Round(seconds, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? label, string value)
    {
        if (label.Exists())
            label.Value = value;
    }
}
