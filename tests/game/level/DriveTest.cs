namespace Velmora.Game.Tests.Level;

/// <summary>Base of the driving tests: loads the small driving game and plays it by touches.</summary>
public abstract class DriveTest : GameTest
{
    private DriveWorld? _world;

    internal RecordingAnalytics Analytics { get; } = new();

    protected InGameStateManager Flow => MonoServices.Get<InGameStateManager>()!;

    protected Truck Truck => Flow.EntityInstantiated.Instantiated!;

    protected Velmora.Level Level => Flow.Level!;

    protected UI_Victory Victory => MonoServices.Get<UI_Victory>()!;

    protected UI_Death Death => MonoServices.Get<UI_Death>()!;

    /// <summary>Builds the scene whose level list holds the two given levels, and runs its first frame.</summary>
    protected void Start(string first, string second = "empty", bool withAnalytics = true)
    {
        Devices.Analytics = Analytics;
        _world ??= new DriveWorld(first, second);
        _world.Library.LoadScene("scenes/drive", Scene);
        if (withAnalytics)
            new SceneObject("Analytics").AddComponent<GameAnalyticsEvents>();
        Frames(1);
    }

    protected SceneObject Find(string path) =>
        Scene.Roots.First(r => r.Name == "Interface").Transform.FindPath(path)!.SceneObject;

    protected void Down(float x, float y = 300f)
    {
        Scene.Input.FeedMouseDown(new Vector2(x, y));
        Frames(1);
    }

    protected void MoveTo(float x, float y = 300f)
    {
        Scene.Input.FeedMouseMove(new Vector2(x, y));
        Frames(1);
    }

    protected void Up(float x = 100f, float y = 300f)
    {
        Scene.Input.FeedMouseUp(new Vector2(x, y));
        Frames(1);
    }

    protected void Tap(float x, float y = 300f)
    {
        Down(x, y);
        Up(x, y);
    }

    protected static void Press(SceneObject button) => button.GetComponent<UI_Button>()!.InvokePressed();

    /// <summary>Returns the camera with a tap, drags to bring in the start button, presses it and touches the right half.</summary>
    protected void StartDriving()
    {
        Tap(100f);
        Down(100f);
        MoveTo(150f);
        Up(150f);
        Frames(130);
        var start = Find("Menu/Visuals/Start");
        Assert.True(start.ActiveSelf, "the start button came in");
        Press(start);
        Down(400f);
        Assert.True(Truck.IsDriving, "the drive began");
    }

    public override void Dispose()
    {
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
        _world?.Dispose();
    }
}
