/*
 * Tests the offline clock, the earnings list and the pot inside a scene of their own, driven by a
 * fixed wall clock. Advancing that clock moves the hours away, while Tick moves the scene in steps
 * of a sixtieth of a second; the two are independent. The pot is not only ticked with the scene
 * but also by hand, which the local Step does in that order. Its interval and storage are private
 * and are read by reflection.
 */
using Velmora.Game.Tests.Economy.Stacking;

namespace Velmora.Game.Tests.Economy.Offline;

/// <summary>The offline clock over a fixed wall clock, the inert earnings list, and the pot's interval and lift.</summary>
public sealed class OfflineTests : GameTest
{
    private readonly FixedClock _clock = new(new DateTime(2026, 6, 1, 12, 0, 0));
    private readonly Scene _scene;

    public OfflineTests() => _scene = new Scene(3, _clock);

    /// <summary>
    /// The scene built here is released before the base class tears down its own setup.
    /// </summary>
    public override void Dispose()
    {
        _scene.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Fields are found by name, so renaming one in Pot makes the lookup return null and the
    /// calling test fail at run time, not at compile time.
    /// </summary>
    private static T Private<T>(Pot pot, string field) =>
        (T)
            typeof(Pot)
                .GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .GetValue(pot)!;

    private void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _scene.Tick(1f / 60f);
    }

    [Fact]
    public void The_span_is_the_time_away_between_losing_and_regaining_focus_and_a_restart_brings_it_to_zero()
    {
        var clock = new SceneObject("Clock").AddComponent<OfflineTime>();
        var returns = 0;
        clock.OnFocusLost += () => returns++;
        Tick();
        Assert.Equal(TimeSpan.Zero, clock.TimeSpan);
        Assert.False(Preferences.HasKey(OfflineTime.TIME_NAME));

        // Losing focus is what stores the moment, written month first; nothing was stored before
        // it.
        _scene.SetFocus(false);
        Assert.Equal("06/01/2026 12:00:00", Preferences.GetString(OfflineTime.TIME_NAME));
        _clock.Advance(TimeSpan.FromHours(1));
        // Regaining focus takes the stored 12:00 from the present 13:00, giving one hour. The
        // event has been raised once over the whole absence.
        _scene.SetFocus(true);
        Assert.Equal((TimeSpan.FromHours(1), 1), (clock.TimeSpan, returns));

        // A restart also moves the stored moment up to now, so the same hour cannot be counted a
        // second time.
        clock.ForceRestart();
        Assert.Equal(TimeSpan.Zero, clock.TimeSpan);
        Assert.Equal("06/01/2026 13:00:00", Preferences.GetString(OfflineTime.TIME_NAME));

        // A moment stored in a form that cannot be read counts as absent.
        Preferences.SetString(OfflineTime.TIME_NAME, "31.13.2026 25:61");
        // Two more hours pass so that a span measured from any earlier readable moment would not
        // come out as zero.
        _clock.Advance(TimeSpan.FromHours(2));
        clock.CalculateTimeSpan();
        Assert.Equal(TimeSpan.Zero, clock.TimeSpan);
    }

    [Fact]
    public void Earnings_worth_nothing_are_not_listed_and_the_bonus_is_drawn_among_the_rest()
    {
        var manager = new SceneObject("Earnings").AddComponent<OfflineEarningsManager>();
        Assert.Equal("0", manager.GetTotalString());
        // Nothing has been earned on this entry, so Add drops it and no bonus can be drawn.
        manager.Add(new OfflineEarnings(StackFixture.Type("gold")));
        Assert.Empty(manager.Earnings);
        Assert.Null(manager.Bonus);

        var gold = new OfflineEarnings(StackFixture.Type("gold")) { Earned = 40 };
        manager.Add(gold);
        // With a single entry listed the random draw can only fall on it. The total then reads
        // 200, five times the 40 earned.
        Assert.Same(gold, manager.Bonus);
        Assert.Equal("200", manager.GetTotalString());
        manager.ReceiveWithoutBonus();
        Assert.Equal([gold], manager.Earnings);
    }

    [Fact]
    public void The_pot_shortens_its_interval_while_the_player_stays_and_lifts_its_model_with_the_fill()
    {
        var boosters = new SceneObject("Boosters").AddComponent<Velmora.Boosters>();
        var magnet = ContentLibrary.Current.Load<MagnetBooster>("boosters/magnet");
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var detector = zone.AddComponent<PlayerDetection>();
        var model = new SceneObject("Model").Transform;
        var blue = StackFixture.Type("crystal_blue");
        var order = new Order().With(
            "_settings",
            new CompositeResourceStorageSettings
            {
                Maximum = 10,
                Settings = [new ResourceStorageSettings { Resource = blue }],
            }
        );
        var pot = new SceneObject("Pot")
            .AddComponent<Pot>()
            .With("_detector", detector)
            .With("_liftingObject", model)
            .With("_orders", new[] { order })
            .With("_boosters", new Booster[] { magnet })
            .With("_fromToY", new Vector2(0f, 2f))
            .With("_scaleTo", new Vector3(2f, 2f, 2f));
        pot.Initialize();
        // A function and not a value, so that each check reads the pot's interval afresh.
        float Every() => Private<float>(pot, "_every");

        var player = new SceneObject("Player").AddComponent<Truck>();
        player.SceneObject.AddComponent<CharacterController>();
        // Gives the trigger time to notice the player, who stands in the zone at the origin.
        Tick(2);
        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Tick();
                pot.Tick();
            }
        }
        // After 23 ticks the interval is still whole; the first cut falls within the next two and
        // takes off REDUCE_BY for one frame, a sixtieth of it.
        Step(23);
        Assert.Equal(Pot.STARTING_TIMER, Every());
        Step(2);
        Assert.Equal(Pot.STARTING_TIMER - Pot.REDUCE_BY / 60f, Every(), 5);
        // Staying on runs the interval down to its floor of 0.01, where it stops. The model has
        // not moved, because the storage is still empty.
        Step(600);
        Assert.Equal(0.01f, Every());
        Assert.Equal((0f, Vector3.One), (model.LocalPosition.Y, model.LocalScale));

        var storage = Private<CompositeResourceStorage>(pot, "_storage");
        // Five of a maximum of ten is half full: the height is halfway from 0 to 2, and the scale
        // halfway from 1 to 2.
        storage.Add(blue, 5f);
        Step(1);
        Assert.Equal((1f, new Vector3(1.5f, 1.5f, 1.5f)), (model.LocalPosition.Y, model.LocalScale));

        // Leaving the zone puts the interval back to its start at once, not step by step.
        player.Transform.Position = new Vector3(40f, 0f, 0f);
        Step(2);
        Assert.Equal(Pot.STARTING_TIMER, Every());

        // The magnet is the only booster offered, so it must be the one handed over, and the
        // storage is emptied with it.
        pot.ReceiveAndSwitch();
        Assert.Same(magnet, boosters.Get<MagnetBooster>());
        Assert.Equal(0, storage.Current);
    }
}
