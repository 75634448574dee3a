using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The pausing window of the earnings collected while the game was closed: one row per earning, a claim that
/// asks the earnings to grant themselves, and an exit that declines them. Either restarts the offline clock.
/// </summary>
public sealed class UI_OfflineEarnings : Component, IWindow
{
    /// <summary>The window's root, shown while it is open.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The parent of the rows.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The ad button; it only vibrates.</summary>
    [Authored]
    private UI_Button? _ad;

    /// <summary>Declines the earnings.</summary>
    [Authored]
    private UI_Button? _exitButton;

    /// <summary>The row template of each resource type.</summary>
    [Authored]
    private UI_ResourceRewardProvider? _provider;

    private readonly RewardRows _rewards = new();
    private OfflineEarningsManager? _manager;

    public IReadOnlyList<UI_ResourceReward> Rewards => _rewards.Rows;

    protected override void BecameEnabled()
    {
        OfflineEarningsManager.OnBegin += Open;
        if (_exitButton.Exists())
            _exitButton!.OnPressed += Decline;
        if (_ad.Exists())
            _ad!.OnPressed += ShowAd;
    }

    protected override void BecameDisabled()
    {
        OfflineEarningsManager.OnBegin -= Open;
        if (_exitButton.Exists())
            _exitButton!.OnPressed -= Decline;
        if (_ad.Exists())
            _ad!.OnPressed -= ShowAd;
    }

    public void Open(OfflineEarningsManager manager)
    {
        _exitButton?.SceneObject.SetActive(true);
        _manager = manager;
        _visuals?.SetActive(true);
        Clear();
        Add(manager);
        MonoServices.Get<WindowsManager>()?.Add(this);
    }

    public void Add(OfflineEarningsManager manager)
    {
        foreach (var earning in manager.Earnings)
        {
            var template = _provider?.Get(earning.Type!);
            _rewards.Add(template, _holder, new LevelRewardSettings { Amount = earning.Earned, Type = earning.Type });
        }
    }

    public void Receive()
    {
        MonoServices.Get<OfflineTime>()?.ForceRestart();
        _manager?.ReceiveWithoutBonus();
        Close();
    }

    public void Decline()
    {
        MonoServices.Get<OfflineTime>()?.ForceRestart();
        Haptics.Vibrator<TinyVibrator>().Vibrate();
        Close();
    }

    public void ShowAd() => Haptics.Vibrator<TinyVibrator>().Vibrate();

    public void Close()
    {
        _visuals?.SetActive(false);
        MonoServices.Get<WindowsManager>()?.Remove(this);
    }

    public void Clear() => _rewards.Clear();
}
