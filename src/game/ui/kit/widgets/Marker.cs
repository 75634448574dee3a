using System.Numerics;

namespace Velmora;

/// <summary>A position and a rotation kept together.</summary>
public sealed class Marker(Vector3 position, Quaternion rotation)
{
    public Vector3 Position { get; } = position;

    public Quaternion Rotation { get; } = rotation;
}
