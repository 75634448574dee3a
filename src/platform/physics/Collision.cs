namespace Velmora.Platform;

/// <summary>A contact between two solid colliders, as the one that hears it sees it.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
}
