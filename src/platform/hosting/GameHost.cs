namespace Velmora.Platform;

/// <summary>
/// One run of the game: its data folder, content, scene and the loaded scene file. The desktop, the
/// tools and the tests all start the game through it, so a run behaves the same with or without a window.
/// </summary>
public sealed class GameHost : IDisposable
{
    private bool _disposed;

    private GameHost(LocalData data, ContentLibrary content, Scene scene)
    {
        Data = data;
        Content = content;
        Scene = scene;
    }

    public LocalData Data { get; }

    public ContentLibrary Content { get; }

    public Scene Scene { get; }

    /// <summary>
    /// Opens the data folder, makes the scene and loads the scene file into it. A content problem or an
    /// unknown scene throws a <see cref="ContentException"/> after everything opened is closed again; so does
    /// <see cref="Tick"/> once content the run needs has failed (<see cref="Scene.Fail"/>).
    /// </summary>
    /// <param name="options">Which scene, data folder, seed and clock.</param>
    /// <param name="buildScene">Builds the scene in code instead of loading the scene file (test pictures).</param>
    public static GameHost Start(HostOptions options, Action<Scene>? buildScene = null)
    {
        var data = LocalData.Start(options.DataDirectory, options.ConsoleLog);
        Scene? scene = null;
        try
        {
            var content = options.ContentRoot is null
                ? ContentLibrary.Default
                : new ContentLibrary(options.ContentRoot);
            // Levels and effects load through the current library while the game runs.
            ContentLibrary.Current = content;
            scene = new Scene(options.Seed, options.Clock);
            if (options.ScreenWidth > 0 && options.ScreenHeight > 0)
                scene.Screen.Resize(options.ScreenWidth, options.ScreenHeight);
            if (buildScene is null)
                content.LoadScene(options.ScenePath, scene);
            else
                buildScene(scene);
            scene.ThrowIfFailed();
            return new GameHost(data, content, scene);
        }
        catch
        {
            scene?.Dispose();
            data.Dispose();
            throw;
        }
    }

    /// <summary>Runs one frame and then lets the data folder save what changed.</summary>
    public void Tick(float deltaTime)
    {
        Scene.Tick(deltaTime);
        Data.EndFrame(Scene.Time.UnscaledNow);
    }

    /// <summary>Tells the scene the window gained or lost focus; losing it also saves at once.</summary>
    public void SetFocus(bool focused)
    {
        Scene.SetFocus(focused);
        Data.FocusChanged(focused);
    }

    /// <summary>Quits the scene and closes the data folder, which writes what is pending.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Scene.Dispose();
        Data.Dispose();
        if (ContentLibrary.Current == Content)
            ContentLibrary.Current = ContentLibrary.Default;
    }
}
