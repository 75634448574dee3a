/*
 * Takes a small constructable building through a full cycle of site, payment, opening, destruction
 * and site again. Kiosk supplies what Constructable asks of a subclass: its states, the state to
 * enter once paid, and the tests for being built. A truck parked on the site pays from the shared
 * gold balance, and Open resets the site when the building stops working.
 */
namespace Velmora.Game.Tests.Economy;

/// <summary>A constructable building paid on the game's own pay pad, then knocked down and paid for again.</summary>
public sealed class ConstructableTests : GameTest
{
    /// <summary>The working state of the kiosk: a paid building that opens a new site when it ends.</summary>
    private sealed class Open(Func<ConstructionState> site) : State
    {
        /// <summary>
        /// Leaving this state is what brings the site back. The function is called at that moment,
        /// so the state needs no construction state when it is created.
        /// </summary>
        public override void End() => site().Reset();
    }

    private sealed class Kiosk : Constructable
    {
        public override bool IsBuilt() => StateMachine.Current is Open;

        public override bool IsConstructed() => IsBuilt() && Repaired;

        protected override Type GetConstructionTransition() => typeof(Open);

        protected override IStateMachine GetStateMachine()
        {
            // The order counts: index 0 is the site and index 1 the open building, so a kiosk
            // saved as built starts open.
            IState[] states = [ConstructionState, new Open(() => ConstructionState)];
            return new StateMachine(states, states[Created.Built ? 1 : 0]);
        }
    }

    [Fact]
    public void A_site_paid_in_full_opens_and_a_building_knocked_down_is_a_site_from_nothing_again()
    {
        var gold = Economy.Start().Get(Economy.Gold)!;
        gold.Add(100);
        var template = SceneObject.CreateDetached("Kiosk");
        // The id prefixes the saved keys, as in Kiosk_07_Repaired below.
        template.AddComponent<UniqueID>().uniqueId = "Kiosk_07";
        var built = SceneObject.CreateDetached("Finished");
        built.Transform.SetParent(template.Transform);
        template
            .AddComponent<Kiosk>()
            .With("_constructed", built)
            .With("_healthSettings", new HealthSettings { Starting = 40f, Maximum = 40f })
            .With("_constructionZonePrefab", ContentLibrary.Current.Load<ConstructionZone>("props/construction/zone"))
            .With("_constructionSettings", new ConstructionSettings { Type = Economy.Gold, Amount = 6 });
        var kiosk = Component.Instantiate(template).GetComponent<Kiosk>()!;
        // Instantiating copies the template's child as well, so the copy's own Finished has to be
        // looked up and not the one made above.
        var finished = kiosk.Transform.Find("Finished")!.SceneObject;
        kiosk.Transform.Position = new Vector3(0f, 0f, 10f);
        var truck = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("vehicles/truck"))
            .GetComponent<Truck>()!;
        // The truck stands on the site, and the following frames pay the price of 6, leaving 94 of
        // the 100 gold.
        truck.Transform.Position = kiosk.Transform.Position;
        Frames(1);
        Assert.False(kiosk.IsBuilt());
        Assert.Same(kiosk.Created.Zone!.Transform, kiosk.Target);

        Frames(60);
        Assert.True(kiosk.IsConstructed());
        Assert.Equal(94, gold.Balance);
        Assert.True(finished.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt("Kiosk_07_Repaired", 0));

        // Moved off first, or the truck would start paying for the new site and Spent would not
        // stay at 0.
        truck.Transform.Position = new Vector3(40f, 0f, 0f);
        Assert.True(kiosk.Damageable.CanDamage(DamageableTeam.Enemy, false));
        kiosk.DestroyBuilding();
        Frames(2);

        Assert.False(kiosk.IsBuilt());
        Assert.Equal((false, 0), (kiosk.Created.Built, kiosk.Created.Spent));
        Assert.False(finished.ActiveSelf);
        Assert.NotNull(kiosk.Created.Zone);
        // Enemies can hurt the finished building but not the bare site.
        Assert.False(kiosk.Damageable.CanDamage(DamageableTeam.Enemy, false));
    }
}
