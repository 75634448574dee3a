using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A place in a level that the player can pass: the first entry of the vehicle marks it passed, under a key
/// that belongs to the level.
/// </summary>
public sealed class Milestone : Component
{
    /// <summary>Whether the milestone is on the way or a detour.</summary>
    [Authored]
    private MilestoneType _type;

    /// <summary>The milestone's name within its level.</summary>
    [Authored]
    private string _milestone = "";

    private InGameStateManager? _stateManager;
    private GameAnalyticsEvents? _analytics;
    private DeleteOnLevelUpdated? _deleteOnLevelUpdated;
    private Levels? _levels;
    private PlayerDetection? _detection;
    private UniqueID? _uniqueId;
    private IBoolPersistence? _persistence;

    public bool Triggered { get; private set; }

    public string Event => "Milestones:" + _type + ":" + _milestone;

    protected override void Awakened()
    {
        _stateManager = MonoServices.Get<InGameStateManager>();
        _analytics = MonoServices.Get<GameAnalyticsEvents>();
        _deleteOnLevelUpdated = MonoServices.Get<DeleteOnLevelUpdated>();
        _levels = MonoServices.Get<Levels>();
        _detection = GetComponent<PlayerDetection>();
        _uniqueId = GetComponent<UniqueID>();
        var index = _levels.Exists() ? _levels.Index : 0;
        var key = "Level-" + index.ToString(CultureInfo.InvariantCulture) + "_" + _milestone + "_Milestone";
        _deleteOnLevelUpdated?.Add(key);
        _persistence = new PreferencesBoolPersistence(key, false);
        Triggered = _persistence.Load();
    }

    protected override void BecameEnabled()
    {
        if (_detection.Exists())
            _detection.OnEntered += Pass;
    }

    protected override void BecameDisabled()
    {
        if (_detection.Exists())
            _detection.OnEntered -= Pass;
    }

    private void Pass()
    {
        if (Triggered)
            return;
        Triggered = true;
        _persistence?.Save(true);
    }
}
