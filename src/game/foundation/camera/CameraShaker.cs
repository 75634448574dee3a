using Velmora.Platform;

namespace Velmora;

/// <summary>The service that shakes the game's camera: on a crash, a smash or a hit.</summary>
public sealed class CameraShaker : MonoService
{
    /// <summary>The platform's shake on the camera.</summary>
    [Authored]
    private CameraShake? _shaker;

    /// <summary>The shake used when a caller names none.</summary>
    [Authored]
    private ShakePreset? _preset;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void Shake() => Shake(_preset);

    public void Shake(ShakePreset? preset)
    {
        if (_shaker.Exists() && preset is not null)
            _shaker.Shake(preset);
    }
}
