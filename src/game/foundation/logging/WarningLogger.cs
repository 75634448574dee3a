using Velmora.Platform;

namespace Velmora;

/// <summary>Writes messages to the platform log as warnings, naming the object they are about.</summary>
public sealed class WarningLogger : ILogger
{
    public void Log(string message, SceneObject? context = null) =>
        Platform.Log.Warning(context is null ? message : $"{message} ({context.Path})");
}
