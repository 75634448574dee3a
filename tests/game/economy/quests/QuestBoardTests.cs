/*
 * Runs the castle's quest windows in the armoury sample with the real hero, using screen touches
 * and drags. Start builds a Yard holding the game, castle, board, hero and gold balance, and
 * WalkIn brings the hero to the castle so that the board opens. The tests then follow a claim from
 * the board through the reward preview to the balance, and check what opens and closes the board.
 * The Yard's game has to be disposed by the test, which is why both tests bind it with a using.
 */
using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Game.Tests.Economy;

/// <summary>The castle's quest board, the progress list and the reward preview, with the walking hero.</summary>
public sealed class QuestBoardTests
{
    private sealed record Yard(TestGame Game, Castle Castle, UI_QuestBuilding Board, Truck Hero, IResource Gold);

    /// <summary>The armoury yard with a castle of three mini quests, the first complete, and a special one.</summary>
    private static Yard Start()
    {
        var game = TestGame.Start("samples/armoury");
        var library = ContentLibrary.Current;
        var gold = library.Load<ResourceType>("resources/gold");
        var reward = new QuestRewardResource()
            .With(
                "_settings",
                new ResourceDropSettings
                {
                    Type = gold,
                    GoldType = gold,
                    Amount = 25,
                }
            )
            .With("_visualObject", library.Load<SceneObject>("props/castle/rewards/coins"))
            .With("_icon", library.Load<Sprite>("sprites/resources/coin"));
        // A quest that requires 0 is complete from the start, so Kill(0) offers its claim without
        // any enemy dying. All the quests share the one reward object.
        Quest Kill(int required) =>
            new KillQuest().With("_required", required).With("_rewards", new QuestReward[] { reward });

        // The castle is placed under an inactive holder, so it wakes with its quests once they are set.
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var castle = Component
            .Instantiate(library.Load<SceneObject>("props/castle/castle"), holder.Transform)
            .GetComponent<Castle>()!
            .With("_quests", new[] { Kill(0), Kill(5), Kill(5) })
            .With("_specialQuest", new CompleteSpecifiedAmountOfQuestsQuest().With("_required", 3));
        castle.Transform.Position = new Vector3(0f, 0f, 30f);
        foreach (var window in new[] { "ui/quests/progresses", "ui/quests/claim", "ui/quests/board" })
            Component.Instantiate(library.Load<SceneObject>(window));
        holder.SetActive(true);
        // The windows and the castle get half a second to start before the hero, board and balance
        // are looked up.
        game.Seconds(0.5f);
        var hero = game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>()!;
        return new Yard(
            game,
            castle,
            game.Scene.FindFirst<UI_QuestBuilding>()!,
            hero,
            MonoServices.Get<PlayerResources>()!.Resources.Get(gold)!
        );
    }

    private static void WalkIn(Yard yard)
    {
        // The hero is set down 3 units from the castle instead of being walked there, and the
        // opening is waited for because it follows from the game noticing him.
        yard.Hero.Transform.Position = yard.Castle.Transform.Position + new Vector3(0f, 0.1f, -3f);
        yard.Game.RunUntil("the board open", () => yard.Board.IsOpen, seconds: 2f);
    }

    /// <summary>
    /// Presses and releases at one point with no movement between, so the touch acts as a click and
    /// not as the drag that closes the board.
    /// </summary>
    private static void Touch(TestGame game, Component element)
    {
        var at = InterfaceLocator.ScreenCentre(element.SceneObject);
        game.Press(at);
        game.Release(at);
    }

    [Fact]
    public void Walking_in_lists_the_quests_a_claim_gives_its_reward_through_the_preview_and_a_drag_leaves()
    {
        var yard = Start();
        using var _ = yard.Game;
        var game = yard.Game;
        var progresses = MonoServices.Get<UI_ActiveQuestProgresses>()!;
        // Three mini quests and the special one make four rows here, whereas the board keeps the
        // special row apart from its three.
        Assert.Equal(4, progresses.Rows.Count);

        WalkIn(yard);
        Assert.IsType<EntityIdleState>(yard.Hero.StateMachine.Current);
        Assert.Equal(CameraState.QuestBuilding, MonoServices.Get<DefaultCamera>()!.State);
        Assert.Equal(3, yard.Board.Rows.Count);
        Assert.NotNull(yard.Board.SpecialRow);
        Assert.Equal(["Defeat 0 enemies", "Defeat 5 enemies", "Defeat 5 enemies"], Goals(game));
        Assert.Equal("+25", yard.Board.Rows[0].RewardLines.Single().Reward!.Description);

        // Only the complete quest offers its claim.
        var claims = yard.Board.Rows.Select(r => r.SceneObject.Transform.Find("Claim")!.SceneObject).ToArray();
        Assert.Equal([true, false, false], claims.Select(c => c.ActiveInHierarchy));
        // The balance is compared with this value, so the test does not depend on how much gold
        // the sample starts with.
        var before = yard.Gold.Balance;
        Touch(game, claims[0].GetComponent<UI_Button>()!);

        var preview = MonoServices.Get<UI_NewObjectClaim>()!;
        Assert.True(preview.Active);
        Assert.NotNull(preview.Shown);
        // The claim removes the quest from the board, the castle's state and the progress list at
        // once, but the gold stays unchanged until the preview's button is tapped.
        Assert.Equal(2, yard.Board.Rows.Count);
        Assert.Equal(2, yard.Castle.QuestState.Quests.Count);
        Assert.Equal(3, progresses.Rows.Count);
        Assert.Equal(before, yard.Gold.Balance);

        game.Tap("COLLECT");
        // The 25 gold reaches the balance some time after the tap, hence the wait.
        game.RunUntil("the gold collected", () => yard.Gold.Balance == before + 25, seconds: 5f);
        Assert.False(preview.Active);

        // A drag closes the board: the normal rows go, the special row stays for the next opening.
        game.Drag(new Vector2(270f, 800f), new Vector2(270f, 802f), frames: 2);
        Assert.False(yard.Board.IsOpen);
        Assert.IsType<MovableByJoystickState>(yard.Hero.StateMachine.Current);
        Assert.Empty(yard.Board.Rows);
        Assert.NotNull(yard.Board.SpecialRow);
    }

    [Fact]
    public void The_board_opens_once_for_two_entries_and_only_a_drag_of_two_units_closes_it()
    {
        var yard = Start();
        using var _ = yard.Game;
        var game = yard.Game;
        WalkIn(yard);
        // Raises the entry a second time while the board is open; a board that filled itself again
        // would show six rows.
        yard.Castle.QuestState.InvokeEntered();
        Assert.Equal(3, yard.Board.Rows.Count);

        // This drag covers 1.9 units and leaves the board open, while the 2 units from 800 to 802
        // in the test above close it, so the limit itself counts as a drag.
        game.Drag(new Vector2(270f, 800f), new Vector2(270f, 801.9f), frames: 2);
        Assert.True(yard.Board.IsOpen);
        game.Tap("CLOSE");
        Assert.False(yard.Board.IsOpen);
        Assert.Empty(yard.Board.Rows);
    }

    /// <summary>
    /// Reads the goal texts from the row objects in the scene. The special row is a UI_Quest too
    /// and has to be filtered out, and the expected order relies on the order in which FindAll
    /// returns the rows.
    /// </summary>
    private static string[] Goals(TestGame game) =>
        game
            .Scene.FindAll<UI_Quest>()
            .Where(r => !r.IsSpecial)
            .Select(r => r.SceneObject.Transform.Find("Goal")!.SceneObject.GetComponent<Text>()!.Value)
            .ToArray();
}
