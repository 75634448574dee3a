/*
 * Tests the recurring gold event: the rhythm of its offers, the length of gold mode and the look
 * it gives to models and particles. The constructor wires a windows manager, the event and a
 * ticker that advances it once a frame, and records the frame number of each offer. Run is the
 * clock of these tests; a frame advanced in another way would leave the recorded numbers behind.
 * The test framework makes a new object per test, so the count starts from 0 each time.
 */
namespace Velmora.Game.Tests.Combat.Boosters;

public sealed class GoldEventTests : GameTest
{
    // Sixteen frames a second: every step is exact in binary, so seven seconds are exactly 112 frames.
    private const float Step = 0.0625f;

    /// <summary>Any pausing window.</summary>
    private sealed class Popup : IWindow
    {
        public void Close() { }
    }

    private readonly WindowsManager _windows;
    private readonly SpecialRegularEvent _event;
    private readonly List<int> _offers = [];
    private int _frame;

    public GoldEventTests()
    {
        var services = new SceneObject("Services");
        _windows = services.AddComponent<WindowsManager>();
        _event = services.AddComponent<SpecialRegularEvent>();
        _event.OnOffered += () => _offers.Add(_frame);
        services.AddComponent<EventTicker>().Event = _event;
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Counted before the tick, so an offer made during the frame is recorded under that
            // frame's own number.
            _frame++;
            Frames(1, Step);
        }
    }

    [Fact]
    public void Offers_come_every_seven_seconds_once_switched_on_and_wait_while_a_window_is_open()
    {
        // 300 frames are 18.75 s, time for two offers if the event were already switched on.
        Run(300);
        Assert.Empty(_offers);

        _event.Show();
        Assert.Equal(1, Preferences.GetInt("Special_Regular_Event_Show", 0));
        Run(224);
        Assert.Equal([300 + 112, 300 + 224], _offers);

        var popup = new Popup();
        // The window opens on the very frame of an offer, so a full 112 frames are still due when
        // it closes; the 500 in between count for nothing.
        _windows.Add(popup);
        Run(500);
        _windows.Remove(popup);
        Run(111);
        Assert.Equal(2, _offers.Count);
        Run(1);
        Assert.Equal(300 + 224 + 500 + 112, _offers[^1]);
    }

    [Fact]
    public void Gold_mode_lasts_fifteen_counted_seconds_and_gilds_models_and_particles_meanwhile()
    {
        var own = new Material(ShaderKind.Lit, Color.Grey);
        var golden = new Material(ShaderKind.Lit, Color.Yellow);
        var body = new SceneObject("Body").AddComponent<MeshRenderer>();
        body.SharedMaterial = own;
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(body.Transform, keepWorld: false);
        // An inactive child must be gilded too, or it would show its old look when switched on
        // later.
        hidden.SetActive(false);
        var part = hidden.AddComponent<MeshRenderer>();
        part.SharedMaterial = own;
        body.SceneObject.AddComponent<SetVisualBasedOnGolden>().With("_golden", golden);
        var sparkle = new SceneObject("Sparkle").AddComponent<ParticleSystem>();
        sparkle.SceneObject.AddComponent<SpecialBasedParticles>().With("_particles", sparkle);
        _event.Show();

        _event.TurnGold();
        Run(1);
        Assert.Same(golden, body.SharedMaterial);
        Assert.Same(golden, part.SharedMaterial);
        Assert.True(sparkle.IsPlaying);
        // A model made while gold mode is on turns on its first frame.
        var late = new SceneObject("Late").AddComponent<MeshRenderer>();
        late.SharedMaterial = own;
        late.SceneObject.AddComponent<SetVisualBasedOnGolden>().With("_golden", golden);
        Run(1);
        Assert.Same(golden, late.SharedMaterial);

        var popup = new Popup();
        _windows.Add(popup);
        // 400 frames are 25 s, longer than gold mode itself, so it would have ended had the window
        // not held the clock.
        Run(400);
        Assert.True(_event.IsGold);
        _windows.Remove(popup);
        // Two frames were counted before the window opened; 237 more make 239, one short of 15 s x
        // 16 = 240.
        Run(237);
        Assert.True(_event.IsGold);
        Run(1);
        Assert.False(_event.IsGold);
        // The mode is already over here; models and particles are given one more frame to follow
        // it.
        Run(1);
        Assert.Same(own, body.SharedMaterial);
        Assert.Same(own, part.SharedMaterial);
        Assert.Same(own, late.SharedMaterial);
        Assert.False(sparkle.IsPlaying);
    }
}
