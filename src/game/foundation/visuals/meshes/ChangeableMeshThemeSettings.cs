using Velmora.Platform;

namespace Velmora;

/// <summary>One row of a themed mesh: the mesh an object shows under a theme.</summary>
public sealed class ChangeableMeshThemeSettings
{
    public MeshTheme? Theme;

    public Mesh? Mesh;
}
