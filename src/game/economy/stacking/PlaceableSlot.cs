using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One cell of a stack grid; it holds at most one piece and says when it loses it.</summary>
public sealed class PlaceableSlot : Component
{
    public PlaceableObject? Placeable { get; private set; }

    public ResourceType? Type { get; private set; }

    public StackingInventoryData Data { get; private set; } = new();

    /// <summary>Raised with the cell whenever it loses its piece.</summary>
    public event Action<PlaceableSlot>? OnUnavailable;

    public bool Contains() => Placeable.Exists();

    public void Add(ResourceType type, PlaceableObject reference, StackingInventoryData data)
    {
        Type = type;
        if (Placeable.Exists())
            Placeable.Return();
        Placeable = reference.Get<PlaceableObject>(Transform, true);
        Placeable.Transform.SetParent(Transform);
        Placeable.Transform.LocalPosition = Vector3.Zero;
        Placeable.Transform.LocalEulerAngles = Vector3.Zero;
        Data = data;
    }

    public void Clear()
    {
        Type = null;
        if (!Placeable.Exists())
            return;
        Placeable.Return();
        Placeable = null;
        OnUnavailable?.Invoke(this);
    }

    /// <summary>Sends the piece flying to the object; the piece is not given back, its own throw decides its end.</summary>
    public void Throw(SceneObject to)
    {
        if (!Placeable.Exists())
            return;
        Placeable.Throwable?.Throw(to.Transform);
        Placeable = null;
        Type = null;
        OnUnavailable?.Invoke(this);
    }
}
