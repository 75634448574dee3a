using Velmora.Platform;

namespace Velmora;

/// <summary>Where the game reports misuse: a message and, optionally, the object it is about.</summary>
public interface ILogger
{
    void Log(string message, SceneObject? context = null);
}
