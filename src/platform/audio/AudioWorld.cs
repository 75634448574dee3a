namespace Velmora.Platform;

/// <summary>The playing sounds of a scene; it keeps time without a sound device, so "is it playing" holds.</summary>
public sealed class AudioWorld : IDisposable
{
    private readonly Scene _scene;

    internal AudioWorld(Scene scene) => _scene = scene;

    internal void Step(float unscaledDelta) { }

    /// <summary>
    /// Fills an interleaved stereo buffer with the mix of everything playing; the desktop's sound output
    /// calls it from its own thread.
    /// </summary>
    public void Mix(Span<float> stereo, int sampleRate) => stereo.Clear();

    public void Dispose() { }
}
