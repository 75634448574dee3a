using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One goal of the player and what reaching it gives. The authored record is never run: its owner makes a copy
/// for each use, gives it an index, which fixes the key of its progress, and begins it. The copy then follows
/// the game event that it counts until the owner ends it.
/// </summary>
public abstract class Quest : Asset
{
    /// <summary>What claiming the quest gives, in the order it is given.</summary>
    [Authored]
    private QuestReward[] _rewards = [];

    /// <summary>Raised with the quest when it is claimed.</summary>
    public event Action<Quest>? OnClaimed;

    /// <summary>Raised when any quest, of any owner, is claimed.</summary>
    public static event Action? OnGlobalClaimed;

    public QuestReward[] Rewards => _rewards;

    public int Index { get; set; }

    /// <summary>The preferences key of the quest's progress, set by <see cref="Initialize"/>.</summary>
    public new string Path { get; set; } = "";

    /// <summary>The goal as shown to the player.</summary>
    public abstract string Description { get; }

    public abstract bool Completed { get; }

    /// <summary>The progress bar's fill, from 0 to 1.</summary>
    public abstract float Percentage { get; }

    /// <summary>The progress as text: the count, a separator and the amount required.</summary>
    public abstract string CurrentTotalText { get; }

    /// <summary>Binds the quest's store to <see cref="Path"/> and loads it.</summary>
    public abstract void PersistenceInitialization();

    public abstract void Load();

    public abstract void Save();

    /// <summary>Starts following the game event that the quest counts.</summary>
    public abstract void Begin();

    /// <summary>Stops following it.</summary>
    public abstract void End();

    /// <summary>Readies the copy: its key from the index, its rewards with owner and drop point, its counter.</summary>
    public void Initialize(Component behaviour, Transform? pivot, int index)
    {
        Index = index;
        Path = "Quest_" + index.ToString(CultureInfo.InvariantCulture) + "_Data";
        foreach (var reward in _rewards)
            reward?.Initialize(behaviour, pivot);
        PersistenceInitialization();
    }

    /// <summary>
    /// Runs the first step of every reward, then tells the owner and everyone else. It does not test
    /// <see cref="Completed"/> and does not end the quest: the owner does that on the events.
    /// </summary>
    public void Claim()
    {
        foreach (var reward in _rewards)
            reward?.PretendClaim();
        OnClaimed?.Invoke(this);
        OnGlobalClaimed?.Invoke();
    }
}
