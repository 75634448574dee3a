using Velmora.Platform;

namespace Velmora;

/// <summary>Marks an object that a camera may follow; it does nothing.</summary>
public sealed class Followable : Component { }
