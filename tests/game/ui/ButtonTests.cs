/*
 * Checks the interface buttons, the object disabler and the settings toggles in a running scene.
 * The button tests build their button through Button, which ties two of its events to one journal,
 * and then drive it with fed mouse input through Press and Release or raise the press by code.
 * What the journal holds, and in which order, is the result they assert. The disabler and toggle
 * tests call their components directly, without the mouse.
 */
namespace Velmora.Game.Tests.Ui;

public sealed class ButtonTests : GameTest
{
    /// <summary>
    /// Both events write here in the order they are raised, so one comparison checks which events
    /// came, how often and in what sequence.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>A screen canvas with one 400×200 button in its middle (screen 540×960, so 200×100 pixels).</summary>
    private UI_Button Button(Animations? animation = null)
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Button", rect: true);
        button.Transform.SetParent(canvas.Transform, keepWorld: false);
        button.RectTransform!.SizeDelta = new Vector2(400f, 200f);
        button.AddComponent<Image>();
        var ui = button.AddComponent<UI_Button>();
        if (animation is not null)
            ui.With("_animation", animation);
        ui.OnPressed += () => _journal.Add("pressed");
        ui.OnUp += () => _journal.Add("up");
        // The frame lets the new objects settle before any input arrives. Centred on (270, 480),
        // the button covers x 170 to 370 and y 430 to 530.
        Frames(1);
        return ui;
    }

    private void Press(Vector2 at)
    {
        Scene.Input.FeedMouseDown(at);
        Frames(1);
    }

    /// <summary>
    /// The pointer moves and a frame passes before the button goes up, so a drag is seen as a drag
    /// and not as a release at the old spot.
    /// </summary>
    private void Release(Vector2 at)
    {
        Scene.Input.FeedMouseMove(at);
        Frames(1);
        Scene.Input.FeedMouseUp(at);
        Frames(1);
    }

    [Fact]
    public void A_press_dragged_off_the_button_still_presses_it_once_on_release()
    {
        Button();
        Press(new Vector2(270f, 480f));
        Assert.Empty(_journal);
        Release(new Vector2(20f, 20f));
        Assert.Equal(["pressed"], _journal);
        // No ButtonClickSound was added in this test, so the lookup is reported as missing, yet
        // the press still went through.
        Assert.Contains("Service Doesn't Exist :: " + typeof(ButtonClickSound).FullName + ".Must Fix.", Discarded);
    }

    [Fact]
    public void A_press_plays_the_click_and_a_press_beside_the_button_does_nothing()
    {
        var source = SceneObject.CreateDetached("click");
        var audioSource = source.AddComponent<AudioSource>();
        audioSource.Clip = new SoundClip("click", new float[2000]);
        var play = source.AddComponent<InstantAudioPlay>().With("_source", audioSource);
        var click = source.AddComponent<Audio>().With("_play", play);
        new SceneObject("sounds").AddComponent<ButtonClickSound>().With("_audio", click);
        Button();

        // (500, 900) lies outside the button's area on both axes, so neither a press nor a sound
        // may follow.
        Press(new Vector2(500f, 900f));
        Release(new Vector2(500f, 900f));
        Assert.Empty(_journal);
        Assert.DoesNotContain(Scene.FindAll<AudioSource>(), s => s.IsPlaying);

        Press(new Vector2(270f, 480f));
        // Asserted before the release: the click sounds when the pointer goes down, while
        // "pressed" comes only when it goes up.
        Assert.Contains(Scene.FindAll<AudioSource>(), s => s.IsPlaying);
        Release(new Vector2(270f, 480f));
        Assert.Equal(["pressed"], _journal);
    }

    [Fact]
    public void An_authored_press_raises_up_before_pressed_and_re_enabling_resets_the_animated_scale()
    {
        var button = Button();
        button.InvokePressed();
        Assert.Equal(["up", "pressed"], _journal);

        var pulse = new SceneObject("pulse").AddComponent<Animations>();
        var animated = Button(pulse);
        // Moves the scale off its resting value first, so that finding it at one afterwards proves
        // that re-enabling the button reset it.
        pulse.Transform.LocalScale = new Vector3(0.6f);
        animated.Enabled = false;
        animated.Enabled = true;
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }

    [Fact]
    public void The_disabler_toggles_its_objects_and_two_clicks_restore_them()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        // The two start in different states, which tells a shared switch from a toggle per object:
        // flipping each would turn b on at the first click, but both must be off then, and both on
        // after the second.
        b.SetActive(false);
        var disabler = new SceneObject("d")
            .AddComponent<ObjectDisablerClick>()
            .With("_objects", new SceneObject?[] { a, b });
        disabler.clickclick();
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        disabler.clickclick();
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    [Fact]
    public void Toggles_show_and_store_the_vibration_and_sound_switches()
    {
        // These switches are static and outlive the test, so they are set to known values here and
        // put back in the finally block even when an assertion fails.
        Haptics.Enabled = false;
        Volume.Muted = false;
        try
        {
            var vibration = SceneObject.CreateDetached("vibration", rect: true);
            var vibrationToggle = vibration.AddComponent<Toggle>();
            vibration.AddComponent<UI_VibrationToggleResponse>().With("_toggle", vibrationToggle);
            var sound = SceneObject.CreateDetached("sound", rect: true);
            var soundToggle = sound.AddComponent<Toggle>();
            // Starts opposite to the unmuted volume, so the live copy can only show on if the
            // response set it from the switch.
            soundToggle.IsOn = false;
            sound.AddComponent<UI_VolumeToggleResponse>().With("_toggle", soundToggle);
            var shownVibration = Component.Instantiate(vibrationToggle);
            var shownSound = Component.Instantiate(soundToggle);
            Assert.False(shownVibration.IsOn);
            Assert.True(shownSound.IsOn);

            // The sound toggle is the inverse of what is stored: off means muted, saved as 1.
            shownSound.GetComponent<UI_VolumeToggleResponse>()!.Toggle(false);
            Assert.True(Volume.Muted);
            Assert.Equal(1, Preferences.GetInt("Volume_Muted"));
            shownVibration.GetComponent<UI_VibrationToggleResponse>()!.Toggle(true);
            Assert.True(Haptics.Enabled);
        }
        finally
        {
            Haptics.Enabled = true;
            Volume.Muted = false;
        }
    }
}
