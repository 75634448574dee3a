/*
 * Checks when an Animations component starts, stops and calls back. Each test builds a short scale
 * animation through Scaler and then advances frames, reading Playing or the resulting scale. The
 * component must be active for Play to work, and a delayed start belongs to one enabling:
 * disabling drops it, enabling begins the wait again.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class AnimationsTests : GameTest
{
    /// <summary>
    /// The settings are placed on a detached template before it is instantiated, so the copy has
    /// its play flag and delay from its first moment in the scene.
    /// </summary>
    private static Animations Scaler(bool play, float delay, AnimationsType type = AnimationsType.Scale)
    {
        var template = SceneObject.CreateDetached("pulse");
        var transformSettings = new TransformAnimationReferenceSettings
        {
            _useScriptable = false,
            _transform = template.Transform,
            _structSettings = new TransformAnimationStructSettings { From = Vector3.One, To = new Vector3(2f) },
        };
        var percentage = new PercentageAnimationReferenceSettings
        {
            _useScriptable = false,
            _structSettings = new PercentageAnimationStructSettings { Duration = 0.2f, Curve = Curve.Linear() },
        };
        return Component.Instantiate(
            template
                .AddComponent<Animations>()
                .With("_play", play)
                .With("_delay", delay)
                .With("_type", type)
                .With("_transformSettings", transformSettings)
                .With("_percentageSettings", percentage)
        );
    }

    [Fact]
    public void A_delayed_play_cut_short_by_disabling_never_runs_and_waits_anew()
    {
        var animations = Scaler(play: true, delay: 0.5f);
        Frames(18);
        animations.Enabled = false;
        Frames(30);
        Assert.False(animations.Playing);
        Assert.Equal(Vector3.One, animations.Transform.LocalScale);

        animations.Enabled = true;
        // The full delay ends between 25 and 35 frames after enabling. If the 18 frames waited
        // earlier still counted, the animation would have started within 17, and the check at 25
        // would fail.
        Frames(25);
        Assert.False(animations.Playing);
        Frames(10);
        Assert.True(animations.Playing);
    }

    [Fact]
    public void Play_on_an_inactive_component_is_ignored_with_its_callback_and_colour_kinds_ignore_retargeting()
    {
        var animations = Scaler(play: false, delay: 0f);
        animations.SceneObject.SetActive(false);
        var called = 0;
        // This callback is dropped, not kept for later: after the object is active again and a
        // second Play ends, the count is 1 and not 2.
        animations.Play(() => called++);
        Assert.Equal(0, called);

        animations.SceneObject.SetActive(true);
        animations.UpdateFromTo(Vector3.Zero, new Vector3(4f));
        animations.Play(() => called++);
        Frames(20);
        Assert.Equal(1, called);
        Assert.Equal(new Vector3(4f), animations.Transform.LocalScale);

        // For a colour animation the vectors have no meaning, so the call must leave the scale at
        // one.
        var image = Scaler(play: false, delay: 0f, AnimationsType.ImageColor);
        image.UpdateFromTo(Vector3.Zero, new Vector3(4f));
        Assert.Equal(Vector3.One, image.Transform.LocalScale);
    }
}
