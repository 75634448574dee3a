/*
 * Covers three reward windows built from the real content: the golden chest, the offline earnings
 * and the level-up window. The constructor starts the economy, a windows manager and a player
 * standing far away, and it installs a vibration motor whose pulses are counted. Tests open a
 * window by walking or by calling Open, tap its buttons by their labels, and compare row texts
 * with the gold and blue balances. The gap between the two is the main subject: showing a row must
 * leave the balance alone until a claim.
 */
using EconomyFixture = Velmora.Game.Tests.Economy.Economy;

namespace Velmora.Game.Tests.Ui.Economy.Rewards;

/// <summary>
/// The reward windows: the golden chest's, opened by walking up to the chest, and the offline and level-up
/// windows opened by their owners. Rows show amounts without crediting them; a claim credits them.
/// </summary>
public sealed class RewardWindowsTests : GameTest
{
    private static readonly Vector3 Away = new(0f, 0f, -40f);

    private readonly LocalVibration _motor = new();
    private readonly Velmora.Resources _resources;
    private readonly WindowsManager _windows;
    private readonly Truck _player;

    /// <summary>
    /// The counting motor is installed and haptics are switched on before any window exists,
    /// because several tests count the pulses a tap causes.
    /// </summary>
    public RewardWindowsTests()
    {
        Devices.Vibration = _motor;
        Haptics.Enabled = true;
        _resources = EconomyFixture.Start();
        _windows = new SceneObject("Windows").AddComponent<WindowsManager>();
        _player = new SceneObject("Player").AddComponent<Truck>();
        _player.SceneObject.AddComponent<CharacterController>();
        _player.Transform.Position = Away;
    }

    /// <summary>
    /// Devices is shared by all tests, so a fresh motor replaces the one this test counted on.
    /// </summary>
    public override void Dispose()
    {
        Devices.Vibration = new LocalVibration();
        base.Dispose();
    }

    private static SceneObject Place(string path) =>
        Component.Instantiate(ContentLibrary.Current.Load<SceneObject>(path));

    private static SceneObject Find(SceneObject root, string path) => root.Transform.FindPath(path)!.SceneObject;

