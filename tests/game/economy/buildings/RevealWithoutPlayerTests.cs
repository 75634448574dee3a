/*
 * Runs the reveal queue with a SpawnedPlayer service but no player, so there is no hero to freeze
 * and buildings are revealed without a flight.
 */
namespace Velmora.Game.Tests.Economy;

/// <summary>The reveal queue in a scene where nobody walks: the buildings are revealed with no tour.</summary>
public sealed class RevealWithoutPlayerTests : GameTest
{
    [Fact]
    public void Without_a_spawned_player_every_queued_building_is_revealed_at_once()
    {
        new SceneObject("Services").AddComponent<SpawnedPlayer>();
        var queue = new SceneObject("Queue").AddComponent<BuildingsAvailableToPurchase>();
        var probe = RevealQueueTests.NewProbe("Lone");

        queue.AddPlayWithDelay(probe, 1f);
        // 70 frames carry the scene past the 1 s delay.
        Frames(70);

        Assert.Equal((1, 1, true), (probe.Particles, probe.Hidden, probe.FinishedFlyingTo));
        Assert.Equal(0, queue.Queued);
    }

    [Fact]
    public void A_building_that_went_while_it_waited_no_longer_counts_against_the_next()
    {
        new SceneObject("Services").AddComponent<SpawnedPlayer>();
        var queue = new SceneObject("Queue").AddComponent<BuildingsAvailableToPurchase>();
        var gone = RevealQueueTests.NewProbe("Gone");
        queue.Add(gone);
        gone.SceneObject.Destroy();
        // The frame lets the destruction take effect before the next building is queued.
        Frames(1);

        var next = RevealQueueTests.NewProbe("Next");
        queue.Add(next);
        queue.SetInsideTown(true);

        // No frame runs after SetInsideTown, so the reveal must happen inside that call.
        Assert.True(next.FinishedFlyingTo);
        Assert.Equal(0, queue.Queued);
    }
}
