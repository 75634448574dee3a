using Velmora.Platform;

namespace Velmora;

/// <summary>Marks a collider as part of a land's geometry, which blocks a creature's line of sight.</summary>
public sealed class LandReferencer : Component { }
