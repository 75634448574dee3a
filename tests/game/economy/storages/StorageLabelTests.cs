/*
 * Checks that the storage and accumulation labels show the right text, fill and pop-ups for the
 * objects behind them. Each test loads a row template from the content library, initializes a
 * label with it and reads the texts found in its hierarchy. Values are changed after Initialize,
 * so the labels must follow their source and not just copy it once. Frames are advanced only where
 * a text or pop-up is expected to change with time.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class StorageLabelTests : GameTest
{
    private static T Template<T>(string path)
        where T : Component => ContentLibrary.Current.Load<T>("ui/storage/" + path);

    /// <summary>
    /// Only the first row is blue and the rest are green, so with three or more rows a resource
    /// repeats. A label therefore has to build one row per setting and not one per resource.
    /// </summary>
    private static CompositeResourceStorage Composite(int maximum, int rows) =>
        new(
            new CompositeResourceStorageSettings
            {
                Maximum = maximum,
                Settings = Enumerable
                    .Range(0, rows)
                    .Select(i => new ResourceStorageSettings { Resource = i == 0 ? Economy.Blue : Economy.Green })
                    .ToArray(),
            },
            "Storage_Building"
        );

    /// <summary>
    /// Returns the first text in the hierarchy, which suits rows where that is the one of interest.
    /// The crystal row below is searched by name instead.
    /// </summary>
    private static string TextOf(Component row) => row.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void Storage_rows_follow_their_storage_and_are_rebuilt_for_another_composite()
    {
        Economy.Start();
        var labels = new SceneObject("Sign", rect: true).AddComponent<UI_CompositeResourceStorage>();
        var template = Template<UI_ResourceStorage>("storage_row");
        labels.Initialize(Composite(40, 5), template);
        Assert.Equal(5, labels.Rows.Count);

        var storage = Composite(40, 3);
        labels.Initialize(storage, template);
        // Added after Initialize, so the row can show 12.5 only by hearing of the change. The
        // limit of 40 belongs to the whole composite, which is why the empty rows show it too.
        storage.AddToSpecific(Economy.Blue, 12.5f);

        Assert.Equal(3, labels.Rows.Count);
        // Rows.Count alone would miss rows of the first composite that still stand under the
        // label. Counting the active children shows that none of the five stays visible.
        Assert.Equal(3, labels.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal(["12.5/40", "0/40", "0/40"], labels.Rows.Select(TextOf));
    }

    [Fact]
    public void An_accumulation_row_shows_its_count_with_a_fill_and_a_pop_up_per_step_that_goes_back()
    {
        Economy.Start();
        var settings = new AccumulationSettings()
            .With("_rate", 2.5f)
            .With(
                "_settings",
                new[]
                {
                    new AccumulationResourceSettings
                    {
                        Resource = Economy.Blue,
                        Amount = 1,
                        Max = 10,
                    },
                    new AccumulationResourceSettings
                    {
                        Resource = Economy.Gold,
                        Amount = 5,
                        Max = 20,
                        AutoCollect = true,
                    },
                }
            );
        var accumulator = new ResourceAccumulator(settings, null, null, "Mine", null);
        var holder = new SceneObject("Sign", rect: true).AddComponent<UI_Accumulator>();
        holder.With("_template", Template<UI_CurrentAccumulation>("accumulation_row"));
        holder.Initialize(accumulator);
        var (crystal, gold) = (holder.Rows[0], holder.Rows[1]);
        // A row that collects by itself opens with its yield per interval, 5 every 2.5 seconds.
        // One frame later the same text reads as count and cap, 0/20.
        Assert.Equal("5/2.5s", TextOf(gold));

        // Two separate steps, 1 and then 2, because the pop-ups are counted per step. Together
        // they give 3 of 10 and a fill of 0.3.
        accumulator.Accumulations[0].AddToCurrent(1);
        accumulator.Accumulations[0].AddToCurrent(2);
        Assert.Equal("3/10", crystal.GetComponentsInChildren<Text>().First(t => t.SceneObject.Name == "Amount").Value);
        Assert.Equal(0.3f, crystal.Transform.FindPath("Bar/Fill")!.SceneObject.GetComponent<Image>()!.FillAmount, 4);
        var gains = crystal.Transform.FindPath("Gains")!;
        // One pop-up when the row was built and one per step.
        Assert.Equal(3, gains.Children.Count);

        Frames(1);
        Assert.Equal("0/20", TextOf(gold));
        // Long enough for the pop-ups to run their course; after that none may be left under
        // Gains.
        Frames(30);
        Assert.Empty(gains.Children);
    }

    /// <summary>
    /// The same row gives two texts: without automatic collection the cap of 10, with it the amount
    /// and the interval passed to Initialize.
    /// </summary>
    [Theory]
    [InlineData(false, "10")]
    [InlineData(true, "5/2.5s")]
    public void A_yield_description_shows_the_cap_or_the_yield_per_interval(bool auto, string text)
    {
        var row = new AccumulationResourceSettings
        {
            Resource = Economy.Blue,
            Amount = 5,
            Max = 10,
            AutoCollect = auto,
        };
        var entry = Template<UI_Accumulation>("accumulation").Get<UI_Accumulation>(true);
        entry.Initialize(row, 2.5f);
        Assert.Equal(text, TextOf(entry));
    }
}
