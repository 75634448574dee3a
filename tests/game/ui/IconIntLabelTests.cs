/*
 * Checks UI_IconIntLabel, which shows a number as a row of lit and unlit icons. Row builds the
 * holder, the starting icons and a label wired to them, and keeps the holder and template in
 * fields, so a test calls Row before it reads either. Each test then calls Set and inspects the
 * holder's children and the icons' Lit flags.
 */
namespace Velmora.Game.Tests.UI;

public sealed class IconIntLabelTests : GameTest
{
    /// <summary>An icon that remembers whether it is lit.</summary>
    private sealed class Star : UI_Icon
    {
        /// <summary>
        /// Null until the label calls Activate or Deactivate, so an icon the label skipped differs
        /// from one it switched off.
        /// </summary>
        public bool? Lit;

        public override void Activate() => Lit = true;

        public override void Deactivate() => Lit = false;
    }

    private RectTransform _holder = null!;
    private Star _template = null!;

    private (UI_IconIntLabel Label, Star[] Starting) Row(int starting, int min = 3, int max = 3)
    {
        var root = new SceneObject("row", rect: true);
        _holder = root.RectTransform!;
        var icons = new Star[starting];
        for (var i = 0; i < starting; i++)
        {
            var icon = new SceneObject("star " + i, rect: true);
            icon.Transform.SetParent(_holder);
            icons[i] = icon.AddComponent<Star>();
        }
        // The template is created outside the row, so it isn't counted among the holder's icons.
        var template = SceneObject.CreateDetached("star", rect: true);
        _template = template.AddComponent<Star>();
        var label = Component.Instantiate(
            SceneObject
                .CreateDetached("label")
                .AddComponent<UI_IconIntLabel>()
                .With("_holder", _holder)
                .With("_template", _template)
                .With("_starting", icons)
                .With("_min", min)
                .With("_max", max)
        );
        return (label, icons);
    }

    private static bool?[] Lights(IEnumerable<Star> icons) => [.. icons.Select(s => s.Lit)];

    /// <summary>
    /// The row has four icons and both bounds are 3, yet it is neither cut to three nor grown for
    /// 6. Only the lights follow the number: 2 lights the first two, 6 lights the four there are.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false, false })]
    [InlineData(6, new[] { true, true, true, true })]
    [InlineData(0, new[] { false, false, false, false })]
    public void With_the_default_bounds_the_row_keeps_its_icons_and_lights_the_first_ones(int number, bool[] lit)
    {
        var (label, starting) = Row(4);
        label.Set(number, 99);
        Assert.Equal(4, _holder.GetComponentsInChildren<Star>().Length);
        Assert.Equal(lit.Cast<bool?>(), Lights(starting));
    }

    [Fact]
    public void Within_its_bounds_the_row_grows_from_the_pool_and_gives_back_its_first_icons()
    {
        var (label, starting) = Row(2, min: 1, max: 10);
        label.Set(5, 0);
        var row = _holder.GetComponentsInChildren<Star>();
        Assert.Equal(5, row.Length);
        Assert.All(row, s => Assert.True(s.Lit));
        // Index 2 is the first icon past the two starting ones, so its position and scale show how
        // a newly added icon is placed.
        var added = row[2];
        Assert.Equal((Vector3.Zero, Vector3.One), (added.Transform.LocalPosition, added.Transform.LocalScale));

        // Going from 5 to 3 takes two icons off the front, which are exactly the two starting
        // ones. They are switched off and unparented, not destroyed.
        label.Set(3, 0);
        Assert.False(starting[0].SceneObject.ActiveSelf);
        Assert.False(starting[1].SceneObject.ActiveSelf);
        Assert.Null(starting[0].Transform.Parent);
        var kept = _holder.GetComponentsInChildren<Star>();
        Assert.Equal(3, kept.Length);
        Assert.All(kept, s => Assert.True(s.Lit));

        // The front icon is given back at 2 and must return at 3 as the same object, now at the
        // end of the row.
        var first = kept[0];
        label.Set(2, 0);
        Assert.False(first.SceneObject.ActiveSelf);
        label.Set(3, 0);
        Assert.Same(first, _holder.GetComponentsInChildren<Star>()[^1]);
        Assert.Equal(3, ObjectPools.Get(_template).Count);
    }

    [Fact]
    public void A_count_below_zero_with_a_lower_bound_below_it_gives_back_the_whole_row()
    {
        // A lower bound of -5 lets the row empty completely. With the default of 3, a row keeps
        // its icons even at 0.
        var (label, starting) = Row(3, min: -5);
        label.Set(-1, 0);
        Assert.All(starting, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.Empty(_holder.GetComponentsInChildren<Star>());
    }
}
