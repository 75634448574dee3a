/*
 * Follows the reveal queue through a tour in the armoury sample, from entering the town until the
 * hero answers to the joystick again. Probe counts the calls the queue makes on a building, while
 * the hero's state machine and the camera's state show how far the tour has come. Buildings are
 * queued first and SetInsideTown then starts the tour. The second test breaks a flight off midway
 * and expects the same ending.
 */
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Game.Tests.Economy;

/// <summary>The reveal queue's tour of newly available buildings, and its reveal without a player.</summary>
public sealed class RevealQueueTests
{
    /// <summary>A building that records how it was revealed.</summary>
    internal sealed class Probe : Component, IBuilding
    {
        public int Particles;
        public int Hidden;

        public Transform? Target => Transform;

        /// <summary>
        /// Starts true, so a false value after Add shows that the queue cleared it; the reveal sets
        /// it back.
        /// </summary>
        public bool FinishedFlyingTo { get; set; } = true;

        public void TryPlayParticle() => Particles++;

        public void NotFinishedFlyingToDisable() => Hidden++;
    }

    internal static Probe NewProbe(string name) => new SceneObject(name).AddComponent<Probe>();

    [Fact]
    public void Entering_the_town_with_one_building_queued_freezes_flies_reveals_and_gives_control_back()
    {
        using var game = TestGame.Start("samples/armoury");
        game.Seconds(1f);
        var queue = new SceneObject("Queue").AddComponent<BuildingsAvailableToPurchase>();
        var hero = game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>()!;
        var camera = MonoServices.Get<DefaultCamera>()!;
        var view = ContentLibrary.Current.Load<CameraFollowSettings>("settings/camera/player");
        // The fields are named by string, so renaming them in DefaultCamera means changing them
        // here too.
        camera.With("_newBuildingSettings", view).With("_newBuildingReturnSettings", view);
        var first = NewProbe("First");
        first.Transform.Position = new System.Numerics.Vector3(10f, 0f, 10f);

        queue.Add(first);
        Assert.False(first.FinishedFlyingTo);
        queue.SetInsideTown(true);
        Assert.IsType<EntityIdleState>(hero.StateMachine.Current);

        // The pause is bracketed: no flight at 1.4 s, flight by 1.6 s. The second request falls
        // due at about 1.5 s, inside that gap.
        game.Seconds(1.4f);
        Assert.NotEqual(CameraState.NewBuilding, camera.State);
        // A delayed request during the pause joins the tour instead of cutting the pause short.
        var second = NewProbe("Second");
        queue.AddPlayWithDelay(second, 0.1f);
        game.Seconds(0.2f);
        Assert.Equal(CameraState.NewBuilding, camera.State);

        // An exact count of 1 also catches a building that was revealed twice.
        game.RunUntil("both revealed", () => first.Particles == 1 && second.Particles == 1, seconds: 15f);
        Assert.True(first.FinishedFlyingTo && second.FinishedFlyingTo);
        game.RunUntil("control back", () => hero.StateMachine.Current is MovableByJoystickState, seconds: 3f);
        Assert.Equal(CameraState.NewBuildingReturn, camera.State);
        Assert.False(queue.Running);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flight_that_cannot_arrive_still_reveals_and_gives_control_back(bool buildingGoes)
    {
        using var game = TestGame.Start("samples/armoury");
        game.Seconds(1f);
        var queue = new SceneObject("Queue").AddComponent<BuildingsAvailableToPurchase>();
        var hero = game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>()!;
        var camera = MonoServices.Get<DefaultCamera>()!;
        var probe = NewProbe("Far");
        // 400 on both axes is about 566 units from the origin, against about 14 in the test above,
        // so the flight is still under way when it is broken off.
        probe.Transform.Position = new System.Numerics.Vector3(400f, 0f, 400f);

        queue.Add(probe);
        queue.SetInsideTown(true);
        game.RunUntil("flying", () => camera.State == CameraState.NewBuilding, seconds: 3f);
        game.Seconds(0.2f);
        // The level going, or a window taking the camera, leaves the flight without an end.
        if (buildingGoes)
            probe.SceneObject.Destroy();
        else
            camera.SetStateAndTarget(CameraState.InstaFollowPlayer, hero.Transform);

        game.RunUntil("control back", () => hero.StateMachine.Current is MovableByJoystickState, seconds: 4f);
        // A destroyed probe's fields can still be read, so this holds in both cases: the queue
        // must finish the reveal even for a building that has gone.
        Assert.True(probe.FinishedFlyingTo);
        Assert.Equal(1, probe.Particles);
        Assert.False(queue.Running);
    }
}
