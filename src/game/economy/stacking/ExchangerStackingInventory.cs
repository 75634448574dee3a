using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A stack of pieces placed in the world: beside the exchanger, in the drone's cargo, on a storage building. It has
/// no glow and no vibration and never caps a gain; in storage mode it follows a storage's filling. Outside storage
/// mode a level change empties it.
/// </summary>
public sealed class ExchangerStackingInventory : StackGrid
{
    /// <summary>The pieces a full storage shows.</summary>
    public const int STORAGE_MAXIMUM = 96;

    /// <summary>The storage level at which it is full.</summary>
    public const float STORAGE_FULL_AT = 15f;

    /// <summary>Whether it follows a storage's filling instead of the exchanges.</summary>
    [Authored]
    private bool _storage;

    /// <summary>The key its pieces are saved under; every stack of a scene needs its own.</summary>
    [Authored]
    private string _saveName = "Exchanger_Stacking_Inventory_Data";

    private Levels? _dungeon;

    protected override string SaveKey => _saveName;

    protected override Transform? Place => Transform;

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    protected override void Awakened()
    {
        _dungeon = MonoServices.Get<Levels>();
        base.Awakened();
    }

    protected override void BecameEnabled()
    {
        EmptyCellsKeepingSave();
        AddSpecifiedFromData();
        if (_storage)
            return;
        if (_dungeon.Exists())
            _dungeon.OnIndexChanged += Clear;
        ExchangerState.OnExchangedSpecific += AddToData;
    }

    protected override void BecameDisabled()
    {
        if (_storage)
            return;
        if (_dungeon.Exists())
            _dungeon.OnIndexChanged -= Clear;
        ExchangerState.OnExchangedSpecific -= AddToData;
    }

    public void ThrowAll(SceneObject[] flyToObjects, bool insta) =>
        StartRoutine(insta ? Co_ThrowInsta(flyToObjects) : Co_Throw(flyToObjects));

    /// <summary>One piece of the resource's type, unless it is gold.</summary>
    public void AddToData(IResource resource)
    {
        if (IsGold(resource))
            return;
        AddSpecifiedAmountAndUpdateVisualization(resource, 1, true);
    }

    /// <summary>What one exchange step drained, group by group.</summary>
    public void AddToData(List<ResourceTypeAmountGroup> groups)
    {
        foreach (var group in groups)
        {
            if (group.Type is not null)
                AddToData(group.Type, group.Amount);
        }
    }

    /// <summary>Does nothing: an exchange shows nothing on this stack; the player's load throws its pieces here.</summary>
    public void AddToData(IResource resource, int amount) { }

    /// <summary>Adds the gain while fewer pieces are shown than the storage's filling asks for.</summary>
    public void AddStorageToData(CompositeResourceStorage storage, IResource resource, int amount)
    {
        if (IsGold(resource))
            return;
        // The whole gain is placed, not just what is missing, so the count may pass the target.
        if (amount > 0 && StorageTarget(storage.Current) > _containing.Count)
            AddSpecifiedAmountAndUpdateVisualization(resource, amount, true);
    }

    /// <summary>The pieces a storage at this level shows: a share of the maximum, halves rounded to even.</summary>
    public static int StorageTarget(int current) =>
        (int)MathF.Round(STORAGE_MAXIMUM * Math.Clamp(current / STORAGE_FULL_AT, 0f, 1f));

    /// <summary>Whether the stack shows as many pieces as a full storage; the storage itself is not asked.</summary>
    public bool ReachedStorageMaximum(CompositeResourceStorage storage) => _containing.Count >= STORAGE_MAXIMUM;

    public override void AddSpecifiedAmountAndUpdateVisualization(IResource resource, int amount, bool save)
    {
        if (amount <= 0)
            return;
        var type = resource.Get();
        if (!type.Placeable.Exists())
        {
            Warnings.Log("Placeable Not Found Returning");
            return;
        }
        AddSpecifiedAmount(amount, type, type.Placeable, save);
    }

    protected override int PiecesFor(int amount) => amount;

    public IEnumerator Co_Throw(SceneObject[] flyToObjects) => Co_ThrowPieces(flyToObjects, null, null);

    /// <summary>Throws first to last, a frame's wait after every 24 pieces, over a copy of the occupied cells.</summary>
    public IEnumerator Co_ThrowInsta(SceneObject[] flyToObjects)
    {
        var cells = _containing.ToArray();
        var pitch = 1f;
        for (var i = 0; i < cells.Length; i++)
        {
            // Another throw may have taken this cell's piece meanwhile.
            if (!cells[i].Contains())
                continue;
            cells[i].Throw(flyToObjects.Random());
            pitch = PlayThrowSound(pitch);
            if (i % 24 == 0)
                yield return null;
        }
    }
}
