using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A spawn point of a room or a land: started by its land (or by code), it fills one position, or a spread of
/// four, with its template and keeps them coming back.
/// </summary>
public sealed class RoomSpawner : Component
{
    /// <summary>Its marker, hidden while the level-up darkens the scene.</summary>
    [Authored]
    private SceneObject? _kurmis;

    /// <summary>What it places.</summary>
    [Authored]
    private RoomSpawnable? _spawnable;

    /// <summary>What kind of thing it places.</summary>
    [Authored]
    private RoomSpawnerType _spawnerType;

    /// <summary>Not used.</summary>
    [Authored]
    private InvokableAnimation? _invokableAnimation;

    /// <summary>The wait before the first instance, in seconds.</summary>
    [Authored]
    private float _startingDelay = 1f;

    /// <summary>The most live instances per position.</summary>
    [Authored]
    private int _limit = 5;

    /// <summary>Whether an instance that goes is replaced.</summary>
    [Authored]
    private bool _shouldRespawn;

    /// <summary>The range of the respawn delay, in seconds (min, max).</summary>
    [Authored]
    private Vector2 _rate;

    private UniqueID? _uniqueID;
    private UI_LevelUp_Weapon? _ui_weapon;

    public RoomSpawnerType RoomSpawnerType => _spawnerType;

    public float StartingDelay => _startingDelay;

    public int Limit => _limit;

    public bool ShouldRespawn
    {
        get => _shouldRespawn;
        set => _shouldRespawn = value;
    }

    public Vector2 Rate => _rate;

    public UniqueID? UniqueID => _uniqueID;

    /// <summary>The template in use.</summary>
    public RoomSpawnable? Spawnable { get; private set; }

    /// <summary>Whether a land has taken it as one of its own.</summary>
    public bool Added;

    public SmallerRoomSpawner[] Spawners { get; private set; } = [];

    public Transform Parent => Transform;

    /// <summary>Always false: its pop animation never plays.</summary>
    public bool IsPlaying => false;

    /// <summary>Does nothing.</summary>
    public void PlayPopupAnimation() { }

    protected override void Awakened()
    {
        _uniqueID = GetComponent<UniqueID>();
        _ui_weapon = MonoServices.Get<UI_LevelUp_Weapon>();
    }

    /// <summary>Starts one position at the spawn point with its own template.</summary>
    public void SimpleSpawn()
    {
        if (!_spawnable.Exists())
            return;
        Spawnable = _spawnable;
        Spawners = [new SmallerRoomSpawner(this, this, Transform.Position, 0)];
    }

    /// <summary>Starts one position, or a square of four when sized, with the given template.</summary>
    public void Spawn(int size, RoomSpawnable? spawnable)
    {
        Spawnable = spawnable;
        if (_spawnerType == RoomSpawnerType.Crystal)
        {
            // A crystal comes back after twice its own harvest time.
            var duration = 2f * ((spawnable as Harvest)?.HarvestSettings?.Duration ?? 0f);
            _rate = new Vector2(duration, duration);
        }
        var count = size != 0 && !_spawnerType.IsSingle() ? 4 : 1;
        var p = Transform.Position;
        var f = Transform.Forward;
        var r = Transform.Right;
        Vector3[] positions = [p, p - f, p + r, p - f + r];
        var spawners = new SmallerRoomSpawner[count];
        for (var k = 0; k < count; k++)
            spawners[k] = new SmallerRoomSpawner(this, this, positions[k], 0);
        Spawners = spawners;
    }

    protected override void LateFrame()
    {
        if (!_kurmis.Exists())
            return;
        _kurmis.SetActive(!(_ui_weapon.Exists() && _ui_weapon.Blackened));
    }
}
