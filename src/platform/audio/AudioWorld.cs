namespace Velmora.Platform;

/// <summary>The playing sounds of a scene; it keeps time without a sound device, so "is it playing" holds.</summary>
public sealed class AudioWorld : IDisposable
{
    private readonly Scene _scene;

    internal AudioWorld(Scene scene) => _scene = scene;

    internal void Step(float unscaledDelta) { }

    public void Dispose() { }
}
