using Velmora.Platform;

namespace Velmora;

/// <summary>Glues one camera's transform to another's.</summary>
public sealed class CopyCameraTransform : Component
{
    /// <summary>The transform that is moved.</summary>
    [Authored]
    private Transform? _camera;

    /// <summary>The transform that is copied.</summary>
    [Authored]
    private Transform? _cameraToCopy;

    protected override void Started() => Copy();

    protected override void Frame() => Copy();

    protected override void LateFrame() => Copy();

    private void Copy()
    {
        if (!_camera.Exists() || !_cameraToCopy.Exists())
            return;
        _camera.Position = _cameraToCopy.Position;
        _camera.EulerAngles = _cameraToCopy.EulerAngles;
        _camera.LocalScale = _cameraToCopy.LocalScale;
    }
}
