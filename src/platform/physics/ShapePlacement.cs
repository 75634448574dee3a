using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Where a collider's shapes go in the frame of the body that carries them: the full matrix from the
/// collider's local space into that frame, and the rotation and world scale it contains.
/// </summary>
internal readonly record struct ShapePlacement(Matrix4x4 ToBody, Quaternion Rotation, Vector3 Scale);
