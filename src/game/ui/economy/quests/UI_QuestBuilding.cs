using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The quest board, opened when the player walks into the quest building: a row for each mini quest and one for
/// the special quest, each listing its rewards and claiming its quest once complete. It takes the player like the
/// upgrade windows do; closing drops the normal rows, and the special row stays until the next opening.
/// </summary>
public sealed class UI_QuestBuilding : UI_UpgradeBuildingWindow
{
    /// <summary>The row of a mini quest.</summary>
    [Authored]
    private UI_Quest? _questTemplate;

    /// <summary>The row of the special quest.</summary>
    [Authored]
    private UI_Quest? _specialQuestTemplate;

    /// <summary>Where the mini quests' rows go.</summary>
    [Authored]
    private Transform? _holder;

    /// <summary>Where the special quest's row goes.</summary>
    [Authored]
    private Transform? _specialQuestHolder;

    private readonly List<UI_Quest> _quests = [];
    private UI_Quest? _specialQuest;
    private Castle? _build;

    public IReadOnlyList<UI_Quest> Rows => _quests;

    public UI_Quest? SpecialRow => _specialQuest.Exists() ? _specialQuest : null;

    protected override CameraState OpenedCamera => CameraState.QuestBuilding;

    protected override Component? Bound => _build;

    protected override void Started()
    {
        base.Started();
        QuestBuildingState.OnEntered += Open;
    }

    protected override void Destroying()
    {
        base.Destroying();
        QuestBuildingState.OnEntered -= Open;
    }

    protected override void Bind()
    {
        _build = FindInLevel<Castle>();
        _pivot = _build?.Pivot;
    }

    /// <summary>Nothing to let go of: the board listens to every quest building at once.</summary>
    protected override void Unbind() { }

    protected override void Teleport(Truck player) => _build?.Teleport(player);

    /// <summary>Takes the player in and lists the state's quests; without a spawned player nothing happens.</summary>
    public void Open(QuestBuildingState buildingState)
    {
        // The level, and its castle, may be built after the board has started.
        if (!_build.Exists())
            Begin();
        Open();
        if (IsOpen)
            ClearAndAddQuests(buildingState.Quests, buildingState.SpecialQuest);
    }

    public override void Close()
    {
        base.Close();
        ClearQuests();
    }

    public void ClearAndAddQuests(List<Quest> quests, Quest? special)
    {
        if (_specialQuest.Exists())
            _specialQuest!.SceneObject.Destroy();
        _specialQuest = null;
        if (_specialQuestTemplate.Exists() && special is not null)
        {
            _specialQuest = Instantiate(_specialQuestTemplate!, _specialQuestHolder);
            _specialQuest.Set(special, this, true);
        }
        ClearQuests();
        if (!_questTemplate.Exists())
            return;
        foreach (var quest in quests)
        {
            var row = Instantiate(_questTemplate!, _holder);
            row.Set(quest, this, false);
            _quests.Add(row);
        }
    }

    /// <summary>Drops a row whose quest was claimed; a row the board does not show is left alone.</summary>
    public void Remove(UI_Quest remove)
    {
        if (remove.IsSpecial)
        {
            if (_specialQuest.Exists())
                _specialQuest!.SceneObject.Destroy();
            _specialQuest = null;
            return;
        }
        if (_quests.Remove(remove))
            remove.SceneObject.Destroy();
    }

    public void ClearQuests()
    {
        foreach (var row in _quests)
            if (row.Exists())
                row.SceneObject.Destroy();
        _quests.Clear();
    }
}
