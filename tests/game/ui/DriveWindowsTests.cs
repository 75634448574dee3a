/*
 * Checks the driving interface's settings window, fuel gauge, steering controls and fuel gain
 * pop-ups. Each test builds just the objects its component needs, sets the component's fields by
 * name, and then drives it by calls, fed input and counted frames. The numbers expected of the
 * moving parts assume sixty frames a second.
 */
namespace Velmora.Game.Tests.Ui;

public sealed class DriveWindowsTests : GameTest
{
    [Fact]
    public void The_gear_button_opens_the_settings_and_pauses_and_closing_resumes()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var gear = new SceneObject("Gear", rect: true);
        gear.Transform.SetParent(canvas.Transform, keepWorld: false);
        gear.RectTransform!.SizeDelta = new Vector2(400f, 200f);
        gear.AddComponent<Image>();
        var visuals = new SceneObject("Window");
        // Time starts stopped, so finding the scale at one below proves that enabling the settings
        // set it running.
        GameTime.Scale = 0f;
        var settings = new SceneObject("Settings")
            .AddComponent<UI_Settings>()
            .With("_visuals", visuals)
            .With("_openButton", gear.AddComponent<UI_Button>());
        // The fields were filled in after the component was added, so switching it off and on runs
        // its enabling step again with the button and window in place.
        settings.Enabled = false;
        settings.Enabled = true;
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(visuals.ActiveSelf);

        Scene.Input.FeedMouseDown(new Vector2(270f, 480f));
        Frames(1);
        Scene.Input.FeedMouseUp(new Vector2(270f, 480f));
        Frames(1);
        Assert.True(visuals.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);

        settings.Close();
        Assert.False(visuals.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    /// <summary>
    /// The values sit on either side of the two limits, one between 0.33 and 0.34 and the other
    /// between 0.66 and 0.67. The second number is an index into the sprites, which run from full
    /// to low, so 0.33 picks index 2, the low look.
    /// </summary>
    [Theory]
    [InlineData(0.33f, 2)]
    [InlineData(0.34f, 1)]
    [InlineData(0.66f, 1)]
    [InlineData(0.67f, 0)]
    public void The_fuel_gauge_picks_its_look_by_the_fill(float fill, int look)
    {
        var texture = new Texture(1, 1, new byte[4]);
        var sprites = new[] { new Sprite(texture, "full"), new Sprite(texture, "half"), new Sprite(texture, "low") };
        var bar = new SceneObject("Bar", rect: true);
        var image = bar.AddComponent<Image>();
        var gauge = new SceneObject("Fuel")
            .AddComponent<UI_Fuel>()
            .With("_fill", image)
            .With("_visuals", bar)
            .With("_sprites", sprites);
        gauge.UpdatePercentage(fill);
        Assert.Same(sprites[look], image.Sprite);
        Assert.Equal(fill, image.FillAmount);
    }

    [Fact]
    public void The_wheel_eases_towards_the_touched_side_and_the_pedal_moves_down_and_back()
    {
        var wheelObject = new SceneObject("Wheel", rect: true);
        var rim = new SceneObject("Rim");
        var pedal = new SceneObject("Pedal");
        var wheel = wheelObject.AddComponent<UI_SteeringWheel>().With("_default", rim).With("_pedal", pedal);
        wheel.Initialize();
        wheel.Show(LevelType.Truck_Reach_Destination);
        Scene.Input.FeedKeyDown(KeyCode.Right);
        Frames(1);
        // One frame covers 5/60 of the way to -20 degrees, about -1.67.
        Assert.Equal(-20f * 5f / 60f, wheel.Angle, 2);
        // Each frame closes a twelfth of the remaining gap, so after 300 frames nothing measurable
        // is left.
        Frames(300);
        Assert.Equal(-20f, wheel.Angle, 2);
        // Euler angles are read back between 0 and 360, so -20 appears as 340.
        Assert.Equal(340f, wheelObject.Transform.LocalEulerAngles.Z, 1);
        Scene.Input.FeedKeyUp(KeyCode.Right);
        Frames(300);
        Assert.Equal(0f, wheel.Angle, 2);

        wheel.Hide();
        wheel.Show(LevelType.Race_Car_Reached_Destination);
        Assert.False(rim.ActiveSelf);
        Scene.Input.FeedKeyDown(KeyCode.Left);
        Frames(6);
        // Six frames, a tenth of a second, bring the pedal about halfway to its full depth of 55.
        Assert.Equal(-27f, pedal.Transform.LocalPosition.Y, 1);
        Frames(30);
        Assert.Equal(-55f, pedal.Transform.LocalPosition.Y, 1);
        Scene.Input.FeedKeyUp(KeyCode.Left);
        Frames(30);
        Assert.Equal(0f, pedal.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Fuel_gains_close_together_add_up_in_one_pop_up_and_later_ones_take_the_next_offset()
    {
        var template = SceneObject.CreateDetached("Gain");
        var text = template.AddComponent<Text>();
        template.AddComponent<UI_ResourceGainWithIcon>().With("_text", text);
        var queue = new SceneObject("Gains")
            .AddComponent<UI_ResourceGainGlobalAnimation>()
            .With("_gain", template.GetComponent<UI_ResourceGainWithIcon>());
        var obstacle = new SceneObject("Obstacle").Transform;
        obstacle.Position = new Vector3(0f, 0f, 10f);

        Frames(12);
        queue.Gain(2f, obstacle);
        queue.Gain(3f, obstacle);
        queue.Gain(5f, obstacle);
        // The three gains arrive within the same frame, so one pop-up must show their sum: 2 + 3 +
        // 5.
        Frames(1);
        var first = Scene.FindAll<UI_ResourceGainWithIcon>().Single();
        Assert.Equal("+10", first.GetComponent<Text>()!.Value);
        // The pop-up is caught while still growing, at a scale of about 1.233.
        Assert.Equal(1f + 0.35f * (4f / 6f), first.Transform.LocalScale.X, 4);

        // Twelve frames are long enough for the next gain to get a pop-up of its own, yet short
        // enough for the first to be still in the scene.
        Frames(12);
        queue.Gain(2.5f, obstacle);
        Frames(1);
        var pops = Scene.FindAll<UI_ResourceGainWithIcon>();
        Assert.Equal(2, pops.Count);
        Assert.Equal("+2.5", pops.Single(p => p != first).GetComponent<Text>()!.Value);
    }
}
