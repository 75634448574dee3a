using Velmora.Platform;

namespace Velmora;

/// <summary>The shaker that hands a preset to the platform's camera shake.</summary>
public sealed class DefaultShaker : IShaker
{
    private CameraShake? _shaker;

    public void Shake(ShakePreset settings)
    {
        if (_shaker.Exists())
            _shaker.Shake(settings);
    }
}
