using Velmora.Platform;

namespace Velmora;

/// <summary>Marks a collider as part of a land's geometry, which blocks a creature's line of sight.</summary>
public sealed class LandReferencer : Component
{
    /// <summary>The land three levels above the collider, or none.</summary>
    public Land? Land => Transform.Parent?.Parent?.Parent?.SceneObject.GetComponent<Land>();
}
