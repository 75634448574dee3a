using Velmora.Platform;

namespace Velmora;

/// <summary>An object shown from an upgrade level on.</summary>
public sealed class GameObjectIntGroup
{
    /// <summary>The object shown.</summary>
    [Authored]
    public SceneObject? _object;

    /// <summary>The upgrade level from which it shows.</summary>
    [Authored]
    public int _level;
}
