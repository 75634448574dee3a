/*
 * Checks the world health bar against a small health of the test's own. Setting Current raises an
 * event, through which an initialized bar updates its visibility and its fill. The number of
 * followers on that event shows whether a bar has let go of a health after being given another or
 * being destroyed.
 */
namespace Velmora.Game.Tests.UI.Combat.World;

public sealed class WorldHealthTests : GameTest
{
    /// <summary>A health that keeps whatever it is given, below zero too, and tells how many follow it.</summary>
    private sealed class Health(float current, float maximum = 100f) : IHealth
    {
        private float _current = current;

        public event Action<IHealth>? OnCurrentHealthUpdated;

        /// <summary>Never raised: the bar does not follow the maximum.</summary>
        public event Action<IHealth>? OnMaximumHealthUpdated
        {
            add { }
            remove { }
        }

        public float Current
        {
            get => _current;
            set
            {
                // The value is stored before the event is raised, so a follower that reads Current
                // or Percentage in its handler gets the new one.
                _current = value;
                OnCurrentHealthUpdated?.Invoke(this);
            }
        }

        public float Maximum { get; set; } = maximum;

        /// <summary>
        /// Only the share is clamped: -5 of 100 gives 0 here, while Current stays at -5.
        /// </summary>
        public float Percentage => Math.Clamp(_current / Maximum, 0f, 1f);

        /// <summary>
        /// An event without subscribers is null, which counts as 0.
        /// </summary>
        public int Followers => OnCurrentHealthUpdated?.GetInvocationList().Length ?? 0;
    }

    private static UI_WorldHealth Bar() =>
        Component.Instantiate(ContentLibrary.Current.Load<UI_WorldHealth>("ui/world_health"));

    private static SceneObject Visuals(UI_WorldHealth bar) => bar.Transform.FindPath("Facing")!.SceneObject;

    private static Image Fill(UI_WorldHealth bar) =>
        bar.Transform.FindPath("Facing/Canvas/Frame/Fill")!.SceneObject.GetComponent<Image>()!;

    /// <summary>
    /// A full bar is hidden with its fill at 1, and 99.9 of 100 is enough to show it at 0.999. At 0
    /// and below it is hidden again, with an empty fill.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 1f)]
    [InlineData(99.9f, true, 0.999f)]
    [InlineData(30f, true, 0.3f)]
    [InlineData(0f, false, 0f)]
    [InlineData(-5f, false, 0f)]
    public void The_bar_shows_only_while_its_owner_is_hurt_but_alive(float current, bool shown, float fill)
    {
        var bar = Bar();
        var health = new Health(100f);
        bar.Initialize(health);
        Assert.False(Visuals(bar).ActiveSelf);

        health.Current = current;
        Assert.Equal(shown, Visuals(bar).ActiveSelf);
        Assert.Equal(fill, Fill(bar).FillAmount, 4);
    }

    [Fact]
    public void The_fill_takes_the_gradient_only_when_asked_and_the_bar_lets_go_of_a_health_it_no_longer_shows()
    {
        var coloured = Bar();
        var plain = Bar().With("_shouldEvaluateColor", false);
        var authored = Fill(plain).Color;
        // With 50 of 100 the owner is already hurt, so Initialize alone has to show the bar,
        // before any change is raised.
        var first = new Health(50f);
        coloured.Initialize(first);
        plain.Initialize(first);
        Assert.True(Visuals(coloured).ActiveSelf);
        Assert.Equal(Color.Parse("#ffd23a").ToBytes(), Fill(coloured).Color.ToBytes());
        Assert.Equal(authored, Fill(plain).Color);

        var second = new Health(100f);
        coloured.Initialize(second);
        // The one follower left is the plain bar, which was never given the second health.
        Assert.Equal(1, first.Followers);
        Assert.False(Visuals(coloured).ActiveSelf);
        first.Current = 20f;
        // The drop to 20 reaches the plain bar only; this one keeps the full fill of the second
        // health.
        Assert.Equal(1f, Fill(coloured).FillAmount);
        coloured.SceneObject.Destroy();
        // Destruction takes effect with the frame, so the followers are counted after it.
        Frames(1);
        Assert.Equal(0, second.Followers);
    }
}
