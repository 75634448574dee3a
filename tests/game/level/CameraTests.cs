/*
 * Covers the DefaultCamera service and the small components that work with the view: the pinch
 * zoom and the helpers that fix an object's facing. Rig wires a camera, the service, a menu and a
 * truck target together, and Level gives the service its bounds, destination and level type. In
 * the scroll tests Level comes before SetStateAndTarget, because the glide needs that destination.
 * Tests then feed input, tick frames of a sixtieth of a second and compare the view's position,
 * the camera state and the menu's hand.
 */
namespace Velmora.Game.Tests.Level;

public sealed class CameraTests : GameTest
{
    /// <summary>
    /// This is where the view rests for a target at the origin: 10 back along the direction (0, 0,
    /// -1) and 10 up, as View sets.
    /// </summary>
    private static readonly Vector3 Behind = new(0f, 10f, -10f);

    private static CameraFollowSettings View(float smooth = 2f, float angleSmooth = 10f) =>
        new CameraFollowSettings()
            .With("_direction", new Vector3(0f, 0f, -1f))
            .With("_forwardOffset", 10f)
            .With("_verticalOffset", 10f)
            .With("_angle", new Vector3(45f, 0f, 0f))
            .With("_smoothFollow", smooth)
            .With("_angleSmoothFollow", angleSmooth);

    private (DefaultCamera Service, Transform Camera, Transform Target, UI_Menu Menu, SceneObject Hand) Rig(
        CameraFollowSettings? player = null
    )
    {
        var cameraObject = new SceneObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        var service = new SceneObject("cameras").AddComponent<DefaultCamera>();
        service
            .With("_camera", camera)
            .With("_playerSettings", player ?? View())
            .With("_newBuildingSettings", View())
            .With("_scrollSpeed", 1f);
        var menuObject = new SceneObject("menu");
        var hand = new SceneObject("hand");
        hand.SetActive(false);
        var visuals = new SceneObject("visuals");
        // Both tutorial fields get the same hand, which starts hidden, so its becoming active
        // shows that the menu was started, whichever of the two it picks.
        var menu = menuObject.AddComponent<UI_Menu>().With("_tutorial", hand).With("_tutorial2", hand);
        menu.With("_visuals", visuals);
        var target = new SceneObject("truck").Transform;
        return (service, camera.Transform, target, menu, hand);
    }

    private void Level(DefaultCamera camera, Vector3 goTo, LevelType type = LevelType.Truck_Reach_Destination)
    {
        var bounds = new SceneObject("bounds").AddComponent<BoxCollider>();
        bounds.IsTrigger = true;
        // The box is centred on the origin, so the edges lie at -50 and 50 in x and z; the drag
        // test relies on that.
        bounds.Size = new Vector3(100f, 1f, 100f);
        var destination = new SceneObject("goTo").Transform;
        destination.Position = goTo;
        camera.SetBounds(bounds, destination, type);
    }

    [Fact]
    public void A_tap_in_the_scroll_mode_returns_to_the_truck_and_starts_the_menu_once()
    {
        var (camera, view, truck, _, hand) = Rig();
        Level(camera, new Vector3(0f, 0f, 30f));
        camera.SetStateAndTarget(CameraState.CameraScroll, truck);
        Assert.Equal(Behind, view.Position);
        // Two seconds are past the wait of a second and a half, so the glide has left the truck
        // while the menu is still waiting.
        Frames(120);
        Assert.NotEqual(Behind, view.Position);
        Assert.False(hand.ActiveSelf);

        Scene.Input.FeedMouseDown(new Vector2(100f, 100f));
        Frames(1);
        Assert.True(camera.TappedToReturn);
        Assert.Equal(Behind, view.Position);
        Assert.True(hand.ActiveSelf);
        // The hand is hidden again so that a second start of the menu would be visible after the
        // next tap.
        hand.SetActive(false);

        // Without the release, the second press would not count as a new one.
        Scene.Input.FeedMouseUp(new Vector2(100f, 100f));
        Frames(1);
        Scene.Input.FeedMouseDown(new Vector2(100f, 100f));
        Frames(1);
        Assert.False(hand.ActiveSelf);
        Frames(200);
        Assert.Equal(Behind, view.Position);
    }

