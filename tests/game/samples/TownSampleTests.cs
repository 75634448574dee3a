using Velmora.Samples;

namespace Velmora.Game.Tests;

/// <summary>The town sample as it opens: the stage wires the town, and the harbour goes to work by itself.</summary>
public sealed class TownSampleTests
{
    [Fact]
    public void The_town_opens_wired_and_the_fisherman_sets_out()
    {
        using var game = TestGame.Start("samples/town");
        game.Seconds(1f);

        var room = MonoServices.Get<TownBuilder>()!.Town!;
        Assert.NotNull(room);
        Assert.Same(game.Scene.FindFirst<Exchanger>(), room.Exchanger);
        // A new player buys the exchange hall first.
        Assert.False(room.Exchanger!.IsBuilt);
        Assert.Same(
            game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>(),
            MonoServices.Get<SpawnedPlayer>()!.Player
        );

        var tiles = MonoServices.Get<Tiles>()!;
        Assert.Equal((6, 1), (tiles.Total, tiles.Current));
        // The grid laid over the island: all built but the north-east land, which is for sale.
        Assert.Equal(
            [true, true, true, true, true, false, false],
            new[] { 0, 1, 16, 17, 32, 33, 2 }.Select(tiles.UnlockedAtIndex).ToArray()
        );
        var unlocked = MonoServices.Get<UnlockedBuildings>()!;
        Assert.False(unlocked.IsUnlocked(BuildingType.Exchanger));
        Assert.True(unlocked.IsUnlocked(BuildingType.Helper));
        Assert.Single(MonoServices.Get<StorageBuildings>()!.Storages);

        game.RunUntil("the boat house's fisherman", () => game.Scene.FindFirst<Worker>() is not null, seconds: 2f);
        var worker = game.Scene.FindFirst<Worker>()!;
        Assert.Equal("Worker_0", worker.Name);
        game.RunUntil(
            "the fisherman out at sea",
            () => Vector3.Distance(worker.Transform.Position, worker.StartingPosition) > 3f,
            seconds: 10f
        );
        Assert.InRange(game.Scene.FindFirst<UI_Drone>()!.Timer, 180f, 199f);
    }
}
