using Velmora.Platform;

namespace Velmora;

/// <summary>Base of the road pieces of a level.</summary>
public abstract class Road : Component { }
