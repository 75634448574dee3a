using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A quest that counts steps of a game event up to an amount and stores the count under its key at every step.
/// Each kind names its counter and says which event steps it, and by how much.
/// </summary>
public abstract class CountingQuest : Quest
{
    /// <summary>The count that completes the quest.</summary>
    [Authored]
    private int _required;

    private IIntPersistence? _persistence;

    public int Required => _required;

    /// <summary>The kind's own counter.</summary>
    protected abstract int Counter { get; set; }

    /// <summary>The required amount as written in the texts.</summary>
    protected string N => _required.ToString(CultureInfo.InvariantCulture);

    public override bool Completed => Counter >= _required;

    public override float Percentage => _required == 0 ? 0f : Math.Clamp((float)Counter / _required, 0f, 1f);

    public override string CurrentTotalText => Counter.ToString(CultureInfo.InvariantCulture) + " / " + N;

    public override void PersistenceInitialization()
    {
        _persistence = new PreferencesIntPersistence(Path, 0);
        Load();
    }

    public override void Load() => Counter = _persistence?.Load() ?? 0;

    public override void Save() => _persistence?.Save(Counter);

    /// <summary>Adds a step, never beyond the required amount, and stores the count.</summary>
    protected void Step(int amount)
    {
        // Summed wide, so that a huge stored count is held at the requirement rather than wrapping to nothing.
        Counter = (int)Math.Clamp((long)Counter + amount, 0, Math.Max(0, _required));
        Save();
    }
}
