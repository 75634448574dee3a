/*
 * Checks where column, row and grid layouts put their children, and how they react when children
 * hide or settings change. Each test builds a container with a layout component and children of
 * arbitrary size, runs a frame so the layout takes effect, and compares rectangles through
 * FromUpperLeft. After each change another frame must run before the positions are read again.
 */
namespace Velmora.Platform.Tests.Canvas_;

public sealed class LayoutTests : CanvasTest
{
    /// <summary>
    /// The 50×50 size is a decoy: the column must replace it with its own width and the preferred
    /// height.
    /// </summary>
    private static RectTransform Row(string name, Transform parent, float preferredHeight)
    {
        var row = Element(name, parent, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = preferredHeight;
        return row;
    }

    /// <summary>A child's rectangle in its parent's space, measured from the parent's upper-left corner (y down).</summary>
    private static Rect FromUpperLeft(RectTransform child)
    {
        var parent = (RectTransform)child.Parent!;
        var local = child.Rect;
        var x = child.LocalPosition.X + local.X - parent.Rect.X;
        var top = parent.Rect.YMax - (child.LocalPosition.Y + local.YMax);
        return new Rect(x, top, local.Width, local.Height);
    }

    [Fact]
    public void A_column_closes_up_when_a_row_hides_and_opens_again_when_it_shows()
    {
        var column = Element("Column", Root, new Vector2(0.5f, 0.5f), new Vector2(400f, 1000f));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 20f, 0f);
        group.Spacing = 10f;
        // Without this the rows would share the column's spare height and lose their preferred
        // ones.
        group.ChildForceExpandHeight = false;
        var first = Row("First", column, 100f);
        var second = Row("Second", column, 60f);
        var third = Row("Third", column, 100f);
        Frames(1);
        // Width is 400 less 10 on each side. Tops add up from the padding: 20, then 20 + 100 + 10
        // = 130, then 130 + 60 + 10 = 200.
        Near(new Rect(10f, 20f, 380f, 100f), FromUpperLeft(first));
        Near(new Rect(10f, 130f, 380f, 60f), FromUpperLeft(second));
        Near(new Rect(10f, 200f, 380f, 100f), FromUpperLeft(third));

        second.SceneObject.SetActive(false);
        Frames(1);
        // The hidden row gives up its spacing along with its height, so the third takes over its
        // top at 130.
        Near(new Rect(10f, 130f, 380f, 100f), FromUpperLeft(third));

        second.SceneObject.SetActive(true);
        Frames(1);
        Near(new Rect(10f, 200f, 380f, 100f), FromUpperLeft(third));
    }

    [Fact]
    public void A_row_shares_spare_room_when_it_expands_and_aligns_children_it_does_not_size()
    {
        var row = Element("Row", Root, new Vector2(0.5f, 0.5f), new Vector2(1000f, 100f));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var cells = new[] { "A", "B", "C" }
            .Select(n => Element(n, row, Vector2.Zero, new Vector2(100f, 40f)))
            .ToArray();
        foreach (var cell in cells)
            cell.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 100f;
        Frames(1);
        // The children prefer 300 of 1000, and the 700 left over is split evenly, making each a
        // third of the row.
        Assert.All(cells, c => Assert.Equal(1000f / 3f, c.Rect.Width, 2));
        Near(new Rect(2000f / 3f, 0f, 1000f / 3f, 100f), FromUpperLeft(cells[2]));

        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildForceExpandWidth = false;
        group.Spacing = 50f;
        group.ChildAlignment = Alignment.MiddleCenter;
        // The first layout overwrote these sizes, so they are set again now that the group leaves
        // them alone.
        foreach (var cell in cells)
            cell.SizeDelta = new Vector2(100f, 40f);
        Frames(1);
        // 100 + 50 + 100 + 50 + 100 = 400 wide, centred in 1000; each keeps its 100×40 and sits mid-height.
        Near(new Rect(300f, 30f, 100f, 40f), FromUpperLeft(cells[0]));
        Near(new Rect(600f, 30f, 100f, 40f), FromUpperLeft(cells[2]));
    }

    [Fact]
    public void A_grid_fills_rows_as_wide_as_fit_and_a_fitter_grows_it_to_its_cells()
    {
        // The pivot on the top edge keeps that edge in place while the fitter changes the height.
        var grid = Element("Grid", Root, new Vector2(0.5f, 1f), new Vector2(350f, 10f), pivot: new Vector2(0.5f, 1f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 100f);
        layout.Spacing = new Vector2(10f, 10f);
        grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => Element($"Cell{i}", grid, Vector2.Zero, Vector2.One)).ToArray();
        Frames(1);

        // Three cells need 320 of the 350 units and four would need 430, so five cells make two
        // rows: 100 + 10 + 100 = 210. The third cell starts at 2 × 110 = 220, and the fourth opens
        // the second row.
        Assert.Equal(210f, grid.Rect.Height, 2);
        Near(new Rect(220f, 0f, 100f, 100f), FromUpperLeft(cells[2]));
        Near(new Rect(0f, 110f, 100f, 100f), FromUpperLeft(cells[3]));

        cells[0].SceneObject.SetActive(false);
        cells[1].SceneObject.SetActive(false);
        Frames(1);
        // Three visible cells fit one row, so the height shrinks again and Cell2 moves to the
        // first place.
        Assert.Equal(100f, grid.Rect.Height, 2);
        Near(new Rect(0f, 0f, 100f, 100f), FromUpperLeft(cells[2]));
    }
}
