using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The keyed motion of one transform of a clip: its path of names below the animated object ("" for the
/// object itself) and curves for its local position, Euler rotation and scale, any of which may be absent.
/// </summary>
public sealed class ClipTrack
{
    public ClipTrack(string path, VectorCurve? position, VectorCurve? rotation, VectorCurve? scale)
    {
        Path = path;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public string Path { get; }

    /// <summary>Local position in world units.</summary>
    public VectorCurve? Position { get; }

    /// <summary>Local Euler angles in degrees, each axis keyed on its own and turned into a rotation after.</summary>
    public VectorCurve? Rotation { get; }

    public VectorCurve? Scale { get; }

    /// <summary>Sets the keyed parts of a transform to their values at a time in seconds.</summary>
    internal void Write(Transform target, float time)
    {
        if (Position is { } position)
            target.LocalPosition = position.Evaluate(time);
        if (Rotation is { } rotation)
            target.LocalRotation = Rotations.Euler(rotation.Evaluate(time));
        if (Scale is { } scale)
            target.LocalScale = scale.Evaluate(time);
    }

    /// <summary>The time of the last key of any of its curves.</summary>
    internal float LastKey =>
        MathF.Max(Position?.Duration ?? 0f, MathF.Max(Rotation?.Duration ?? 0f, Scale?.Duration ?? 0f));
}
