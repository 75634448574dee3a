/*
 * Tests a building site from its first payment to its finished building, with a truck standing on
 * the pay pad. Build makes the ground, the site, its two-state machine and the truck, and fills
 * the fields the rest of the class reads, so it runs first in the tests that use them. Payments
 * are seen from outside, as the amounts leaving the gold balance. NextPayment and Drive then move
 * time and the truck on while the tests compare payments, sign, stored record and shown objects.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Economy;

/// <summary>A building site on open ground, paid by the game's own truck driving onto the game's own pay pad.</summary>
public sealed class ConstructionTests : GameTest
{
    private static readonly Vector3 Away = new(40f, 0f, 0f);

    /// <summary>
    /// Stands for the finished building's own behaviour. It writes to the same log as the site's
    /// end handler, so one list shows which of the two came first.
    /// </summary>
    private sealed class Working(List<string> log) : State
    {
        public override void Begin(bool starting) => log.Add("working");
    }

    private readonly List<string> _log = [];
    private readonly List<int> _payments = [];
    private Velmora.Resources _player = null!;
    private Truck _truck = null!;
    private SceneObject _host = null!;
    private SceneObject _finished = null!;
    private SceneObject _scaffold = null!;

    private Construction Site { get; set; } = null!;

    private StateMachine Machine { get; set; } = null!;

    private IResource Gold => _player.Get(Economy.Gold)!;

    /// <summary>
    /// Throws once the site is paid, because the site then has no zone. Tests of that moment read
    /// Site.Zone instead.
    /// </summary>
    private ConstructionZone Zone => Site.Zone!;

    private void Build(int price, int balance, bool built = false, bool truckOnPad = true)
    {
        _player = Economy.Start();
        Gold.Add(balance);
        // Each amount taken from the gold balance lands here in order, so the list holds the
        // portions as they were charged.
        Gold.OnRemoved += _payments.Add;
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);

        _host = new SceneObject("Kiosk");
        _host.Transform.Position = new Vector3(0f, 0f, 10f);
        _finished = new SceneObject("Finished");
        _scaffold = new SceneObject("Scaffold");
        var settings = new ConstructionSettings
        {
            Type = Economy.Gold,
            Amount = price,
            ConstructionObject = _scaffold,
            Steps = [_finished],
        };
        var zone = ContentLibrary.Current.Load<ConstructionZone>("props/construction/zone");
        Site = new Construction(_host.Transform, zone, settings, "Kiosk_01", built);
        var state = new ConstructionState(Site, typeof(Working), _finished);
        // Reads the stored record at the moment the state ends, which lets the log show what had
        // been saved by then.
        state.OnEnd += () => _log.Add("ended " + Preferences.GetString("Kiosk_01_Construction", "none"));
        Machine = new StateMachine([state, new Working(_log)], state);
        // The numbers are places in the array above: 0 is the construction state, 1 the working
        // one. A site that is already built skips construction.
        Machine.Set(Site.Built ? 1 : 0);

        var truck = ContentLibrary.Current.Load<SceneObject>("vehicles/truck");
        _truck = Component.Instantiate(truck).GetComponent<Truck>()!;
        _truck.Transform.Position = truckOnPad ? _host.Transform.Position : Away;
        Frames(1);
    }

    /// <summary>Runs frames until the next payment; a 0.12 s pace needs eight frames.</summary>
    private int NextPayment()
    {
        var before = _payments.Count;
        // The limit of 30 frames makes a payment that does not come fail the assertion below
        // instead of looping forever.
        for (var i = 0; i < 30 && _payments.Count == before; i++)
            Frames(1);
        Assert.True(_payments.Count > before, "a payment came");
        return _payments[^1];
    }

    private void Drive(Vector3 to)
    {
        _truck.Transform.Position = to;
        Frames(2);
    }

    [Fact]
    public void A_truck_on_the_pad_pays_growing_portions_and_the_building_is_shown_when_paid()
    {
        Build(price: 10, balance: 100);
        Assert.True(_scaffold.ActiveSelf);
        Assert.False(_finished.ActiveSelf);
        Assert.Equal("10", Zone.GetComponentInChildren<Text>()!.Value);

        // The portion grows by one each time, and 1 + 2 + 3 + 4 is exactly the price of 10.
        Assert.Equal([1, 2, 3, 4], new[] { NextPayment(), NextPayment(), NextPayment(), NextPayment() });

        Assert.Equal(90, Gold.Balance);
        Assert.IsType<Working>(Machine.Current);
        // The host hears of the end before the working state begins, and the record is saved after both.
        Assert.Equal(["""ended {"Built":false,"Spent":6}""", "working"], _log);
        Assert.Equal("""{"Built":true,"Spent":10}""", Preferences.GetString("Kiosk_01_Construction"));
        Assert.True(_finished.ActiveSelf);
        Assert.False(_scaffold.ActiveSelf);
        Assert.Null(Site.Zone);
        // Twenty frames are more than two payment intervals, so a charge after completion would
        // show up in the count.
        Frames(20);
        Assert.Equal(4, _payments.Count);
    }

    [Fact]
    public void Leaving_the_pad_starts_the_portions_again_from_one()
    {
        Build(price: 10, balance: 100);
        NextPayment();
        NextPayment();
        // After 1 + 2 the site has 3 of 10, while the sign on the pad counts down what is left, 7.
        Assert.Equal(("3 / 10", 0.3f), (Site.CurrentTotalText, Site.Percentage));
        Assert.Equal("7", Zone.GetComponentInChildren<Text>()!.Value);

        Drive(Away);
        Frames(20);
        Drive(_host.Transform.Position);

        // The 3 already spent stay spent; only the portion starts over. 3 + 1 + 2 + 3 makes 9, so
        // the last payment is cut from 4 to the 1 still owed.
        Assert.Equal([1, 2, 3, 1], new[] { NextPayment(), NextPayment(), NextPayment(), NextPayment() });
        Assert.True(Site.Built);
    }

    [Fact]
    public void A_short_balance_is_paid_whole_and_an_empty_one_pauses_without_resetting_the_portion()
    {
        Build(price: 30, balance: 12);
        // 1 + 2 + 3 + 4 leaves 2 of the 12 gold, so the fifth portion takes those 2 instead of 5.
        Assert.Equal([1, 2, 3, 4, 2], Enumerable.Range(0, 5).Select(_ => NextPayment()));
        Frames(30);
        Assert.Equal(5, _payments.Count);

        Gold.Add(10);
        // The short fifth payment still counted as a step and the wait did not reset the ramp, so
        // the next portion is 6.
        Assert.Equal(6, NextPayment());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Progress_is_kept_within_a_level_and_wiped_when_it_ends(bool completedHost, bool builtAfterWipe)
    {
        Build(price: 10, balance: 100, built: completedHost, truckOnPad: !completedHost);
        Assert.Equal(completedHost, Site.Built);
        Assert.Equal(completedHost, Machine.Current is Working);
        Assert.Equal(completedHost, Site.Zone is null);
        if (!completedHost)
        {
            NextPayment();
            NextPayment();
            // A second site under the same key picks up the stored 1 + 2 = 3, although it is given
            // no zone and took no payment itself.
            var again = new Construction(_host.Transform, null, Site.Settings, "Kiosk_01", false);
            Assert.Equal(3, again.Spent);
        }

        MonoServices.Get<DeleteOnLevelUpdated>()!.DeleteAll();

        Assert.False(Preferences.HasKey("Kiosk_01_Construction"));
        // With the record gone, the built flag passed in decides: a host completed from the start
        // is built again, the other starts at nothing spent.
        var next = new Construction(_host.Transform, null, Site.Settings, "Kiosk_01", completedHost);
        Assert.Equal((builtAfterWipe, 0), (next.Built, next.Spent));
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(int.MaxValue, 10)]
    public void A_stored_amount_paid_outside_the_price_is_read_inside_it(int stored, int spent)
    {
        // The doubled dollar sign makes single braces plain JSON text and double braces the
        // inserted value. The record must be stored before the site is made, since the site takes
        // its spent amount from it.
        Preferences.SetString("Kiosk_02_Construction", $$"""{"Built":false,"Spent":{{stored}}}""");
        var settings = new ConstructionSettings { Type = Economy.Gold, Amount = 10 };

        var site = new Construction(new SceneObject("Kiosk").Transform, null, settings, "Kiosk_02", false);

        // -50 is raised to 0 and leaves 10 to pay; the largest int is lowered to the price of 10
        // and leaves 0.
        Assert.Equal((spent, 10 - spent), (site.Spent, site.Left));
    }

    [Fact]
    public void A_site_with_nothing_left_to_pay_completes_without_a_charge()
    {
        Build(price: 10, balance: 100, truckOnPad: false);
        Drive(_host.Transform.Position);
        NextPayment();
        Drive(Away);
        ((ConstructionState)Machine.Current!).Reset();
        // The price falls to zero after 1 gold was paid. Entering the state again below gives a
        // pad whose sign reads 0, and driving onto it must finish the site with that 1 as the sole
        // gold charge.
        Site.Update(Economy.Blue, 0);
        Machine.Set(0);
        Assert.Equal("0", Zone.GetComponentInChildren<Text>()!.Value);

        Drive(_host.Transform.Position);
        Frames(10);

        Assert.IsType<Working>(Machine.Current);
        Assert.Equal([1], _payments);
        Assert.Equal(99, Gold.Balance);
    }

    [Fact]
    public void A_pad_hidden_with_the_truck_on_it_forgets_the_truck()
    {
        Build(price: 10, balance: 100);
        NextPayment();
        // The pad is hidden before the truck moves off, so the truck leaves while the pad is
        // inactive. If the pad still remembered it, the 60 frames after it shows again would bring
        // more payments.
        Zone.SceneObject.SetActive(false);
        Drive(Away);
        Zone.SceneObject.SetActive(true);
        Frames(60);
        Assert.Equal([1], _payments);
        Assert.Null(Zone.Player);
    }
}
