namespace Velmora.Platform.Tests.Content;

public sealed class PlacementTests : ContentTest
{
    private static Vector3[] Positions(SceneObject level, string prefix) =>
        [
            .. level
                .Transform.Children.Where(c => c.SceneObject.Name.StartsWith(prefix + " ", StringComparison.Ordinal))
                .Select(c => c.LocalPosition),
        ];

    [Fact]
    public void Rows_and_grids_repeat_from_the_entry_position_with_numbered_names()
    {
        var yard = Library.Load<SceneObject>("levels/yard");

        Assert.Equal([new(0, 0, 10), new(4, 0, 10), new(8, 0, 10)], Positions(yard, "Row"));
        Assert.Equal(
            [new(0, 0, 0), new(2, 0, 0), new(0, 0, 5), new(2, 0, 5), new(0, 0, 10), new(2, 0, 10)],
            Positions(yard, "Grid")
        );
        Assert.Equal("Row 1", yard.Transform.GetChild(0).SceneObject.Name);
        // Each copy is whole, with its own internal references.
        var first = yard.Transform.GetChild(0).SceneObject.GetComponent<CrateProbe>()!;
        var second = yard.Transform.GetChild(1).SceneObject.GetComponent<CrateProbe>()!;
        Assert.Same(first.Transform.Find("Splinters")!.SceneObject, first.Particles[0]);
        Assert.Same(second.Transform.Find("Splinters")!.SceneObject, second.Particles[0]);
    }

    [Fact]
    public void A_seeded_scatter_is_the_same_every_load_and_keeps_its_spacing_inside_its_area()
    {
        var loose = Positions(Library.Load<SceneObject>("levels/yard"), "Loose");
        var again = Positions(new ContentLibrary(FixtureRoot).Load<SceneObject>("levels/yard"), "Loose");

        Assert.Equal(12, loose.Length);
        Assert.Equal(loose, again);
        Assert.All(loose, p => Assert.True(MathF.Abs(p.X - 100f) <= 20f && MathF.Abs(p.Z) <= 30f && p.Y == 0f, $"{p}"));
        for (var i = 0; i < loose.Length; i++)
        {
            for (var j = i + 1; j < loose.Length; j++)
                Assert.True(Vector3.Distance(loose[i], loose[j]) >= 4f);
        }
    }

    [Fact]
    public void A_scatter_that_cannot_keep_its_spacing_says_so()
    {
        using var content = new TempContent(
            ("tight.yaml", "children:\n  - { name: Dot, repeat: { scatter: 50, area: [4, 4], seed: 1, spacing: 3 } }\n")
        );

        var error = Assert.Throws<ContentException>(() => content.Library.Load<SceneObject>("tight"));
        Assert.StartsWith("tight.yaml:2: only ", error.Problems.Single());
    }
}
