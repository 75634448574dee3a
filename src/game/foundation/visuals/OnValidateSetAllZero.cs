using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Keeps an authored object on its parent's origin, unturned and unscaled.</summary>
public sealed class OnValidateSetAllZero : Component
{
    /// <summary>For the authoring tool, when the component's values change; never called during play.</summary>
    public void OnValidate()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }
}
