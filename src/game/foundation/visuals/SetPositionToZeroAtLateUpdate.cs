using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Keeps its object on its parent's origin, whatever moved it during the frame.</summary>
public sealed class SetPositionToZeroAtLateUpdate : Component
{
    protected override void LateFrame() => Transform.LocalPosition = Vector3.Zero;
}
