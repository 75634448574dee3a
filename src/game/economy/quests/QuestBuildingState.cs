using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The working state of a quest building: while it runs, a set of mini quests and one special quest are live at
/// once, and walking into the building's zone announces the state so that the quest board opens on it.
/// </summary>
public sealed class QuestBuildingState : State, IDisposable
{
    private readonly PlayerDetection? _detection;
    private readonly ConstructionSettings _settings;
    private readonly Transform? _pivot;
    private readonly Component _behaviour;
    private readonly Quest[] _quests;
    private readonly Quest? _specialQuest;
    private readonly QuestSettings[] _questSettings;

    public QuestBuildingState(
        PlayerDetection? detection,
        ConstructionSettings contructionSettings,
        Component behaviour,
        Transform? pivot,
        Quest[] quests,
        Quest? specialQuest,
        QuestSettings[] settings
    )
    {
        _detection = detection;
        _settings = contructionSettings.Copy();
        _behaviour = behaviour;
        _pivot = pivot;
        _quests = quests;
        _specialQuest = specialQuest;
        _questSettings = settings;
        if (_detection.Exists())
        {
            _detection!.OnEntered += InvokeEntered;
            _detection.OnClosed += InvokeExited;
        }
        Progresses = MonoServices.Get<UI_ActiveQuestProgresses>();
    }

    /// <summary>The player walked into a quest building's zone.</summary>
    public static event Action<QuestBuildingState>? OnEntered;

    /// <summary>A quest of any quest building was claimed and dropped.</summary>
    public static event Action? OnAnyRemoved;

    /// <summary>The player left this building's zone.</summary>
    public event Action? OnExited;

    /// <summary>The live copies of the mini quests.</summary>
    public List<Quest> Quests { get; } = [];

    /// <summary>The live copy of the special quest, or none.</summary>
    public Quest? SpecialQuest { get; private set; }

    /// <summary>The list of active quests on the screen, which shows this building's quests while it runs.</summary>
    public UI_ActiveQuestProgresses? Progresses { get; }

    /// <summary>The quest pairs authored with the building; nothing reads them.</summary>
    public QuestSettings[] Settings => _questSettings;

    public IStateMachine? StateMachine => Machine;

    /// <summary>Shows the building's stages, begins a fresh copy of every quest and lists them on the screen.</summary>
    public override void Begin(bool starting)
    {
        foreach (var step in _settings.Steps)
            if (step.Exists())
                step!.SetActive(true);
        for (var i = 0; i < _quests.Length; i++)
        {
            var quest = (Quest)_quests[i].Copy();
            Quests.Add(quest);
            quest.Initialize(_behaviour, _pivot, i);
            quest.Begin();
            quest.OnClaimed += Remove;
        }
        if (_specialQuest is not null)
        {
            SpecialQuest = (Quest)_specialQuest.Copy();
            SpecialQuest.Initialize(_behaviour, _pivot, -1);
            SpecialQuest.Begin();
            SpecialQuest.OnClaimed += SpecialRemove;
        }
        if (Progresses.Exists())
            Progresses!.Set(SpecialQuest is null ? [.. Quests] : [.. Quests, SpecialQuest]);
    }

    /// <summary>Does nothing.</summary>
    public void Transition() { }

    /// <summary>Ends every live quest and lets go of them, so that a later begin starts afresh.</summary>
    public override void End()
    {
        foreach (var quest in Quests)
        {
            quest.End();
            quest.OnClaimed -= Remove;
        }
        Quests.Clear();
        if (Progresses.Exists())
            Progresses!.Clear();
        if (SpecialQuest is null)
            return;
        SpecialQuest.End();
        SpecialQuest.OnClaimed -= SpecialRemove;
        SpecialQuest = null;
    }

    public void Remove(Quest quest)
    {
        if (!Quests.Contains(quest))
            return;
        quest.End();
        Quests.Remove(quest);
        quest.OnClaimed -= Remove;
        OnAnyRemoved?.Invoke();
    }

    public void SpecialRemove(Quest quest)
    {
        if (SpecialQuest is null)
            return;
        SpecialQuest.End();
        SpecialQuest.OnClaimed -= SpecialRemove;
        SpecialQuest = null;
        OnAnyRemoved?.Invoke();
    }

    public void InvokeEntered() => OnEntered?.Invoke(this);

    public void InvokeExited() => OnExited?.Invoke();

    public void Dispose()
    {
        if (!_detection.Exists())
            return;
        _detection!.OnEntered -= InvokeEntered;
        _detection.OnClosed -= InvokeExited;
    }
}
