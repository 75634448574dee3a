using Velmora.Platform;

namespace Velmora;

#pragma warning disable CS8981 // The authored scenes know the component by this name.
/// <summary>Keeps a list of objects hidden: every frame it deactivates each of them.</summary>
public sealed class deactivate : Component
#pragma warning restore CS8981
{
    /// <summary>The objects kept hidden.</summary>
    [Authored]
    public SceneObject?[] m_GameObjects = [];

    protected override void Frame()
    {
        foreach (var target in m_GameObjects)
            if (target.Exists())
                target.SetActive(false);
    }
}
