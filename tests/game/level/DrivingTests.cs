/*
 * Drives whole levels with simulated touches and frame steps, then checks what the truck,
 * passengers, hazards and windows ended up as. Each test picks a level with Start, and those that
 * steer a truck go on to StartDriving, which leaves a touch held until Up(400f) lifts it. Frames
 * then advances the game, 60 to a second of game time. Stored preferences must be written before
 * Start, because the truck's records are read while the level is built. Waits are frame counts, so
 * a change to speeds or distances in a level can break a test without any rule having changed.
 */
namespace Velmora.Game.Tests.Level;

public sealed class DrivingTests : DriveTest
{
    [Fact]
    public void No_more_passengers_are_claimed_than_there_are_seats_and_a_drop_off_counts_them_in_turn()
    {
        Start("deliver");
        StartDriving();
        Up(400f);
        var passengers = Scene.FindAll<BaggageClient>();
        Frames(30);
        Assert.Equal(2, passengers.Count(p => p.Triggered));
        Assert.Equal(2, passengers.Count(p => p.Added));
        // Single also fixes the head count: two claimed and exactly one unclaimed make three
        // passengers for two seats.
        var stranded = passengers.Single(p => !p.Triggered);

        Frames(240);
        var red = Level.DroppedOff[0];
        // The drop-off counts against the colour's whole total, not the seats: 2 of 3 delivered,
        // so the panel below reads 3 - 2 = 1 left and no victory shows yet.
        Assert.Equal((BaggageColor.Red, 2, 3), (red.Color, red.Current, red.Total));
        Assert.False(Victory.Showing);
        Assert.True(stranded.Exists());
        Assert.Equal("1\nLEFT", Find("Passengers/Panel/Red").GetComponent<Text>()!.Value);
        Assert.False(Find("Passengers/Panel/Green").ActiveSelf);
    }