    [Fact]
    public void The_glide_waits_a_second_and_a_half_then_rests_a_second_at_the_destination_and_returns()
    {
        var (camera, view, truck, _, hand) = Rig();
        Level(camera, new Vector3(0f, 0f, 30f));
        camera.SetStateAndTarget(CameraState.CameraScroll, truck);
        Frames(89);
        Assert.Equal(Behind, view.Position);

        // One long frame covers the whole remaining way.
        Frames(1);
        // With the scale at 4, the frame of 0.1 s carries 0.4 s of game time. The view ends at the
        // destination plus the usual offset: (0, 0, 30) and (0, 10, -10) make (0, 10, 20).
        Scene.Time.Scale = 4f;
        Frames(1, 0.1f);
        Scene.Time.Scale = 1f;
        Assert.Equal(new Vector3(0f, 10f, 20f), view.Position);
        Assert.False(camera.TappedToReturn);
        // The rest lasts sixty frames, so 59 leave the camera there and two more take it past the
        // end.
        Frames(59);
        Assert.False(camera.TappedToReturn);
        Frames(2);
        Assert.True(camera.TappedToReturn);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(Behind, view.Position);
    }

    [Fact]
    public void A_drag_past_the_bounds_stops_at_the_edge_and_keeps_the_height()
    {
        var (camera, view, truck, _, _) = Rig();
        Level(camera, Vector3.Zero with { Z = 30f });
        camera.SetStateAndTarget(CameraState.CameraScroll, truck);
        Scene.Input.FeedMouseDown(new Vector2(300f, 300f));
        Frames(1);
        for (var i = 0; i < 10; i++)
        {
            // Each step moves the finger 2000 pixels to the right, which pushes the view left, far
            // past the edge; x stops at -50 while y and z keep their resting values.
            Scene.Input.FeedMouseMove(new Vector2(300f + 2000f * (i + 1), 300f));
            Frames(1, 0.1f);
        }
        Assert.Equal(new Vector3(-50f, 10f, -10f), view.Position);
    }

    [Fact]
    public void A_race_car_level_returns_at_once()
    {
        var (camera, view, truck, _, hand) = Rig();
        Level(camera, new Vector3(0f, 0f, 30f), LevelType.Race_Car_Reached_Destination);
        camera.SetStateAndTarget(CameraState.CameraScroll, truck);
        Frames(1);
        Assert.True(camera.TappedToReturn);
        Assert.True(hand.ActiveSelf);
    }

    [Fact]
    public void Smooth_modes_arrive_and_switch_and_the_arrival_callback_can_set_the_next_one()
    {
        // The high smoothing values let the view arrive well within thirty frames, after which the
        // state changes to the instant mode by itself.
        var (camera, view, truck, _, _) = Rig(View(smooth: 100f, angleSmooth: 1000f));
        camera.SetStateAndTarget(CameraState.SmoothFollowPlayer, truck);
        Frames(30);
        Assert.Equal(CameraState.InstaFollowPlayer, camera.State);
        truck.Position = new Vector3(5f, 0f, 0f);
        Frames(1);
        Assert.Equal(new Vector3(5f, 10f, -10f), view.Position);

        var building = new SceneObject("building").Transform;
        building.Position = new Vector3(0f, 0f, 1f);
        var calls = 0;
        camera.SetStateAndTarget(
            CameraState.NewBuilding,
            building,
            () =>
            {
                calls++;
                // The new callback is set while the first is still running. If the camera cleared
                // its callback after the call rather than before it, this one would be lost and
                // the count would stay at 1 instead of 1 + 10.
                camera.SetStateAndTarget(CameraState.NewBuilding, building, () => calls += 10);
            }
        );
        Frames(200);
        // The second callback was kept and ran in its turn.
        Assert.Equal(11, calls);
        Assert.Equal(CameraState.InstaFollowBuilding, camera.State);

        camera.SetStateAndTarget(CameraState.None, truck);
        var frozen = view.Position;
        truck.Position = new Vector3(50f, 0f, 0f);
        Frames(5);
        Assert.Equal(frozen, view.Position);
    }

