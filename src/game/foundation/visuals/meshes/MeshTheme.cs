using Velmora.Platform;

namespace Velmora;

/// <summary>The identity of a look that rooms can switch to; themes are told apart by the record itself.</summary>
public sealed class MeshTheme : Asset { }
