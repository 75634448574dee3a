using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Test pictures built in code, for the window's own checks of drawing; every other scene is a content file.
/// </summary>
internal static class SceneLauncher
{
    /// <summary>The builder of a picture scene, or none when the path names a content file.</summary>
    public static Action<Scene>? CodeFixture(string path) =>
        path.Trim().TrimEnd('/') switch
        {
            AxesScene.Path => AxesScene.Build,
            ShadowScene.Path => ShadowScene.Build,
            ShadowScene.FromOutsidePath => ShadowScene.BuildFromOutside,
            MaterialsScene.Path => MaterialsScene.Build,
            SpritesScene.Path => SpritesScene.Build,
            TrailScene.Path => TrailScene.Build,
            _ => null,
        };
}
