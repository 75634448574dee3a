using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The knights tower at work: it keeps its level's number of knights in their ring and replaces a lost one
/// at the level's interval. Leaving the state (an upgrade) takes its knights away.
/// </summary>
public sealed class KnightsState(KnightsTower tower, Spline?[] spline, Transform holder) : State
{
    /// <summary>The radius of the centre and of each ring around it, in world units.</summary>
    private static readonly float[] Radii = [0f, 1f, 2f, 3f, 4f, 5f, 6f];

    private readonly KnightsTower _tower = tower;
    private readonly Spline?[] _spline = spline;
    private readonly Transform _holder = holder;
    private readonly List<RoomSpawnable> _knights = [];
    private int _current;
    private float _timer;

    public IReadOnlyList<RoomSpawnable> Knights => _knights;

    public override void Begin(bool starting)
    {
        _current = 0;
        _timer = 0f;
        var limit = _tower.Setting.Limit;
        for (var i = 0; i < limit; i++)
            Spawn();
    }

    /// <summary>The timer stands still while every place is held.</summary>
    public override void Tick()
    {
        var setting = _tower.Setting;
        if (_current >= setting.Limit)
            return;
        _timer += GameTime.Delta;
        if (_timer < setting.SpawnEvery)
            return;
        _timer = 0f;
        Spawn();
    }

    public override void End()
    {
        for (var i = _knights.Count - 1; i >= 0; i--)
        {
            if (_knights[i].Exists())
                _knights[i].SceneObject.Destroy();
        }
        _knights.Clear();
    }

    public void Spawn()
    {
        var setting = _tower.Setting;
        var templates = setting.Spawnables;
        var template = templates.Length > 0 ? templates.Random() : null;
        if (_current >= setting.Limit || !template.Exists())
            return;
        var spawned = Component.Instantiate(template!, _holder);
        Increment();
        var slot = FreeSlot(setting.Limit);
        var pivots = setting.Pivots;
        var pivot = pivots.Length > 0 ? pivots.Random() : null;
        var centre = pivot.Exists() ? pivot!.Position : _holder.Position;
        spawned.Spawn(Place(setting.Limit, slot, 0f, centre), Decrement, _spline, slot);
        if (spawned is Knight knight)
            knight.Initialize(null);
        _knights.Add(spawned);
    }

    public static Vector3 Place(int n, int index, float radius, Vector3 centre) =>
        KnightRing.Place(n, index, Radii, radius, centre);

    public void Increment() => _current = Math.Max(0, _current + 1);

    public void Decrement(RoomSpawnable knight)
    {
        _knights.Remove(knight);
        _current = Math.Max(0, _current - 1);
    }

    /// <summary>The lowest slot no listed knight holds; the last when all are held.</summary>
    private int FreeSlot(int limit)
    {
        if (limit < 1)
            return 0;
        for (var slot = 0; slot < limit; slot++)
        {
            var held = false;
            foreach (var knight in _knights)
                held |= knight.Index == slot;
            if (!held)
                return slot;
        }
        return limit - 1;
    }
}
