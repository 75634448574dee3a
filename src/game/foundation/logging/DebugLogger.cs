using Velmora.Platform;

namespace Velmora;

/// <summary>Writes messages to the platform log as ordinary lines, naming the object they are about.</summary>
public sealed class DebugLogger : ILogger
{
    public void Log(string message, SceneObject? context = null) =>
        Platform.Log.Info(context is null ? message : $"{message} ({context.Path})");
}
