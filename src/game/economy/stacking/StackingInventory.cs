using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The player's visible load: every gain of a crystal puts one to four pieces of it into a small grid behind the
/// player, an exchange throws them off piece by piece, and a glow shows the bag is full. It mirrors gains and is not
/// the balance: spending elsewhere removes no piece. Its pieces are saved, so the load comes back after a restart.
/// </summary>
public sealed class StackingInventory : StackGrid
{
    public const string Key = "Player_Stacking_Inventory_Data";

    /// <summary>The glow shown while the bag is full.</summary>
    [Authored]
    private SceneObject? _glowObject;

    /// <summary>The origin and orientation of the grid.</summary>
    [Authored]
    private Transform? _place;

    /// <summary>Where the particles of resources that are never stacked start.</summary>
    [Authored]
    private SceneObject? _bagCenter;

    /// <summary>The most pieces one gain adds.</summary>
    [Authored]
    private int _maxStackAddPerSource = 4;

    /// <summary>The glow's local scale; its height is worked out from the pieces.</summary>
    [Authored]
    private Vector3 _glowWidthLength;

    public Transform? BagCenter => _bagCenter.Exists() ? _bagCenter.Transform : null;

    /// <summary>The occupied cells in the order they were filled.</summary>
    public List<PlaceableSlot> Containing
    {
        get => _containing;
        set => _containing = value;
    }

    protected override string SaveKey => Key;

    protected override Transform? Place => _place;

    protected override void BecameEnabled()
    {
        EmptyCellsKeepingSave();
        DisableGlowVisualization();
        AddSpecifiedFromData();
        if (_playerResources is not null)
            _playerResources.Resources.OnAddedObjectGain += AddToData;
        ExchangerState.OnExchanged += ThrowAllWithException;
    }

    protected override void BecameDisabled()
    {
        if (_playerResources is not null)
            _playerResources.Resources.OnAddedObjectGain -= AddToData;
        ExchangerState.OnExchanged -= ThrowAllWithException;
    }

    /// <summary>Mirrors a gain of the player's: gold and the types outside the shared maximum are never stacked.</summary>
    public void AddToData(IResource resource, int amount)
    {
        if (IsGold(resource) || (_playerResources is not null && _playerResources.IsException(resource.Get())))
            return;
        AddSpecifiedAmountAndUpdateVisualization(resource, amount, true);
    }

    public override void AddSpecifiedAmountAndUpdateVisualization(IResource resource, int amount, bool save)
    {
        if (amount <= 0)
            return;
        var type = resource.Get();
        if (!type.Placeable.Exists())
            return;
        AddSpecifiedAmount(amount, type, type.Placeable, save);
        UpdateVisualization(resource);
    }

    protected override int PiecesFor(int amount) => Math.Clamp(amount, 1, _maxStackAddPerSource);

    public void ThrowAll(SceneObject[] flyToObjects) => StartRoutine(Co_Throw(flyToObjects));

    /// <summary>Throws the load and puts one piece of each thrown piece's type on the given stack.</summary>
    public void ThrowAll(SceneObject[] flyToObjects, ExchangerStackingInventory inventory) =>
        StartRoutine(Co_ThrowAndAdd(flyToObjects, inventory));

    /// <summary>Throws everything but the types outside the shared maximum: one exchange step.</summary>
    public void ThrowAllWithException(SceneObject[] flyToObjects) =>
        StartRoutine(Co_Throw(flyToObjects, _playerResources?.Exceptions ?? []));

    public void ThrowWithExceptions(SceneObject[] flyToObjects, ResourceType[] exceptions) =>
        StartRoutine(Co_Throw(flyToObjects, exceptions));

    public IEnumerator Co_Throw(SceneObject[] flyToObjects) => Co_ThrowPieces(flyToObjects, null, null);

    /// <summary>As the plain throw, but pieces of the given types stay on the load.</summary>
    public IEnumerator Co_Throw(SceneObject[] flyToObjects, ResourceType[] exceptions) =>
        Co_ThrowPieces(flyToObjects, exceptions, null);

    public IEnumerator Co_ThrowAndAdd(SceneObject[] flyToObjects, ExchangerStackingInventory inventory) =>
        Co_ThrowPieces(flyToObjects, null, inventory);

    /// <summary>
    /// Brings the load down to the crystals still held: the top pieces above that count that are of this resource
    /// fly to the first target. A type outside the shared maximum only flies a particle from the bag.
    /// </summary>
    public void CheckAndThrow(IResource resource, SceneObject[] throwTo)
    {
        var type = resource.Get();
        if (_playerResources is not null && _playerResources.IsException(type))
        {
            if (type.Particle.Exists() && _bagCenter.Exists())
                type.Particle.Get<Particle>(true)
                    .Play(_bagCenter.Transform.Position, throwTo[0].Transform, 0.5f, 40f, null, 1, null);
            MonoServices.Get<ResourcePickupSound>()?.TryPlay();
            return;
        }
        var count = _containing.Count;
        var target = Math.Clamp(_playerResources?.Resources.CalculateBalanceExceptGold() ?? 0, 0, count);
        if (target >= count)
        {
            UpdateVisualization(resource);
            return;
        }
        // Only the top cells above the count are looked at; pieces of other types among them stay.
        for (var i = count - 1; i >= target; i--)
        {
            var cell = _containing[i];
            if (!ReferenceEquals(cell.Type, type))
                continue;
            cell.Throw(throwTo[0]);
            MonoServices.Get<ResourcePickupSound>()?.TryPlay();
            PieceThrown();
        }
    }

    /// <summary>Shows the glow while the bag is full; it is only looked at when pieces are added.</summary>
    public void UpdateVisualization(IResource resource)
    {
        if (!_glowObject.Exists())
            return;
        if (_playerResources is not null && _playerResources.Resources.GetHasReachedMaximum())
            EnableVisualizationAndAdjustSize();
        else
            DisableGlowVisualization();
    }

    /// <summary>Shows the glow round the occupied cells, as high as they are; with no piece there is nothing to glow round.</summary>
    public void EnableVisualizationAndAdjustSize()
    {
        if (!_glowObject.Exists())
            return;
        if (_containing.Count == 0)
        {
            DisableGlowVisualization();
            return;
        }
        EnableVisualization();
        _glowObject.Transform.Position = CalculateContainingCenterPosition();
        float height;
        if (_containing.Count / 6 == 1)
            height = 1f;
        else
        {
            var min = float.MaxValue;
            var max = float.MinValue;
            foreach (var cell in _containing)
            {
                min = MathF.Min(min, cell.Transform.Position.Y);
                max = MathF.Max(max, cell.Transform.Position.Y);
            }
            height = MathF.Abs(max - min) + 0.7f;
        }
        _glowWidthLength.Y = height;
        _glowObject.Transform.LocalScale = _glowWidthLength;
    }

    public void EnableVisualization() => _glowObject?.SetActive(true);

    public void DisableGlowVisualization() => _glowObject?.SetActive(false);

    /// <summary>The mean world position of the occupied cells; zero when none is.</summary>
    public Vector3 CalculateContainingCenterPosition()
    {
        if (_containing.Count == 0)
            return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var cell in _containing)
            sum += cell.Transform.Position;
        return sum / _containing.Count;
    }

    protected override void ThrowStarting() => DisableGlowVisualization();

    protected override void PieceThrown() => MonoServices.Get<HapticsWithTimer>()?.TinyVibrate();
}
