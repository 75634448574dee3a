namespace Velmora.Desktop;

/// <summary>Streams the scene's sound mix to the audio device; silent when there is none.</summary>
internal sealed class SoundOutput : IDisposable
{
    public SoundOutput(Platform.Scene scene) { }

    /// <summary>Feeds the device; called once a frame from the window loop.</summary>
    public void Pump() { }

    public void Dispose() { }
}
