using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What every stack of pieces shares, the player's load and the stacks placed in the world: a grid of cells laid
/// out from an origin and filled along x, then z, then upward; the occupied cells in filling order, saved under a
/// key of the stack's own at every change; and the paced throw that empties it from the top.
/// </summary>
public abstract class StackGrid : Component, IContentValidator
{
    public const float PITCH_INCREASE = 0.035f;

    /// <summary>The type that is never stacked.</summary>
    [Authored]
    protected ResourceType? _goldType;

    /// <summary>The cell template.</summary>
    [Authored]
    protected PlaceableSlot? _prefab;

    /// <summary>The extent of the grid along its origin's right, up and forward axes, world units.</summary>
    [Authored]
    protected Vector3 _worldSize;

    /// <summary>Half the cell pitch unit, world units.</summary>
    [Authored]
    protected float _radius;

    /// <summary>The sound of each thrown piece; the throws are silent without it.</summary>
    [Authored]
    protected Audio? _audio;

    /// <summary>A throw of more pieces than this pauses only after every n-th piece, so it has at most this many pauses.</summary>
    [Authored]
    protected int _sendExtraEvery = 40;

    /// <summary>The pause between throw bursts, scaled seconds.</summary>
    [Authored]
    protected float _rate = 0.1f;

    protected RecordPersistence<StackingInventorySave>? _persistence;
    protected PlayerResources? _playerResources;
    protected List<PlaceableSlot> _containing = [];
    protected StackingInventorySave _save = new();
    protected PlaceableSlot[] _grid = [];
    protected float _diameter;
    protected int _gridSizeX;
    protected int _gridSizeY;
    protected int _gridSizeZ;

    /// <summary>The number of occupied cells.</summary>
    public int Count => _containing.Count;

    /// <summary>The key the occupied cells are saved under.</summary>
    protected abstract string SaveKey { get; }

    /// <summary>The origin and axes of the grid; the cells are made as its children.</summary>
    protected abstract Transform? Place { get; }

    protected override void Awakened()
    {
        _save = new StackingInventorySave();
        _persistence = new RecordPersistence<StackingInventorySave>(SaveKey, new StackingInventorySave());
        Load();
        _playerResources = MonoServices.Get<PlayerResources>();
        _diameter = 2f * _radius;
        // Rounding halves to even, as the maths of the whole game does.
        _gridSizeX = (int)MathF.Round(_worldSize.X / _diameter);
        _gridSizeY = (int)MathF.Round(_worldSize.Y / _diameter);
        _gridSizeZ = (int)MathF.Round(_worldSize.Z / _diameter);
        CreateGrid();
    }

    protected override void Destroying()
    {
        foreach (var cell in _grid)
            cell.OnUnavailable -= RemoveSpecifiedFromContaining;
    }

    /// <summary>How many pieces a gain of this amount places.</summary>
    protected abstract int PiecesFor(int amount);

    public abstract void AddSpecifiedAmountAndUpdateVisualization(IResource resource, int amount, bool save);

    public void CreateGrid()
    {
        var place = Place;
        if (!place.Exists() || !_prefab.Exists())
            return;
        _grid = new PlaceableSlot[_gridSizeX * _gridSizeY * _gridSizeZ];
        var origin = place.Position;
        var right = place.Right;
        var forward = place.Forward;
        var up = place.Up;
        var r = _radius;
        var d = _diameter;
        // The pitch is smaller than a cell, so neighbouring pieces overlap into a tight heap.
        var corner = origin - right * (_worldSize.X * 0.5f) - forward * (_worldSize.Z * 0.5f);
        var index = 0;
        for (var i = 0; i < _gridSizeY; i++)
        for (var j = 0; j < _gridSizeZ; j++)
        for (var k = 0; k < _gridSizeX; k++)
        {
            var cell = Instantiate(_prefab, place);
            cell.Transform.Position =
                corner + right * (r + d * 0.35f * k) + forward * (r + d * 0.6f * j) + up * (r + d * 0.3f * i);
            cell.OnUnavailable += RemoveSpecifiedFromContaining;
            _grid[index++] = cell;
        }
    }

