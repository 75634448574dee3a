/*
 * Checks UI_ImageLabel, which shows an amount by giving each image in a row a lit or an unlit
 * sprite. Row builds the images and the label and stores the holder, which Lights then reads back
 * as text, "#" for lit and "." for anything else. Tests call Row, then SetNumber, and compare that
 * text, which gives both the row's length and its lights.
 */
namespace Velmora.Game.Tests.UI;

public sealed class ImageLabelTests : GameTest
{
    private readonly Sprite _lit = new(Texture.White, "lit");
    private readonly Sprite _unlit = new(Texture.White, "unlit");
    private RectTransform _holder = null!;

    private (UI_ImageLabel Label, Image[] Row) Row(int images, bool extra = false, int lowest = 3)
    {
        var root = new SceneObject("hearts", rect: true);
        _holder = root.RectTransform!;
        var row = new Image[images];
        for (var i = 0; i < images; i++)
        {
            var heart = new SceneObject("heart " + i, rect: true);
            heart.Transform.SetParent(_holder);
            row[i] = heart.AddComponent<Image>();
        }
        // An inactive image under the same holder must not be counted as part of the row. The
        // expected strings would otherwise be one image longer.
        var hidden = new SceneObject("hidden heart", rect: true);
        hidden.Transform.SetParent(_holder);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);

        var template = SceneObject.CreateDetached("heart", rect: true);
        // A scale of 3 makes the later check for a scale of 1 meaningful: a copy that merely kept
        // the template's scale would fail it.
        template.Transform.LocalScale = new Vector3(3f);
        var label = Component.Instantiate(
            SceneObject
                .CreateDetached("label")
                .AddComponent<UI_ImageLabel>()
                .With("_template", template.AddComponent<Image>())
                .With("_holder", _holder)
                .With("_disabled", _unlit)
                .With("_enabled", _lit)
                .With("_extra", extra)
                .With("_lowest", lowest)
        );
        return (label, row);
    }

    private string Lights() =>
        string.Concat(
            _holder
                .GetComponentsInChildren<Image>()
                .Where(i => !i.IsBeingDestroyed)
                .Select(i => i.Sprite == _lit ? '#' : '.')
        );

    /// <summary>
    /// An image is lit while its index is below the amount without its sign: 0, 1 and 2 are below
    /// 2.4, so three light up. At 4 the row shrinks from five to four, at 2 it stays at five
    /// because that is under the lowest size of 3, and at 9 it doesn't grow because extra is off.
    /// </summary>
    [Theory]
    [InlineData(2.4f, "###..")]
    [InlineData(-2.4f, "###..")]
    [InlineData(4f, "####")]
    [InlineData(2f, "##...")]
    [InlineData(9f, "#####")]
    public void The_row_lights_up_to_the_amount_and_drops_its_first_images_only_from_its_lowest_size(
        float amount,
        string lights
    )
    {
        var (label, row) = Row(5);
        label.SetNumber(amount);
        Assert.Equal(lights, Lights());
        // Only the amount 4 shortens the row, and the image that goes is the first, not the last.
        Assert.Equal(lights.Length < 5, row[0].IsBeingDestroyed);
    }

    [Fact]
    public void A_growing_row_appends_template_copies_at_the_holders_origin()
    {
        var (label, _) = Row(2, extra: true);
        label.SetNumber(4.4f);
        var images = _holder.GetComponentsInChildren<Image>();
        Assert.Equal("####", Lights());
        Assert.All(
            images.Skip(2),
            i => Assert.Equal((Vector3.Zero, Vector3.One), (i.Transform.LocalPosition, i.Transform.LocalScale))
        );

        // 1 is below the lowest size of 3, so the four images stay and only the lights change.
        label.SetNumber(1f);
        Assert.Equal("#...", Lights());
    }
}
