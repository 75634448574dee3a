using Velmora.Platform;

namespace Velmora;

/// <summary>One row of the quest board: the goal, its progress or its claim button, and the reward lines.</summary>
public sealed class UI_Quest : Component
{
    /// <summary>One reward line.</summary>
    [Authored]
    private UI_QuestReward? _reward;

    /// <summary>The goal.</summary>
    [Authored]
    private Text? _description;

    /// <summary>The progress bar and its text, shown until the quest is complete.</summary>
    [Authored]
    private UI_Progress? _progress;

    /// <summary>Claims the complete quest.</summary>
    [Authored]
    private UI_Button? _claim;

    /// <summary>Where the reward lines go.</summary>
    [Authored]
    private Transform? _holder;

    private readonly List<UI_QuestReward> _rewards = [];
    private UI_QuestBuilding? _building;

    public bool IsSpecial { get; set; }

    public Quest? Quest { get; set; }

    public IReadOnlyList<UI_QuestReward> RewardLines => _rewards;

    protected override void BecameEnabled()
    {
        if (_claim.Exists())
            _claim!.OnPressed += Claim;
    }

    protected override void BecameDisabled()
    {
        if (_claim.Exists())
            _claim!.OnPressed -= Claim;
    }

    protected override void LateFrame() => UpdateVisualization();

    public void Set(Quest quest, UI_QuestBuilding building, bool isSpecial)
    {
        Quest = quest;
        _building = building;
        IsSpecial = isSpecial;
        UpdateVisualization();
    }

    public void UpdateVisualization()
    {
        if (Quest is null)
            return;
        var completed = Quest.Completed;
        if (_progress.Exists())
            _progress!.SceneObject.SetActive(!completed);
        if (_claim.Exists())
            _claim!.SceneObject.SetActive(completed);
        if (_description.Exists())
            _description!.Value = Quest.Description;
        _progress?.Set(Quest.Percentage, Quest.CurrentTotalText);
        if (_rewards.Count == 0)
            ClearAndAddRewards();
    }

    /// <summary>Claims a complete quest and drops this row from the board; an incomplete one is left alone.</summary>
    public void Claim()
    {
        if (Quest is null || !Quest.Completed)
            return;
        Quest.Claim();
        _building?.Remove(this);
    }

    public void ClearAndAddRewards()
    {
        ClearRewards();
        if (Quest is null || !_reward.Exists())
            return;
        foreach (var reward in Quest.Rewards)
        {
            var line = Instantiate(_reward!, _holder);
            line.Set(reward);
            _rewards.Add(line);
        }
    }

    public void ClearRewards()
    {
        foreach (var line in _rewards)
            if (line.Exists())
                line.SceneObject.Destroy();
        _rewards.Clear();
    }
}