    public void AddSpecifiedAmount(int amount, ResourceType type, PlaceableObject reference, bool save)
    {
        var pieces = PiecesFor(amount);
        var placed = 0;
        for (var i = 0; i < _grid.Length && placed < pieces; i++)
        {
            var cell = _grid[i];
            if (cell.Contains())
                continue;
            cell.Add(type, reference, new StackingInventoryData(pieces, type.Name));
            _containing.Add(cell);
            placed++;
        }
        if (save)
            Save();
    }

    public void RemoveSpecifiedFromContaining(PlaceableSlot slot)
    {
        if (_containing.Remove(slot))
            Save();
    }

    /// <summary>Empties every cell; each emptied cell leaves the saved list.</summary>
    public void Clear()
    {
        foreach (var cell in _grid)
            cell.Clear();
    }

    public void Load()
    {
        _save = _persistence!.Load();
        // A list or entry stored as null holds no piece; it must not keep the stack from loading.
        _save.Data = [.. (_save.Data ?? []).Where(entry => entry is not null)];
    }

    public void Save()
    {
        _save.Data.Clear();
        foreach (var cell in _containing)
            _save.Data.Add(cell.Data);
        _persistence!.Save(_save);
    }

    /// <summary>One piece for every saved entry, in the saved order, found by the type's name among the player's balances.</summary>
    public void AddSpecifiedFromData()
    {
        if (_playerResources is null)
            return;
        foreach (var entry in _save.Data.ToArray())
        {
            var resource = _playerResources.Resources.Get(entry.Name);
            if (resource is not null)
                AddSpecifiedAmountAndUpdateVisualization(resource, 1, false);
        }
    }

    /// <summary>True when the array holds this very type.</summary>
    public bool Contains(ResourceType? type, ResourceType[] inside) =>
        type is not null && Array.Exists(inside, t => ReferenceEquals(t, type));

    /// <summary>
    /// Empties the cells without touching the saved list, so a stack enabled again shows what it held when it was
    /// disabled.
    /// </summary>
    protected void EmptyCellsKeepingSave()
    {
        _containing.Clear();
        Clear();
    }

    protected bool IsGold(IResource resource) => ReferenceEquals(resource.Get(), _goldType);

    /// <summary>Called as a throw starts. Does nothing unless a stack needs it.</summary>
    protected virtual void ThrowStarting() { }

    /// <summary>Called after each thrown piece. Does nothing unless a stack needs it.</summary>
    protected virtual void PieceThrown() { }

    /// <summary>
    /// Throws the pieces from the top down, pausing after every index that is a multiple of the burst size. Several
    /// throws may run at once: each counts down from its own start and skips what another one took meanwhile.
    /// </summary>
    protected IEnumerator Co_ThrowPieces(
        SceneObject[] flyToObjects,
        ResourceType[]? exceptions,
        ExchangerStackingInventory? into
    )
    {
        ThrowStarting();
        var count = _containing.Count;
        var every = (int)MathF.Ceiling(count / (float)Math.Max(1, _sendExtraEvery));
        var pitch = 1f;
        for (var i = count - 1; i >= 0; i--)
        {
            if (i >= _containing.Count)
                continue;
            var cell = _containing[i];
            if (exceptions is not null && Contains(cell.Type, exceptions))
                continue;
            if (into.Exists() && _playerResources?.Resources.Get(cell.Type) is { } resource)
                into.AddToData(resource);
            cell.Throw(flyToObjects.Random());
            pitch = PlayThrowSound(pitch);
            PieceThrown();
            if (i % every == 0)
                yield return new WaitSeconds(_rate);
        }
    }

    public IEnumerable<string> Validate(ContentLibrary library)
    {
        if (_sendExtraEvery < 1)
            yield return $"sendExtraEvery is {_sendExtraEvery}, and a number of pauses of at least 1 was expected";
    }

    /// <summary>Plays the throw sound at the pitch and gives the pitch of the next piece.</summary>
    protected float PlayThrowSound(float pitch)
    {
        if (!_audio.Exists())
            return pitch;
        var instance = _audio.Get<Audio>(true);
        if (instance.Source.Exists())
            instance.Source.Pitch = pitch;
        instance.Play();
        return pitch + PITCH_INCREASE;
    }
}
