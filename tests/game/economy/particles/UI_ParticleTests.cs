/*
 * Flies the spark effect from the content library to a target and checks what arrives: balance
 * credits, a callback, sounds and the return of the instance. PlayMultiple credits the resource
 * itself as particles land, while Play only reports its amount through the callback it is given.
 * Frames advances the flight, and an inactive scene object marks a finished burst.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class UI_ParticleTests : GameTest
{
    private static UI_Particle Sparks() =>
        ContentLibrary.Default.Load<UI_Particle>("effects/ui_particles/spark").Get<UI_Particle>(true);

    /// <summary>
    /// Counts the objects in the pool keyed by the pickup audio, which serves as the number of
    /// sounds.
    /// </summary>
    private static int SoundsPlayed() => ObjectPools.Get(ContentLibrary.Default.Load<Audio>("audio/pickup")).Count;

    [Fact]
    public void A_multiple_burst_credits_each_arriving_particles_share_and_sounds_once()
    {
        var world = new DropWorld();
        var blue = world.Balances.Get(DropWorld.Blue)!;
        var credits = new List<int>();
        blue.OnAdded += credits.Add;
        var slot = new SceneObject("Slot").Transform;
        slot.Position = new Vector3(0f, 8f, 6f);
        var sparks = Sparks();

        sparks.PlayMultiple(Vector3.Zero, slot, 0.02f, 70f, blue, 5, 12);
        Frames(120);
        // 12 over 5 particles is 2 each with 2 left over, and the first two arrivals take the
        // extras: 3 + 3 + 2 + 2 + 2 = 12.
        Assert.Equal([3, 3, 2, 2, 2], credits);
        Assert.Equal(12, blue.Balance);
        Assert.Equal(1, SoundsPlayed());
        Assert.False(sparks.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_single_burst_reports_its_amount_once_all_have_arrived_and_not_when_its_target_goes(
        bool targetGoes,
        int reports
    )
    {
        var world = new DropWorld();
        var gold = world.Balances.Get(DropWorld.Gold)!;
        var slot = new SceneObject("Slot").Transform;
        slot.Position = new Vector3(0f, 8f, 6f);
        var reported = new List<(IResource?, int)>();
        var sparks = Sparks();

        sparks.Play(Vector3.Zero, slot, 0.02f, 70f, gold, 9, (r, n) => reported.Add((r, n)));
        // Three frames put the burst in flight before the target may be destroyed.
        Frames(3);
        if (targetGoes)
            slot.SceneObject.Destroy();
        Frames(120);
        Assert.Equal(reports, reported.Count);
        if (reports > 0)
            Assert.Equal((gold, 9), reported[0]);
        Assert.Equal(0, gold.Balance);
        Assert.False(sparks.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_multiple_burst_without_particles_or_amount_is_left_untouched_with_its_caller()
    {
        var world = new DropWorld();
        var sparks = Sparks();
        // One argument is zero in each call, first the particle count and then the amount.
        sparks.PlayMultiple(Vector3.Zero, world.Pivot, 0f, 70f, world.Balances.Get(DropWorld.Gold)!, 0, 5);
        sparks.PlayMultiple(Vector3.Zero, world.Pivot, 0f, 70f, world.Balances.Get(DropWorld.Gold)!, 5, 0);
        Frames(10);
        Assert.True(sparks.SceneObject.ActiveSelf);
        Assert.Equal(0, world.Balance(DropWorld.Gold));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 1f)]
    [InlineData(5f, 0.5f)]
    [InlineData(15f, 1.5f)]
    public void The_progress_along_the_flight_is_not_clamped(float z, float expected)
    {
        var sparks = new SceneObject("Sparks").AddComponent<UI_Particle>();
        // The point lies 3 units off the line, yet only its share along the line counts: for z =
        // 15, (15 × 10) / (10 × 10) = 1.5.
        Assert.Equal(expected, sparks.InverseLerp(Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(3f, 0f, z)));
    }
}
