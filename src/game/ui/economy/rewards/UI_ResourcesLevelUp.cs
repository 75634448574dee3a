using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The pausing window of the resources given for a new experience level: its exit credits each row once, its
/// double claim twice. Nothing decides which rewards a level gives, so nothing opens it on its own.
/// </summary>
public sealed class UI_ResourcesLevelUp : MonoService, IWindow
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

    /// <summary>Claims every row once.</summary>
    [Authored]
    private UI_Button? _exit;

    /// <summary>The row template of each resource type.</summary>
    [Authored]
    private UI_ResourceRewardProvider? _provider;

    private readonly RewardRows _rewards = new();
    private Experience? _experience;

    public IReadOnlyList<UI_ResourceReward> Rewards => _rewards.Rows;

    /// <summary>Nothing to start.</summary>
    protected override void Initialization() { }

    protected override void BecameEnabled()
    {
        if (_ad.Exists())
            _ad!.OnPressed += Watch;
        if (_exit.Exists())
            _exit!.OnPressed += ExitPressed;
    }

    protected override void BecameDisabled()
    {
        if (_ad.Exists())
            _ad!.OnPressed -= Watch;
        if (_exit.Exists())
            _exit!.OnPressed -= ExitPressed;
        if (_experience is not null)
            _experience.OnLevelUpdated -= Open;
    }

    public void Open(int level)
    {
        MonoServices.Get<WindowsManager>()?.Add(this);
        _visuals?.SetActive(true);
        _exit?.SceneObject.SetActive(true);
        Clear();
    }

    public void Add(LevelRewardsSettings settings)
    {
        foreach (var reward in settings.Settings)
            _rewards.Add(_provider?.Get(reward.Type!), _holder, reward);
    }

    public void ExitPressed()
    {
        Haptics.Vibrator<TinyVibrator>().Vibrate();
        _rewards.ReceiveX(1);
        Close();
    }

    public void Receive()
    {
        _rewards.ReceiveX(2);
        Close();
    }

    public void Watch() => Haptics.Vibrator<TinyVibrator>().Vibrate();

    public void Close()
    {
        MonoServices.Get<WindowsManager>()?.Remove(this);
        _visuals?.SetActive(false);
    }

    public void Clear() => _rewards.Clear();

    public void UpdateCharacter(Truck character)
    {
        if (_experience is not null)
            _experience.OnLevelUpdated -= Open;
    }
}
