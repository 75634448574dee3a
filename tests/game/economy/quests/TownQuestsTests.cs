/*
 * Plays the sample town from a saved quest count through the walk to the castle gate, the claim
 * and the collection, then checks the gold, the saved index and the next quest.
 */
using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Game.Tests.Economy;

/// <summary>The town's castle and its quests, as the town plays them.</summary>
public sealed class TownQuestsTests
{
    [Fact]
    public void A_complete_quest_claimed_at_the_castle_pays_out_and_moves_the_chain_on()
    {
        using var game = TestGame.Start("samples/town");
        // The count is saved before the first second runs, so the first quest is already complete
        // when the player arrives.
        Preferences.SetInt("Quest_1_Data", 3);
        game.Seconds(1f);
        var castle = game.Scene.FindFirst<Castle>()!;
        var board = game.Scene.FindFirst<UI_QuestBuilding>()!;
        var chain = MonoServices.Get<SingleQuests>()!;
        var gold = MonoServices.Get<PlayerResources>()!.Resources.Get(Economy.Gold)!;
        Assert.Null(chain.Current);

        game.Scene.FindFirst<WalkingPlayer>()!.Transform.Position =
            castle.Transform.Find("Gate")!.Position + new Vector3(0f, 0.1f, 0f);
        game.RunUntil("the board open", () => board.IsOpen, seconds: 2f);
        // Read before the claim, since the 15 gold is measured against it and may take several
        // frames to arrive.
        var before = gold.Balance;
        game.Tap("CLAIM");
        game.Tap("COLLECT");
        game.RunUntil("the gold collected", () => gold.Balance == before + 15, seconds: 5f);

        Assert.Equal(1, Preferences.GetInt("Quests_Data", 0));
        Assert.Equal("Mine 3 Blue Crystals resources", chain.Current!.Description);
    }
}
