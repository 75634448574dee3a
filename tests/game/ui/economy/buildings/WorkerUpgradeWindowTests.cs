/*
 * Plays the worker building's window inside a running sample game, with real input, camera and
 * hero. Start places a finished dock house, its storage yard and the window, and lets them settle
 * for half a second. The first test walks the hero into the sensor, buys two upgrades and closes
 * the window with a drag. The second checks the tabs and the refusal to open without a player.
 * Both own the game they get and dispose of it at the end of the test.
 */
using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Game.Tests.UI.Buildings;

/// <summary>The dock house's window, in the armoury yard with the walking hero.</summary>
public sealed class WorkerUpgradeWindowTests
{
    private static readonly Vector3 DockAt = new(0f, 0f, 30f);

    /// <summary>The armoury yard with a built dock house, the storage yard it needs, and the window.</summary>
    private static (
        TestGame Game,
        WorkerUpgradeBuilding Dock,
        StorageBuilding Storage,
        UI_WorkerMultipleTabsUpgradeBuilding Window
    ) Start()
    {
        var game = TestGame.Start("samples/armoury");
        var services = new SceneObject("DockServices");
        services.AddComponent<UnlockedBuildings>();
        services.AddComponent<StorageBuildings>();
        // The sample may already have this service, so it is added only when none is registered.
        if (MonoServices.Get<UpgradesMilestoneTimestamp>() is null)
            services.AddComponent<UpgradesMilestoneTimestamp>();
        var library = ContentLibrary.Current;
        var holder = new SceneObject("Harbour");
        // The holder is inactive while the buildings are placed and linked. The dock needs its
        // storage and the storage its dock, so both references must be set before SetActive(true)
        // lets either building start.
        holder.SetActive(false);
        var storage = Component
            .Instantiate(library.Load<SceneObject>("props/buildings/storage/storage"), holder.Transform)
            .GetComponent<StorageBuilding>()!;
        storage.Transform.Position = new Vector3(20f, 0f, 30f);
        var dock = Component
            .Instantiate(library.Load<SceneObject>("props/buildings/workers/dock_house"), holder.Transform)
            .GetComponent<WorkerUpgradeBuilding>()!;
        dock.Transform.Position = DockAt;
        dock.With("_constructionType", ConstructionType.Completed)
            .With("_storages", new StorageBuilding?[] { storage });
        storage.With("_workerBuilding", dock);
        holder.SetActive(true);
        var window = Component
            .Instantiate(library.Load<SceneObject>("ui/buildings/workers"))
            .GetComponent<UI_WorkerMultipleTabsUpgradeBuilding>()!;
        game.Seconds(0.5f);
        return (game, dock, storage, window);
    }

    /// <summary>
    /// Finds a row by its object name in the whole scene. Single throws when the row is missing or
    /// the name occurs twice.
    /// </summary>
    private static UI_UpgradeBuilding Row(TestGame game, string name) =>
        game.Scene.FindAll<UI_UpgradeBuilding>().Single(r => r.SceneObject.Name == name);

    /// <summary>
    /// Presses and releases at one point, so the touch has no movement that could count as the drag
    /// that closes the window.
    /// </summary>
    private static void Tap(TestGame game, SceneObject element)
    {
        var at = InterfaceLocator.ScreenCentre(element);
        game.Press(at);
        game.Release(at);
    }

    [Fact]
    public void Walking_in_opens_the_window_a_buy_levels_the_workers_and_a_drag_hands_control_back()
    {
        var (game, dock, storage, window) = Start();
        using var _ = game;
        var hero = game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>()!;
        var gold = MonoServices
            .Get<PlayerResources>()!
            .Resources.Get(ContentLibrary.Current.Load<ResourceType>("resources/gold"))!;
        // Covers the two buys of 20 each. Later checks compare with the balance read just before
        // the first buy, so gold already held does not matter.
        gold.Add(100);
        Assert.Same(dock, window.Building);
        Assert.False(window.IsOpen);

        // Walk into the sensor in front of the door.
        hero.Transform.Position = DockAt + new Vector3(0f, 0.1f, -4.5f);
        game.RunUntil("the window open", () => window.IsOpen, seconds: 2f);
        Assert.IsType<EntityIdleState>(hero.StateMachine.Current);
        Assert.Equal(CameraState.WorkerUpgradeBuilding, MonoServices.Get<DefaultCamera>()!.State);
        Assert.Equal(DockAt.Z - 3.5f, hero.Transform.Position.Z, 1);

        var before = gold.Balance;
        Tap(game, Row(game, "Head").Transform.Find("Buy")!.SceneObject);
        Assert.Equal(before - 20, gold.Balance);
        Assert.Equal(1, dock.BuildingState!.Head.Index);
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("Upgrades:Worker:Worker_Head_Upgrade"));

        // The storage tab's first container adds room to the storage yard.
        var room = dock.BuildingState.ContainerA;
        var maximum = storage.Maximum;
        // The row belongs to the third tab, so that tab has to be opened before its Buy button can
        // be tapped.
        Tap(game, window.Visuals!.Transform.FindPath("Panel/Tabs/Tab3")!.SceneObject);
        Tap(game, Row(game, "ContainerA").Transform.Find("Buy")!.SceneObject);
        Assert.Equal(before - 40, gold.Balance);
        // The second buy brings the spending to 40, raises the container to level 1 and adds 10 to
        // the storage maximum.
        Assert.Equal((1, maximum + 10), (room.Index, storage.Maximum));

        // A second entry while open listens for the drag only once: after the drag closes the window, a later
        // drag leaves the camera alone.
        window.Open();
        // Two pixels of movement are enough to close the window, give the hero back to the
        // joystick and return the camera to him.
        game.Drag(new Vector2(270f, 1800f), new Vector2(270f, 1802f), frames: 2);
        Assert.False(window.IsOpen);
        Assert.IsType<MovableByJoystickState>(hero.StateMachine.Current);
        Assert.Equal(CameraState.SmoothFollowPlayer, MonoServices.Get<DefaultCamera>()!.State);
        // None serves as a marker: a drag handler left over from the second Open would put the
        // camera back to following the player.
        MonoServices.Get<DefaultCamera>()!.SetStateAndTarget(CameraState.None, null);
        game.Drag(new Vector2(270f, 1800f), new Vector2(270f, 1810f), frames: 2);
        Assert.Equal(CameraState.None, MonoServices.Get<DefaultCamera>()!.State);
    }

    [Fact]
    public void Tabs_show_one_page_at_a_time_and_nothing_opens_without_a_spawned_player()
    {
        var (game, _, _, window) = Start();
        using var _game = game;
        var panel = window.Visuals!.Transform.Find("Panel")!;
        // Writes each tab's number if its page is active and 0 if not, so 0004 means that only the
        // fourth page is shown.
        string Shown() =>
            string.Concat(Enumerable.Range(1, 4).Select(i => panel.Find("Tab" + i)!.SceneObject.ActiveSelf ? i : 0));

        Assert.Equal("1000", Shown());
        window.SwitchToTap04();
        Assert.Equal("0004", Shown());
        Assert.Same(panel.Find("Tab2")!.SceneObject, window.Tab02);
        // Tabs are numbered from 1. Zero matches none of them, so every page is hidden.
        window.SwitchTab(0);
        Assert.Equal("0000", Shown());

        MonoServices.Get<SpawnedPlayer>()!.Player = null;
        window.Open();
        Assert.False(window.IsOpen);
    }
}
