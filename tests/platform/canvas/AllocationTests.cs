/*
 * Checks that pointer handling and layout of a busy canvas stop allocating once it has settled.
 * The test builds a masked, half-transparent scroll view with eight rows of filled images and
 * outlined rich text, presses on it and runs a few frames. It then repeats the two canvas steps
 * and compares the thread's allocated bytes.
 */
namespace Velmora.Platform.Tests.Canvas_;

public sealed class AllocationTests : CanvasTest
{
    [Fact]
    public void Pointer_handling_layout_and_draw_lists_allocate_nothing_once_steady()
    {
        var view = Element("View", Root, new Vector2(0.5f, 0.5f), new Vector2(600f, 600f));
        ImageOn(view);
        view.SceneObject.AddComponent<RectMask>();
        view.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
        var content = Element(
            "Content",
            view,
            new Vector2(0.5f, 1f),
            new Vector2(600f, 100f),
            pivot: new Vector2(0.5f, 1f)
        );
        content.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.SceneObject.AddComponent<ScrollView>().Content = content;
        // Eight rows of 120 and seven gaps of 10 come to 1030, more than the 600 of the view, so
        // the content overflows it.
        for (var i = 0; i < 8; i++)
        {
            var row = Element($"Row{i}", content, Vector2.Zero, new Vector2(100f, 120f));
            var fill = ImageOn(row);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Radial360;
            fill.FillAmount = 0.6f;
            var text = row.SceneObject.AddComponent<Text>();
            text.Value = $"Row <color=red>{i}</color>";
            text.OutlineWidth = 2f;
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 120f;
        }
        Press(new Vector2(270f, 480f));
        // Lets first-time work such as building the text and draw lists finish before the count
        // starts.
        Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Scene.Canvas.ProcessPointer();
            Scene.Canvas.Layout();
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // These two checks show that the zero was not reached by drawing nothing or by a pointer
        // that missed the view.
        Assert.NotEmpty(Canvas.DrawList.Items);
        Assert.True(Scene.Canvas.PointerOverInterface);
    }
}
