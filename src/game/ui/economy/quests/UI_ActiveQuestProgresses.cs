using Velmora.Platform;

namespace Velmora;

/// <summary>The active quests' progress on the screen: a row for each, removed when its quest is claimed.</summary>
public sealed class UI_ActiveQuestProgresses : MonoService
{
    /// <summary>One progress row.</summary>
    [Authored]
    private UI_QuestProgress? _progress;

    /// <summary>Where the rows go.</summary>
    [Authored]
    private Transform? _holder;

    private readonly List<UI_QuestProgress> _quests = [];

    public IReadOnlyList<UI_QuestProgress> Rows => _quests;

    /// <summary>Nothing to fetch or load.</summary>
    protected override void Initialization() { }

    public void Set(List<Quest> quests)
    {
        Clear();
        if (!_progress.Exists())
            return;
        foreach (var quest in quests)
        {
            var row = Instantiate(_progress!, _holder);
            row.Set(this, quest);
            _quests.Add(row);
        }
    }

    public void Clear()
    {
        foreach (var row in _quests)
            Drop(row);
        _quests.Clear();
    }

    public void Remove(UI_QuestProgress progress)
    {
        if (_quests.Remove(progress))
            Drop(progress);
    }

    private static void Drop(UI_QuestProgress row)
    {
        row.Dispose();
        if (row.Exists())
            row.SceneObject.Destroy();
    }
}
