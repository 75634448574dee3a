using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The logger every caller is handed: it discards the message. Tests may listen to what it discards
/// through <see cref="OnDiscarded"/>.
/// </summary>
public sealed class NullLogger : ILogger
{
    /// <summary>Raised with every discarded message; nothing in the game listens.</summary>
    public static event Action<string>? OnDiscarded;

    public void Log(string message, SceneObject? context = null) => OnDiscarded?.Invoke(message);
}
