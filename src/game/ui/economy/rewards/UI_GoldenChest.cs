using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The window of a golden chest: it lists the chest's rewards while the player stands at the chest, and its
/// claim credits them and tells the chest it was taken.
/// </summary>
public sealed class UI_GoldenChest : Component, IWindow
{
    /// <summary>The window's root, shown while it is open.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The chest whose rewards it lists.</summary>
    [Authored]
    private GoldenChest? _chest;

    /// <summary>The chest's sensor.</summary>
    [Authored]
    private PlayerDetection? _detector;

    /// <summary>The parent of the rows.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The ad button; it only vibrates.</summary>
    [Authored]
    private UI_Button? _ad;

    /// <summary>The template of every row.</summary>
    [Authored]
    private UI_ResourceReward? _template;

    private readonly RewardRows _rewards = new();

    public IReadOnlyList<UI_ResourceReward> Rewards => _rewards.Rows;

    protected override void Awakened() => Close();

    protected override void BecameEnabled()
    {
        if (_detector.Exists())
        {
            _detector!.OnEntered += Open;
            _detector.OnClosed += Close;
        }
        if (_ad.Exists())
            _ad!.OnPressed += ShowAd;
    }

    protected override void BecameDisabled()
    {
        if (_detector.Exists())
        {
            _detector!.OnEntered -= Open;
            _detector.OnClosed -= Close;
        }
        if (_ad.Exists())
            _ad!.OnPressed -= ShowAd;
    }

    public void Open()
    {
        _visuals?.SetActive(true);
        Clear();
        if (_chest.Exists())
            Add(_chest!.Settings);
    }

    public void Add(LevelRewardSettings[] rewards)
    {
        foreach (var reward in rewards)
            _rewards.Add(_template, _holder, reward);
    }

    public void Clear() => _rewards.Clear();

    public void Receive()
    {
        _rewards.ReceiveX(1);
        Close();
        if (_chest.Exists())
            _chest!.CallTaken();
    }

    public void ShowAd() => Haptics.Vibrator<TinyVibrator>().Vibrate();

    /// <summary>Hides the window; it never enters the windows manager.</summary>
    public void Close() => _visuals?.SetActive(false);
}
