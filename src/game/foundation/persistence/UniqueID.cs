using Velmora.Platform;

/// <summary>
/// The authored identifier of a placed object, from which its stored keys are built. Authored with the
/// scene; the running game never makes, changes or checks one.
/// </summary>
public sealed class UniqueID : Component
{
    public static readonly Dictionary<string, UniqueID> allGuids = [];

    /// <summary>The identifier text, unique within the game.</summary>
    [Authored]
    public string uniqueId = "";
}