    /// <summary>
    /// Reads the child text named Amount from each row, in row order. A row with no such text, or
    /// with two, makes Single throw.
    /// </summary>
    private static string[] Amounts(IEnumerable<UI_ResourceReward> rows) =>
        rows.Select(r => r.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "Amount").Value).ToArray();

    private (int Gold, int Blue) Balances() =>
        (_resources.Get(EconomyFixture.Gold)!.Balance, _resources.Get(EconomyFixture.Blue)!.Balance);

    /// <summary>
    /// Two frames pass after the jump, so the chest can notice the player coming or going before
    /// the window is checked.
    /// </summary>
    private void WalkTo(Vector3 position)
    {
        _player.Transform.Position = position;
        Frames(2);
    }

    [Fact]
    public void The_chest_lists_its_rewards_while_the_player_stands_at_it_and_the_claim_credits_them_once()
    {
        var chest = Place("props/chests/golden_chest").GetComponent<GoldenChest>()!;
        var window = chest.GetComponentInChildren<UI_GoldenChest>()!;
        var visuals = Find(chest.SceneObject, "Window/Window");
        Frames(1);
        Assert.False(visuals.ActiveSelf);

        WalkTo(chest.Transform.Position);
        Assert.True(visuals.ActiveSelf);
        Assert.Equal(["100", "20"], Amounts(window.Rewards));
        Assert.Equal(
            ["sprites/resources/coin", "sprites/resources/crystal_blue"],
            window.Rewards.Select(r => Find(r.SceneObject, "Tile/Icon").GetComponent<Image>()!.Sprite!.Name)
        );
        // This tap is felt as one pulse but pays nothing, and walking away afterwards pays nothing
        // either.
        Tap("WATCH AD");
        Assert.Equal(1, _motor.Count);
        Assert.Equal((0, 0), Balances());

        WalkTo(Away);
        Assert.False(visuals.ActiveSelf);
        Assert.Equal((0, 0), Balances());

        // The rows of the first opening went back to their pool: the holder shows two, not four.
        WalkTo(chest.Transform.Position);
        Assert.Equal(["100", "20"], Amounts(window.Rewards));
        // Counts the rows really present under the holder. The Rewards list alone would not reveal
        // rows left over from the first opening.
        Assert.Equal(
            2,
            Find(chest.SceneObject, "Window/Window/Panel/Rows").GetComponentsInChildren<UI_ResourceReward>().Length
        );

        Tap("CLAIM");
        Assert.Equal((100, 20), Balances());
        Assert.False(chest.SceneObject.ActiveSelf);
        // This chest was not initialised, so claiming it switches it off but stores no key.
        Assert.False(Preferences.HasKey(GoldenChest.Key));
        // The player is still standing at the chest. The extra frames show that the window does
        // not reopen and nothing is credited again.
        Frames(2);
        Assert.False(InterfaceLocator.Shows(Scene, "CLAIM"));
        Assert.Equal((100, 20), Balances());
    }

    [Fact]
    public void A_chest_its_spawner_initialised_is_remembered_as_taken_and_does_not_come_back()
    {
        var chest = Place("props/chests/golden_chest").GetComponent<GoldenChest>()!;
        // Initialize makes the claim lasting: the chest is then destroyed rather than switched
        // off, and the key is stored as 1.
        chest.Initialize();
        Frames(1);
        WalkTo(chest.Transform.Position);
        Tap("CLAIM");
        Frames(1);
        Assert.False(chest.Exists());
        Assert.Equal(1, Preferences.GetInt(GoldenChest.Key));

        var again = Place("props/chests/golden_chest").GetComponent<GoldenChest>()!;
        // The second chest finds the stored key and is gone after one frame, without the player
        // touching it.
        again.Initialize();
        Frames(1);
        Assert.False(again.Exists());
    }

    [Fact]
    public void The_offline_window_shows_each_earning_and_either_button_restarts_the_clock_crediting_nothing()
    {
        var clock = new SceneObject("Clock").AddComponent<OfflineTime>();
        var ui = Place("ui/rewards/offline_earnings");
        var window = ui.GetComponent<UI_OfflineEarnings>()!;
        var manager = new SceneObject("Earnings").AddComponent<OfflineEarningsManager>();
        manager.Add(new OfflineEarnings(EconomyFixture.Gold) { Earned = 40 });
        manager.Add(new OfflineEarnings(EconomyFixture.Blue) { Earned = 12 });
        Frames(1);
        Assert.False(Find(ui, "Window").ActiveSelf);

        foreach (var button in new[] { "NO THANKS", "CLAIM" })
        {
            // The key is removed on each pass, so finding it after the tap proves that this button
            // wrote it and not the one before.
            Preferences.DeleteKey(OfflineTime.TIME_NAME);
            clock.TimeSpan = TimeSpan.FromHours(3);
            window.Open(manager);
            // Opening twice must not double anything: there are still two rows, and the manager
            // lists the window once.
            window.Open(manager);
            Frames(1);
            Assert.Equal(["40", "12"], Amounts(window.Rewards));
            Assert.Equal<IWindow>([window], _windows.Windows);

            Tap(button);
            Assert.False(Find(ui, "Window").ActiveSelf);
            Assert.Empty(_windows.Windows);
            // The stored moment is to the second, so the restarted span is under one.
            Assert.True(Preferences.HasKey(OfflineTime.TIME_NAME));
            Assert.InRange(clock.TimeSpan, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            Assert.Equal((0, 0), Balances());
        }
        // Two buttons were tapped but there was one pulse, so only one of them vibrates.
        Assert.Equal(1, _motor.Count);
    }

    [Fact]
    public void The_level_up_window_credits_each_row_once_on_its_claim_and_twice_on_the_double_claim()
    {
        var ui = Place("ui/rewards/resources_level_up");
        var window = MonoServices.Get<UI_ResourcesLevelUp>()!;
        var rewards = new LevelRewardsSettings
        {
            Level = 2,
            Settings = [new LevelRewardSettings { Type = EconomyFixture.Gold, Amount = 50 }],
        };
        Frames(1);

        window.Open(2);
        // Rows are added after Open, which by itself receives just the level number.
        window.Add(rewards);
        Frames(1);
        Assert.Equal(["50"], Amounts(window.Rewards));
        Assert.Equal<IWindow>([window], _windows.Windows);
        Tap("WATCH AD");
        // The ad button gives one pulse and leaves the gold at 0.
        Assert.Equal((1, 0), (_motor.Count, Balances().Gold));
        Tap("CLAIM");
        Assert.Equal(50, Balances().Gold);
        Assert.False(Find(ui, "Window").ActiveSelf);
        Assert.Empty(_windows.Windows);

        window.Open(3);
        window.Add(rewards);
        // The same settings are used again, yet there is one row: the claimed row did not stay for
        // the next opening.
        Assert.Equal(["50"], Amounts(window.Rewards));
        window.Receive();
        // Receive credits each row twice, so the balance goes from 50 to 50 + 2 × 50 = 150.
        Assert.Equal(150, Balances().Gold);
    }
}
