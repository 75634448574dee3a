using Velmora.Platform;

namespace Velmora;

/// <summary>Marks an object as a key of a room.</summary>
public sealed class Key : Component { }
