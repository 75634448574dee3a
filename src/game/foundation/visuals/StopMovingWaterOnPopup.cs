using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Holds the water still while a window is open. It writes the shared material, so every surface drawn with it
/// pauses and resumes together.
/// </summary>
public sealed class StopMovingWaterOnPopup : Component
{
    private const string Paused = "_IsPaused";

    private Renderer? _renderer;
    private WindowsManager? _windows;

    protected override void Awakened() => _renderer = GetComponent<Renderer>();

    protected override void Started()
    {
        _windows = MonoServices.Get<WindowsManager>();
        _renderer?.SharedMaterial?.SetFloat(Paused, 1f);
    }

    protected override void Frame()
    {
        if (_renderer?.SharedMaterial is not { } material)
            return;
        var open = _windows.Exists() && _windows.Windows.Count > 0;
        var paused = material.GetFloat(Paused);
        if (paused == 0f && open)
            material.SetFloat(Paused, 1f);
        else if (paused == 1f && !open)
            material.SetFloat(Paused, 0f);
    }
}
