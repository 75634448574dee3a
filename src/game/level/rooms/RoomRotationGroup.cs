namespace Velmora;

/// <summary>A room template standing for another one turned to a direction.</summary>
public sealed class RoomRotationGroup
{
    /// <summary>The turned room template.</summary>
    public Room? Alternative;

    /// <summary>The direction it faces, as the direction's number.</summary>
    public int direction;
}
