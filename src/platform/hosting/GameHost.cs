namespace Velmora.Platform;

/// <summary>
/// One run of the game: its data folder, content, scene and the loaded scene file. The desktop, the
/// tools and the tests all start the game through it, so a run behaves the same with or without a window.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly SaveNotice _notice;
    private bool _disposed;

    private GameHost(LocalData data, ContentLibrary content, Scene scene)
    {
        Data = data;
        Content = content;
        Scene = scene;
        _notice = new SaveNotice(scene);
        _notice.Show(data.Notice);
    }

    public LocalData Data { get; }

    public ContentLibrary Content { get; }

    public Scene Scene { get; }

    /// <summary>The line over the game that says progress is not being saved; none while it is.</summary>
    public string? Notice => _notice.Shown;

    /// <summary>
    /// Opens the data folder, makes the scene and loads the scene file into it. A scene path that is refused
    /// or names no file throws a <see cref="ContentException"/> before anything on disk is opened or
    /// created; a content problem throws one after everything opened is closed again, and so does
    /// <see cref="Tick"/> once content the run needs has failed (<see cref="Scene.Fail"/>).
    /// </summary>
    /// <param name="options">Which scene, data folder, seed and clock.</param>
    /// <param name="buildScene">Builds the scene in code instead of loading the scene file (test pictures).</param>
    public static GameHost Start(HostOptions options, Action<Scene>? buildScene = null)
    {
        var content = options.ContentRoot is null ? ContentLibrary.Default : new ContentLibrary(options.ContentRoot);
        if (buildScene is null)
            content.Require(options.ScenePath);
        var data = LocalData.Start(options.DataDirectory, options.ConsoleLog);
        Scene? scene = null;
        try
        {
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
        _notice.Show(Data.Notice);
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
