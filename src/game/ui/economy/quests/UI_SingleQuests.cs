using Velmora.Platform;

namespace Velmora;

/// <summary>Holds the quest chain's row and hands it the chain's live quest whenever that changes.</summary>
public sealed class UI_SingleQuests : Component
{
    /// <summary>The row of the live quest.</summary>
    [Authored]
    private UI_SingleQuest? _ui_quest;

    private SingleQuests? _quests;

    protected override void Awakened() => _quests = MonoServices.Get<SingleQuests>();

    // The chain announces a new quest but not its own end, so the row follows the chain's live quest itself.
    protected override void Frame()
    {
        if (!_ui_quest.Exists())
            return;
        var current = _quests.Exists() ? _quests!.Current : null;
        if (!ReferenceEquals(_ui_quest!.Quest, current))
            _ui_quest.Initialize(current);
    }

    /// <summary>Does nothing: the row refreshes itself.</summary>
    public void UpdateVisualization(SingleQuests quests) { }
}
