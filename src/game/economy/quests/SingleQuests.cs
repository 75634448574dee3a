using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The main quest chain: an ordered list of quests of which one is live at a time. Its position is stored under
/// "Quests_Data"; it starts once the player has left the first level and moves on whenever any quest is claimed.
/// The weapon and worker buildings read the position to decide when they show.
/// </summary>
public sealed class SingleQuests : MonoService
{
    /// <summary>The chain, in play order.</summary>
    [Authored]
    private Quest[] _quests = [];

    private IIntPersistence? _persistence;
    private Levels? _dungeon;
    private bool _waiting;

    /// <summary>Raised with the chain when a new quest becomes live.</summary>
    public event Action<SingleQuests>? OnUpdated;

    /// <summary>The live copy of the current chain quest, or none.</summary>
    public Quest? Current { get; set; }

    /// <summary>The chain position.</summary>
    public int Index;

    public bool Available => Index >= 0 && Index < _quests.Length;

    protected override void Initialization()
    {
        _dungeon = MonoServices.Get<Levels>();
        _persistence = new PreferencesIntPersistence("Quests_Data", 0);
        Load();
        Quest.OnGlobalClaimed += Next;
    }

    protected override void Destroying()
    {
        base.Destroying();
        Quest.OnGlobalClaimed -= Next;
        StopWaiting();
        Current?.End();
    }

    public void Load()
    {
        Index = _persistence?.Load() ?? 0;
        if (_dungeon is not null && _dungeon.Index > 0)
        {
            Set();
            return;
        }
        if (_dungeon is not null && !_waiting)
        {
            _dungeon.OnIndexChanged += Check;
            _waiting = true;
        }
    }

    /// <summary>Starts the chain once the player has left the first level.</summary>
    public void Check()
    {
        if (_dungeon is null || _dungeon.Index <= 0)
            return;
        StopWaiting();
        Set();
    }

    public void Next()
    {
        Index++;
        Save();
        Set();
    }

    public void Save() => _persistence?.Save(Index);

    /// <summary>Ends the live copy and begins a fresh copy of the quest at the position, if there is one.</summary>
    public void Set()
    {
        Current?.End();
        if (!Available)
        {
            Current = null;
            return;
        }
        Current = (Quest)_quests[Index].Copy();
        Current.Initialize(this, Transform, Index);
        Current.Begin();
        OnUpdated?.Invoke(this);
    }

    /// <summary>Claims the live quest whether or not it is complete; the chain then moves on.</summary>
    public void ClaimAndNextQuest()
    {
        if (Available && Current is not null)
            Current.Claim();
    }

    public bool IsBlacksmithQuest() => Index > 0;

    public bool IsHelperQuest() => Index == 4;

    public bool HelperQuestCompleted() => Index > 3;

    private void StopWaiting()
    {
        if (!_waiting)
            return;
        if (_dungeon is not null)
            _dungeon.OnIndexChanged -= Check;
        _waiting = false;
    }
}
