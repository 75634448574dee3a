using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Keeps its object lying flat in the world, whatever its parent does.</summary>
public sealed class FreezeWorldRotation : Component
{
    protected override void LateFrame()
    {
        Transform.Rotation = Quaternion.Identity;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(90f, angles.Y, angles.Z);
    }
}
