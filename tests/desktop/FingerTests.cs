/*
 * Plays the main scene by touch alone, from opening to a drive with two fingers down. Push queues
 * an SDL event, and Frames then polls the window, feeds the scene and ticks the host, so an event
 * has no effect until the next frame runs. The steps build on each other: the drive must be
 * started before the two touches can be checked.
 */
using SDL;
using Velmora.Platform;
using static SDL.SDL3;

namespace Velmora.Desktop.Tests;

/// <summary>
/// A touch screen's fingers through the real shell: finger events pushed into SDL's queue, as a touch screen's
/// driver puts them there, taken by the window's input into the main scene, frame by frame.
/// </summary>
public sealed unsafe class FingerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A folder of its own for each test instance, so no earlier save changes how the scene opens.
    /// The host and window are closed at the end of the test, before Dispose deletes it.
    /// </summary>
    private readonly string _dataDir = Path.Combine(
        Path.GetTempPath(),
        "velmora-finger-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void Two_fingers_are_two_touches_at_once_and_one_steers_while_the_other_taps_the_gear()
    {
        using var host = GameHost.Start(
            new HostOptions
            {
                ScenePath = "scenes/main",
                DataDirectory = _dataDir,
                Seed = 1,
                ConsoleLog = false,
                ScreenWidth = 540,
                ScreenHeight = 960,
            }
        );
        using var window =
            SdlWindow.Open("Velmora fingers", 540, 960, hidden: false, out var problem)
            ?? throw new InvalidOperationException(problem);
        var scene = host.Scene;
        var input = new WindowInput(window);
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Polling and feeding come before the tick, so that the tick sees the events
                // queued since the last frame.
                input.Poll(scene, host.SetFocus);
                input.Feed(scene);
                host.Tick(Frame);
            }
        }
        // Single fails the test at once if the scene has no button of that name, or more than one.
        var gear = scene.FindAll<UI_Button>().Single(b => b.SceneObject.Name == "Gear");
        var gearPresses = 0;
        gear.OnPressed += () => gearPresses++;
        Frames(90);

        // A tap brings the camera back to the truck; a drag of the view brings the start button; START.
        Tap(1, 0.5f, 0.5f);
        Frames(20);
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1, 0.5f, 0.6f);
        // Eight moves of 0.025 carry the finger from 0.6 to 0.4, three frames apart, so the view
        // sees a drag and not one jump.
        for (var i = 1; i <= 8; i++)
        {
            Frames(3);
            Push(SDL_EventType.SDL_EVENT_FINGER_MOTION, 1, 0.5f, 0.6f - 0.025f * i);
        }
        Push(SDL_EventType.SDL_EVENT_FINGER_UP, 1, 0.5f, 0.4f);
        Frames(160);
        // SDL measures y from the top as a share of the height, so a point 260 units above the
        // bottom of 1920 is at about 0.865.
        Tap(1, 0.5f, 1f - 260f / 1920f);
        Frames(40);

        // One finger holds the left half, which starts the drive, and a second taps the gear.
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.25f, 0.5f);
        Frames(30);
        Assert.Equal(ScreenTouchType.Left, Device.Pointer.ScreenTouchType);
        Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, 8, 0.895f, 0.064f);
        // Exactly one frame, because the second touch has to be caught while its phase is still
        // Began.
        Frames(1);
        var (width, height) = (scene.Screen.Width, scene.Screen.Height);
        var touches = scene.Input.Touches.Where(t => !t.FromKeyboard).ToList();
        Assert.Equal(2, touches.Count);
        Assert.Equal(TouchPhase.Stationary, touches[0].Phase);
        Assert.Equal(TouchPhase.Began, touches[1].Phase);
        Assert.NotEqual(touches[0].FingerId, touches[1].FingerId);
        Near(new Vector2(0.25f * width, 0.5f * height), touches[0].Position);
        // The scene's y runs upwards, so 0.064 from the top becomes 0.936 of the height.
        Near(new Vector2(0.895f * width, (1f - 0.064f) * height), touches[1].Position);
        Push(SDL_EventType.SDL_EVENT_FINGER_UP, 8, 0.895f, 0.064f);
        Frames(2);
        Assert.Equal(1, gearPresses);
        // The first finger still steers.
        Assert.Equal(ScreenTouchType.Left, Device.Pointer.ScreenTouchType);
        Assert.Single(scene.Input.Touches, t => !t.FromKeyboard);

        void Tap(ulong finger, float x, float y)
        {
            // Both events are queued before another frame polls, so a press and release arriving
            // together must still count as a tap.
            Push(SDL_EventType.SDL_EVENT_FINGER_DOWN, finger, x, y);
            Push(SDL_EventType.SDL_EVENT_FINGER_UP, finger, x, y);
        }

        void Push(SDL_EventType type, ulong finger, float x, float y)
        {
            var e = new SDL_Event();
            e.tfinger.type = type;
            e.tfinger.touchID = (SDL_TouchID)5;
            e.tfinger.fingerID = (SDL_FingerID)finger;
            e.tfinger.x = x;
            e.tfinger.y = y;
            e.tfinger.pressure = type == SDL_EventType.SDL_EVENT_FINGER_UP ? 0f : 1f;
            e.tfinger.windowID = window.Id;
            // The event is copied into SDL's queue, so passing the address of a local is enough.
            Assert.True(SDL_PushEvent(&e), SDL_GetError());
        }
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"expected {expected}, got {actual}");
}
