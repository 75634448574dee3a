using Velmora.Platform;

namespace Velmora;

/// <summary>The root of a floor template, which can hand the rooms it holds over to a holder.</summary>
public sealed class FloorPrefab : Component
{
    /// <summary>Moves every active room of the floor under the holder, keeping where it stands, in order.</summary>
    public List<Room> GetRooms(Transform? holder)
    {
        var rooms = new List<Room>();
        foreach (var room in GetComponentsInChildren<Room>())
        {
            if (room.SceneObject == SceneObject)
                continue;
            room.Transform.SetParent(holder, true);
            rooms.Add(room);
        }
        return rooms;
    }

    /// <summary>Does nothing.</summary>
    public void Replace() { }
}
