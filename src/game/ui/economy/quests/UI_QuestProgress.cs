/*
 * Set ties the row to one quest, whose progress is then re-read every late frame until its claim
 * event makes the row ask its list to remove it.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>One row of the active quests' list: the quest's progress text and fill, gone once it is claimed.</summary>
public sealed class UI_QuestProgress : Component, IDisposable
{
    /// <summary>The progress text.</summary>
    [Authored]
    private Text? _text;

    /// <summary>The progress fill.</summary>
    [Authored]
    private Image? _fill;

    private Quest? _quest;
    private UI_ActiveQuestProgresses? _progresses;

    public Quest? Quest => _quest;

    protected override void LateFrame() => UpdateVisualization();

    protected override void Destroying() => Dispose();

    public void Set(UI_ActiveQuestProgresses progresses, Quest quest)
    {
        // Unhooks the previous quest first, or its later claim would still remove this row.
        Dispose();
        _progresses = progresses;
        _quest = quest;
        quest.OnClaimed += Check;
        UpdateVisualization();
    }

    public void UpdateVisualization()
    {
        if (_quest is null)
            return;
        if (_fill.Exists())
            _fill!.FillAmount = _quest.Percentage;
        if (_text.Exists())
            _text!.Value = _quest.CurrentTotalText;
    }

    public void Check(Quest quest)
    {
        if (_quest is not null)
            _progresses?.Remove(this);
    }

    /// <summary>
    /// Keeps the quest reference, so a repeated call, such as destruction after an explicit
    /// dispose, merely unsubscribes a handler already gone.
    /// </summary>
    public void Dispose()
    {
        if (_quest is not null)
            _quest.OnClaimed -= Check;
    }
}