    [Theory]
    [InlineData(60f, 2, 100f, 50f)]
    [InlineData(60f, 0, 1f, 75f)]
    [InlineData(200f, 1, 0f, 120f)]
    [InlineData(1f, 1, 0f, 10f)]
    public void The_pinch_and_the_wheel_keep_the_field_of_view_inside_its_bounds(
        float start,
        int touches,
        float spread,
        float expected
    )
    {
        // On the pinch row the fingers go from 105 to 205 pixels apart, and 100 at a speed of 0.1
        // takes 10 from 60. The wheel row adds 1 times 15 to 60. The single touch rows do not
        // zoom, yet 200 is pulled to 120 and 1 to 10.
        var (camera, view, _, _, _) = Rig();
        var lens = view.GetComponent<Camera>()!;
        lens.FieldOfView = start;
        new SceneObject("zoom")
            .AddComponent<PinchZoomInOut>()
            .With("_camera", camera)
            .With("_zoomMinBound", 10f)
            .With("_zoomMaxBound", 120f)
            .With("_touchZoomSpeed", 0.1f)
            .With("_mouseZoomSpeed", 15f);
        if (touches == 0)
            Scene.Input.FeedScroll(spread);
        if (touches >= 1)
        {
            // The right arrow holds a second finger at (405, 480).
            Scene.Input.FeedMouseDown(new Vector2(300f, 480f));
            if (touches == 2)
                Scene.Input.FeedKeyDown(KeyCode.Right);
        }
        Frames(1);
        // The frame before this one gives the pinch a first distance to compare with, so the move
        // needs a frame of its own.
        if (touches == 2)
        {
            Scene.Input.FeedMouseMove(new Vector2(300f - spread, 480f));
            Frames(1);
        }
        Assert.Equal(expected, lens.FieldOfView, 3);
    }

    [Fact]
    public void Facing_helpers_keep_their_turns()
    {
        var (camera, view, _, _, _) = Rig();
        view.Position = new Vector3(0f, 20f, -10f);
        // With no state and no target the service leaves the view where the line above put it.
        camera.SetStateAndTarget(CameraState.None, null);

        var sign = new SceneObject("sign");
        sign.Transform.Position = new Vector3(10f, 0f, 0f);
        sign.AddComponent<LookAtCamera>().With("_zeroX", false).With("_zeroY", true);

        var flag = new SceneObject("flag");
        flag.Transform.LocalEulerAngles = new Vector3(10f, 45f, 0f);
        flag.AddComponent<KeepY0>();

        var parent = new SceneObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var decal = new SceneObject("decal");
        decal.Transform.SetParent(parent.Transform, keepWorld: false);
        decal.AddComponent<FreezeWorldRotation>();

        Frames(2);
        Assert.Equal(0f, sign.Transform.Forward.Y, 4);
        // The sign faces away from the camera: from (0, 20, -10) to (10, 0, 0) is (10, -20, 10),
        // and with the height dropped the forward x is about 0.71.
        Assert.True(sign.Transform.Forward.X > 0.5f);
        Assert.Equal(new Vector3(10f, 0f, 0f), flag.Transform.LocalEulerAngles);
        Assert.Equal(90f, decal.Transform.LocalEulerAngles.X, 3);
        // A local yaw of 330 undoes the parent's 30, so the decal keeps a world yaw of 0.
        Assert.Equal(330f, decal.Transform.LocalEulerAngles.Y, 2);
    }
}
