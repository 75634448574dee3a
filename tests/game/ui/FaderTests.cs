/*
 * Checks the screen fader's instant cover, its timed fade with a callback, and what happens when
 * the fade cannot run. Fader builds and wires a template and returns the parts of a live copy, and
 * the tests then read the image's colour and count the callbacks.
 */
namespace Velmora.Game.Tests.UI;

public sealed class FaderTests : GameTest
{
    private static (UI_Fader Fader, Image Image, Animations Fade) Fader(Color colour)
    {
        var root = SceneObject.CreateDetached("fader", rect: true);
        var image = root.AddComponent<Image>();
        image.Color = colour;
        var fadeObject = SceneObject.CreateDetached("fade");
        // The fade sits under the root so that instantiating the root copies it too, and the
        // search among the children finds it.
        fadeObject.Transform.SetParent(root.Transform);
        var fade = fadeObject
            .AddComponent<Animations>()
            .With("_type", AnimationsType.ImageColor)
            .With(
                "_imageSettings",
                new ImageColorAnimationReferenceSettings
                {
                    _useScriptable = false,
                    _renderer = image,
                    _structSettings = new ColorFromToStructSettings
                    {
                        From = colour.WithAlpha(1f),
                        To = colour.WithAlpha(0f),
                    },
                }
            )
            .With(
                "_percentageSettings",
                new PercentageAnimationReferenceSettings
                {
                    _useScriptable = false,
                    _structSettings = new PercentageAnimationStructSettings
                    {
                        Duration = 0.25f,
                        Curve = Curve.Linear(),
                    },
                }
            );
        root.AddComponent<UI_Fader>().With("_animations", fade).With("_image", image);

        // The tests must watch the copy's components, because the template stays detached.
        var live = Component.Instantiate(root);
        return (
            live.GetComponent<UI_Fader>()!,
            live.GetComponent<Image>()!,
            live.GetComponentInChildren<Animations>()!
        );
    }

    [Fact]
    public void Covering_sets_only_the_alpha_and_the_fade_uncovers_then_calls_back()
    {
        var (fader, image, _) = Fader(new Color(0.2f, 0.2f, 0.2f, 0f));
        // Instantiating the fader is enough to register it as a service.
        Assert.Same(fader, MonoServices.Get<UI_Fader>());

        fader.FadeInInstantly();
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), image.Color);

        var completed = 0;
        fader.FadeOut(() => completed++);
        // The fade lasts 0.25 seconds, or 15 frames at sixty a second. The five extra frames would
        // also expose a second callback.
        Frames(20);
        Assert.Equal(1, completed);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 0f), image.Color);
    }

    [Fact]
    public void A_fade_whose_object_is_inactive_does_nothing_and_never_calls_back()
    {
        var (fader, image, fade) = Fader(Color.Black);
        // Only the child that carries the animation goes inactive; the fader itself stays active
        // and can still cover the screen.
        fade.SceneObject.SetActive(false);
        fader.FadeInInstantly();

        var completed = 0;
        fader.FadeOut(() => completed++);
        // Twice the length of the fade, so a callback that was merely late would be counted.
        Frames(30);
        Assert.Equal(0, completed);
        Assert.Equal(Color.Black, image.Color);
    }
}
