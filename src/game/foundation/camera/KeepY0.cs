using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Clears its object's yaw after every frame, keeping pitch and roll.</summary>
public sealed class KeepY0 : Component
{
    protected override void LateFrame()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, 0f, angles.Z);
    }
}
