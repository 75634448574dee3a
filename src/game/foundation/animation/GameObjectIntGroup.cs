using Velmora.Platform;

namespace Velmora;

/// <summary>An object shown from an upgrade level on.</summary>
public sealed class GameObjectIntGroup
{
    [Authored]
    public SceneObject? _object;

    [Authored]
    public int _level;
}
