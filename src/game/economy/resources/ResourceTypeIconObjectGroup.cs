using Velmora.Platform;

namespace Velmora;

/// <summary>A resource type with an icon and a scene object. Nothing reads it.</summary>
public sealed class ResourceTypeIconObjectGroup
{
    public ResourceType? Type;
    public Sprite? Icon;
    public SceneObject? Obj;
}
