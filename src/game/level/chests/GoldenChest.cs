using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A reward chest that a room's spawn point or a level places: its window lists the rewards while the player
/// stands at it and grants them on the claim, after which the chest is gone for the level.
/// </summary>
public sealed class GoldenChest : RoomSpawnable
{
    public const string Key = "1_Golden_Chest_Taken";

    /// <summary>The rewards, in the order the window lists them.</summary>
    [Authored]
    private LevelRewardSettings[] _settings = [];

    private IBoolPersistence? _persistence;
    private bool _wasTaken;
    private bool _chestInitialized;

    public event Action? OnUnavailable;

    public static event Action<GoldenChest>? OnEntered;

    public static event Action? OnExited;

    public LevelRewardSettings[] Settings => _settings;

    /// <summary>Binds the chest to its stored taken flag; a chest already taken goes at once.</summary>
    public void Initialize()
    {
        _chestInitialized = true;
        _persistence = new PreferencesBoolPersistence(Key, false);
        _wasTaken = _persistence.Load();
        if (_wasTaken)
            SceneObject.Destroy();
    }

    /// <summary>The window has granted the rewards: the chest goes, remembered only when it was initialised.</summary>
    public void CallTaken()
    {
        if (!_chestInitialized)
        {
            Return();
            return;
        }
        _persistence!.Save(true);
        SceneObject.Destroy();
    }

    /// <summary>Does nothing.</summary>
    public void Begin() { }

    /// <summary>Does nothing.</summary>
    public void Tick() { }

    protected override void TriggerEntered(Collider other)
    {
        if (other.Has<Truck>())
            OnEntered?.Invoke(this);
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.Has<Truck>())
            OnExited?.Invoke();
    }

    /// <summary>Reports only to its own listeners, never to the spawner that placed it.</summary>
    protected override void BecameDisabled() => OnUnavailable?.Invoke();
}
