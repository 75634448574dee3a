using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Turns its object about the vertical only, to face a camera.</summary>
public sealed class Billboard : Component
{
    /// <summary>The camera faced; the main camera once started.</summary>
    [Authored]
    private Camera? theCam;

    protected override void Started() => theCam = Camera.Main;

    protected override void LateFrame() => Face();

    /// <summary>Turns to the camera now, without waiting for the late update.</summary>
    public void Face()
    {
        if (!theCam.Exists())
            theCam = Camera.Main;
        if (!theCam.Exists())
            return;
        Transform.LookAt(theCam.Transform.Position);
        Transform.LocalEulerAngles = new Vector3(0f, Transform.LocalEulerAngles.Y, 0f);
    }
}
