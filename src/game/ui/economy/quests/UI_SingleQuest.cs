using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The row of the quest chain's live quest: its goal, progress and reward icon while it runs, the claim face once
/// complete. Pressing it claims a complete quest.
/// </summary>
public sealed class UI_SingleQuest : Component
{
    /// <summary>The row's root, hidden without a quest.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The face shown once the quest is complete.</summary>
    [Authored]
    private SceneObject? _active;

    /// <summary>The face shown while it runs.</summary>
    [Authored]
    private SceneObject? _inactive;

    /// <summary>Claims the complete quest.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The goal.</summary>
    [Authored]
    private Text? _descriptionText;

    /// <summary>The progress text.</summary>
    [Authored]
    private Text? _progressText;

    /// <summary>The progress fill.</summary>
    [Authored]
    private Image? _progressFill;

    /// <summary>The first reward's icon on the running face.</summary>
    [Authored]
    private Image? _icon;

    /// <summary>The first reward's icon on the complete face.</summary>
    [Authored]
    private Image? _completedIcon;

    private Quest? _quest;

    public Quest? Quest => _quest;

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button!.OnPressed += Check;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button!.OnPressed -= Check;
    }

    protected override void LateFrame() => UpdateVisualization(_quest);

    public void Initialize(Quest? quest)
    {
        _quest = quest;
        UpdateVisualization(quest);
    }

    public void UpdateVisualization(Quest? quest)
    {
        if (quest is null)
        {
            SetActive(_visuals, false);
            return;
        }
        SetActive(_visuals, true);
        var icon = quest.Rewards.Length > 0 ? quest.Rewards[0]?.Icon : null;
        if (quest.Completed)
        {
            SetActive(_active, true);
            SetActive(_inactive, false);
            if (icon is not null && _completedIcon.Exists())
                _completedIcon!.Sprite = icon;
            return;
        }
        if (_descriptionText.Exists())
            _descriptionText!.Value = quest.Description;
        if (_progressText.Exists())
            _progressText!.Value = quest.CurrentTotalText;
        if (_progressFill.Exists())
            _progressFill!.FillAmount = quest.Percentage;
        if (icon is not null)
        {
            if (_icon.Exists())
                _icon!.Sprite = icon;
            if (_completedIcon.Exists())
                _completedIcon!.Sprite = icon;
        }
        SetActive(_active, false);
        SetActive(_inactive, true);
    }

    public void Check()
    {
        if (_quest is not null && _quest.Completed)
            _quest.Claim();
    }

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists() && thing!.ActiveSelf != active)
            thing.SetActive(active);
    }
}
