using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Fills the scene that a run opens. Scenes are built in code for now; this is the one place that turns a
/// scene path into objects.
/// </summary>
internal static class SceneLauncher
{
    /// <summary>Builds the scene at <paramref name="path"/> into <paramref name="scene"/>; false for an unknown path.</summary>
    public static bool Load(Scene scene, string path)
    {
        switch (path.Trim().TrimEnd('/'))
        {
            case ShowcaseScene.Path:
                ShowcaseScene.Build(scene);
                return true;
            case AxesScene.Path:
                AxesScene.Build(scene);
                return true;
            case ShadowScene.Path:
                ShadowScene.Build(scene);
                return true;
            case MaterialsScene.Path:
                MaterialsScene.Build(scene);
                return true;
            case SpritesScene.Path:
                SpritesScene.Build(scene);
                return true;
            default:
                return false;
        }
    }
}
