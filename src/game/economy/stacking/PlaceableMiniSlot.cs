/*
 * Shows one piece at a time, giving back the old one before taking another.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A cell that shows a single piece. Nothing uses it.</summary>
public sealed class PlaceableMiniSlot : Component
{
    public PlaceableObject? Placeable { get; private set; }

    public void Add(PlaceableObject reference)
    {
        if (Placeable.Exists())
            Placeable.Return();
        Placeable = reference.Get<PlaceableObject>(Transform, false);
        Placeable.Transform.SetParent(Transform);
        // Set after parenting, so the zero angles are relative to this cell.
        Placeable.Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void Clear()
    {
        if (Placeable.Exists())
            Placeable.Return();
        // Forgotten here, so a later call cannot return the same piece again.
        Placeable = null;
    }
}
