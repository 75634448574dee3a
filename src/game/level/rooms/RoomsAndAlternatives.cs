namespace Velmora;

/// <summary>A room template and its turned alternatives.</summary>
public sealed class RoomsAndAlternatives
{
    /// <summary>The room template.</summary>
    public Room? Room;

    /// <summary>Its alternatives, one per direction.</summary>
    public RoomRotationGroup[] AlternativesPrefabs = [];
}