    [Fact]
    public void A_passenger_level_is_won_once_every_colour_is_delivered_and_its_drop_offs_hide()
    {
        Start("deliver");
        StartDriving();
        Up(400f);
        // A third seat lets all three ride.
        var seats = Truck.Baggage!.SceneObject;
        var third = new SceneObject("C");
        third.Transform.SetParent(seats.Transform, keepWorld: false);
        // Distinct keeps the new pivot from being listed twice if the child search returns it as
        // well as Append. The array has to be swapped before the next frames, while passengers are
        // still to be claimed.
        var pivots = Truck.Baggage.GetComponentsInChildren<BaggagePivot>().Append(third.AddComponent<BaggagePivot>());
        Truck.Baggage.With("_pivots", pivots.Distinct().ToArray());
        Frames(200);
        Assert.True(Victory.Showing);
        Assert.False(Scene.FindFirst<ClientDropoff>()!.Transform.Find("Flag")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_victory_stands_traffic_and_mines_do_not_wreck_the_idle_truck_behind_it()
    {
        Start("reach");
        StartDriving();
        Up(400f);
        Frames(150);
        Assert.True(Victory.Showing);

        // The win must come first, since the same contact during a drive is fatal. Each hazard is
        // put right on the truck and given five frames to touch it.
        Scene.FindFirst<DrivingVehicle>()!.Transform.Position = Truck.Transform.Position;
        Frames(5);
        Scene.FindFirst<Landmine>()!.Transform.Position = Truck.Transform.Position;
        Frames(5);
        Assert.True(Truck.IsAlive);
        Assert.False(Death.Visuals!.ActiveSelf);
        Assert.DoesNotContain("Fail:Level_01", Analytics.Events);
    }

    [Fact]
    public void A_level_being_replaced_declares_no_victory()
    {
        Start("reach");
        // The order is the point here: the level is marked for removal first, and with no frame in
        // between, the forced victory must still be refused.
        Level.SelfDestruct();
        Level.ForceVictory();
        Assert.False(Victory.Showing);
    }

    [Fact]
    public void A_countdown_mine_misses_a_truck_that_drove_on_and_a_booster_pushes_then_fades()
    {
        Start("field");
        StartDriving();
        Up(400f);
        // Stopping at the first wrecked frame makes the failure message below report where and
        // when the crash happened, not where the truck lay 150 frames later.
        for (var i = 0; i < 150 && Truck.IsAlive; i++)
            Frames(1);
        Assert.True(Truck.IsAlive, $"wrecked at {Truck.Transform.Position} after {Scene.Time.Now}");

        // The booster at 40: the push builds while on it and fades after.
        var peak = 0f;
        for (var i = 0; i < 180; i++)
        {
            Frames(1);
            // The highest push has to be sampled frame by frame, because by the end of these three
            // seconds it must have faded below 1 again.
            peak = MathF.Max(peak, Truck.DriveState.MagnitudeExtra);
        }
        Assert.InRange(peak, 10f, 40f);
        Assert.True(
            Truck.DriveState.MagnitudeExtra < 1f,
            $"{Truck.DriveState.MagnitudeExtra} from {peak} at {Truck.Transform.Position}"
        );
    }

    [Fact]
    public void Steering_turns_the_truck_and_the_wheel_and_slows_it_to_the_turning_speed()
    {
        Start("field");
        StartDriving();
        // There is no Up before this, so the touch from StartDriving is still steering. Once it is
        // lifted further down, the wheel returns to 0 and the speed climbs from 5 to 10.
        Frames(60);
        Assert.True(Truck.Transform.EulerAngles.Y > 10f);
        var wheel = MonoServices.Get<UI_SteeringWheel>()!;
        // A precision of 0 compares rounded whole numbers, so small physics jitter around -20
        // passes.
        Assert.Equal(-20f, wheel.Angle, 0);
        Assert.Equal(5f, Truck.GetComponent<Rigidbody>()!.Velocity.Flat().Length(), 0);

        Up(400f);
        Frames(60);
        Assert.Equal(10f, Truck.GetComponent<Rigidbody>()!.Velocity.Flat().Length(), 0);
        Assert.Equal(0f, wheel.Angle, 0);
    }

    [Fact]
    public void Stored_levels_outside_their_tables_are_brought_back_and_level_ups_stop_at_the_end()
    {
        // Only the level is clamped at load. Level 9 becomes 3 and -4 becomes 1, while the stored
        // speed 30 and radius 7 are kept as they are.
        Preferences.SetString("Monster_Truck_DriveState_Data", """{"Level":9,"MaxSpeed":30}""");
        Preferences.SetString("RadiusVisualization_Data", """{"Level":-4,"Radius":7}""");
        Start("field");
        Assert.Equal((3, 30f), (Truck.DriveState.Level, Truck.DriveState.MaxSpeed));
        Assert.Equal((1, 7f), (Truck.Radius!.Level, Truck.Radius.Radius));
        // Levelling up at the top leaves the level at 3 but still takes the values of that row, so
        // the stored 30 becomes 20. The radius goes from 1 to 2 on its first call and stays there
        // on the second.
        Truck.DriveState.LevelUp();
        Truck.Radius.LevelUp();
        Truck.Radius.LevelUp();
        Assert.Equal((3, 20f), (Truck.DriveState.Level, Truck.DriveState.MaxSpeed));
        Assert.Equal((2, 9f), (Truck.Radius.Level, Truck.Radius.Radius));
        Assert.Equal("""{"Level":2,"Radius":9}""", Preferences.GetString("RadiusVisualization_Data", ""));
    }

    [Fact]
    public void A_smashed_crate_refills_the_tank_once_and_blinks_out_and_an_instant_mine_wrecks_the_truck()
    {
        Start("smash");
        var gains = new List<float>();
        void Record(float amount, Transform _) => gains.Add(amount);
        Truck.OnGained += Record;
        try
        {
            StartDriving();
            Up(400f);
            var crate = Scene.FindFirst<Destructable>()!;
            // Ends on the frame where the crate can no longer be destroyed, so the fuel reading
            // that follows belongs to the moment of the hit.
            for (var i = 0; i < 180 && crate.CanDestroy; i++)
                Frames(1);
            var before = Truck.Fuel.Current;
            Frames(1);
            Assert.Equal([30f], gains);
            // The tank was below its maximum, so the refill had room to count.
            Assert.True(before < 100f);
            Frames(60);
            Assert.False(crate.Exists());

            for (var i = 0; i < 240 && Truck.IsAlive; i++)
                Frames(1);
            Assert.False(Truck.IsAlive);
            Assert.False(Truck.Transform.Find("Body")!.SceneObject.ActiveSelf);
            Assert.True(Truck.Transform.Find("Burst")!.GetComponent<ParticleSystem>()!.IsPlaying);
            Assert.Equal(1, Scene.FindFirst<CameraShake>()!.ActiveCount);
            Assert.Equal("You crashed!", Find("Death/Window/Text").GetComponent<Text>()!.Value);
            // Checked again after the blinking and the wreck: a second refill from the same crate
            // would have added another 30 to the list.
            Assert.Equal([30f], gains);
        }
        finally
        {
            // Runs even when an assertion throws, so the handler does not stay attached to the
            // truck.
            Truck.OnGained -= Record;
        }
    }

    [Fact]
    public void A_race_car_moves_only_while_the_screen_is_touched_and_never_turns()
    {
        Start("race");
        Assert.True(Find("Hint/Race").ActiveSelf);
        // No StartDriving here: a race level opens on its hint, and this first touch both starts
        // the drive and acts as the pedal.
        Down(400f);
        Assert.True(Truck.IsDriving);
        Assert.True(Find("Wheel/Pedal").ActiveSelf);
        Frames(30);
        var body = Truck.GetComponent<Rigidbody>()!;
        Assert.Equal(10f, body.Velocity.Length(), 0);
        Assert.Equal(0f, Truck.Transform.EulerAngles.Y, 2);
        Up(400f);
        Frames(30);
        // Half a second after the release the car must be at a standstill, to two decimals, and
        // not merely slowing down.
        Assert.Equal(0f, body.Velocity.Length(), 2);
    }
}
