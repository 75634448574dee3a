using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Tools;

/// <summary>
/// What the town's play-through does, in two sittings with the game closed in between, led by the town's tutorial
/// from its first step to its last: see the walking hint and the camera fly to the workshop, watch the fisherman
/// sail out, chip the two crystals by the start, gather for the exchange hall and pay for it in crystals, gather
/// and sell for the workshop; then, after coming back at the workshop's step, pay for it, gather and sell for the
/// Blade and buy it where the window's hand points, the same for the Bag on the second tab, send the drone with a
/// load and claim the sell quest at the castle. Every payment is checked to the coin: the purse starts empty, a
/// crystal sells for 2 at the hall and for 1 through the drone, the hall costs 20 crystals, the workshop 60 gold,
/// the Blade 20 and the Bag 25, and the sell quest gives 20.
/// </summary>
internal static class TownGoals
{
    private const int Bag = 30;
    private const int HallPrice = 20;
    private const int WorkshopPrice = 60;
    private const int BladePrice = 20;
    private const int BagPrice = 25;
    private const int BagIncrease = 10;
    private const int SellQuestReward = 20;

    /// <summary>Where the hero stands to watch the harbour: on the quay, by the storage yard.</summary>
    private static readonly Vector3 Quay = new(-2f, 0f, 19.5f);

    /// <summary>What a fisherman carries home from one trip.</summary>
    private const int WorkerLoad = 10;

    public static readonly Func<Scene, Finger, Goal[]>[] Stages = [FirstSitting, SecondSitting];

    /// <summary>What the first sitting left: gold, crystals and the bag's room.</summary>
    private static (int Gold, int Crystals, int Maximum) _left;

    private static Goal[] FirstSitting(Scene scene, Finger finger)
    {
        var town = new Town(scene, finger);
        var workerLeft = false;
        var wentToBuilding = false;
        var crystalsBeforeHall = -1;
        return town.Pilot.ChoosingLevelUps([
            new Goal(
                "was shown how to walk at the start",
                () => town.Pilot.Finger.Lift(),
                () => town.Step == 0 && town.WalkHintShown && town.Gold == 0,
                5f
            ),
            new Goal(
                "saw the camera fly to the workshop",
                () =>
                {
                    town.Pilot.Finger.Lift();
                    if (town.Camera?.State == CameraState.NewBuilding)
                        wentToBuilding = true;
                },
                () => wentToBuilding && town.Camera?.State == CameraState.InstaFollowBuilding && !town.HeroWalks,
                30f
            ),
            new Goal(
                "saw the workshop's site open and the camera return",
                () => town.Pilot.Finger.Lift(),
                () => town.Reveal is { Running: false } && town.WorkshopZoneShown && town.HeroWalks,
                30f
            ),
            new Goal(
                "walked off the start and chipped the two crystals by it",
                () => town.Harvest(2),
                () => town.Step >= 1 && !town.WalkHintShown,
                60f
            ),
            new Goal(
                "watched the fisherman sail out, harvest and unload",
                () =>
                {
                    town.Pilot.ApproachPoint(town.Hero, Quay, 1f);
                    if (
                        town.Worker is { } worker
                        && Vector3.Distance(worker.Transform.Position, worker.StartingPosition) > 3f
                    )
                        workerLeft = true;
                },
                () =>
                    workerLeft
                    && town.Stock >= WorkerLoad
                    && town.Worker is { Storage.Current: 0 }
                    && town.Harvested("IsletCrystal1") > 0,
                90f
            ),
            new Goal(
                "gathered crystals for the exchange hall",
                () => town.Harvest(),
                () => town.Step >= 2 && town.Crystals >= HallPrice,
                120f
            ),
            new Goal(
                "paid for the exchange hall with crystals",
                () =>
                {
                    if (crystalsBeforeHall < 0 && town.Settled)
                        crystalsBeforeHall = town.Crystals;
                    town.Pilot.ApproachPoint(town.Hero, town.HallPad, 1f);
                },
                () =>
                    town.Step >= 3
                    && town.Exchanger is { IsBuilt: true }
                    && town.Exchanger.Created.Spent == HallPrice
                    && town.Settled
                    && town.Crystals < crystalsBeforeHall,
                60f
            ),
            new Goal(
                "gathered crystals for the workshop, selling a full bag",
                () => town.Gather(),
                () => town.Step >= 4,
                180f
            ),
            new Goal(
                "sold crystals for the workshop's gold",
                () => town.Sell(5),
                () =>
                {
                    if (town.Step != 5 || town.OnYard || !town.Settled || town.Gold < WorkshopPrice)
                        return false;
                    _left = (town.Gold, town.Crystals, town.Maximum);
                    return true;
                },
                180f
            ),
        ]);
    }

    private static Goal[] SecondSitting(Scene scene, Finger finger)
    {
        var town = new Town(scene, finger);
        var goldBefore = -1;
        var goldBeforeBag = -1;
        var droneLoad = 0;
        var goldBeforeDrone = 0;
        var goldBeforeQuest = 0;
        var step = 0;
        return town.Pilot.ChoosingLevelUps([
            new Goal(
                "came back to the town at the workshop's step",
                () => { },
                () =>
                    town.Step == 5
                    && town.Exchanger is { IsBuilt: true }
                    && (town.Gold, town.Crystals, town.Maximum) == _left
                    && town.WorkshopZoneShown,
                5f
            ),
            new Goal(
                "paid for the workshop",
                () => town.Pilot.ApproachPoint(town.Hero, town.WorkshopPad, 1f),
                () =>
                    town.Step >= 6
                    && town.Workshop is { IsBuilt: true }
                    && town.Worth == _left.Gold + 2 * _left.Crystals - WorkshopPrice
                    && town.Settled,
                60f
            ),
            new Goal("gathered crystals for the Blade", () => town.Gather(), () => town.Step >= 7, 120f),
            new Goal(
                "sold crystals for 70 gold",
                () => town.Sell(8),
                () => town.Step >= 8 && !town.OnYard && town.Settled,
                180f
            ),
            new Goal(
                "walked into the workshop, where a hand points at the Blade",
                () =>
                {
                    if (goldBefore < 0)
                    {
                        goldBefore = town.Worth;
                        town.BeginBuying();
                    }
                    town.EnterWorkshop();
                },
                () => town.WorkshopOpen && town.Showing(town.BladeHand),
                60f
            ),
            new Goal(
                "bought the Blade and left the workshop, its hand gone",
                () => town.BuyInWorkshop(town.Step >= 9, null),
                () =>
                    town.Step >= 9
                    && town.BladeHand is { ActiveSelf: false }
                    && town.Worth == goldBefore - BladePrice
                    && !town.WorkshopOpen
                    && town.HeroWalks,
                30f
            ),
            new Goal("gathered crystals for the Bag", () => town.Gather(), () => town.Step >= 10, 120f),
            new Goal(
                "sold crystals for 70 gold again",
                () => town.Sell(11),
                () => town.Step >= 11 && !town.OnYard && town.Settled,
                180f
            ),
            new Goal(
                "walked into the workshop, where a hand points at the LOAD tab",
                () =>
                {
                    if (goldBeforeBag < 0)
                    {
                        goldBeforeBag = town.Worth;
                        town.BeginBuying();
                    }
                    town.EnterWorkshop();
                },
                () => town.WorkshopOpen && town.Showing(town.TabHand) && town.BagHand is { ActiveSelf: true },
                60f
            ),
            new Goal(
                "opened the LOAD tab, where a hand points at the Bag",
                () => town.BuyInWorkshop(false, "LOAD", buy: false),
                () => town.Showing(town.BagHand) && town.TabHand is { ActiveSelf: false },
                10f
            ),
            new Goal(
                "bought a bigger bag and left the workshop, its hands gone",
                () => town.BuyInWorkshop(town.Step >= 12, null),
                () =>
                    town.Step == 12
                    && town.TabHand is { ActiveSelf: false }
                    && town.BagHand is { ActiveSelf: false }
                    && town.Maximum == Bag + BagIncrease
                    && town.Worth == goldBeforeBag - BagPrice
                    && !town.WorkshopOpen
                    && town.HeroWalks,
                30f
            ),
            new Goal(
                "sent the drone off with a load",
                () =>
                {
                    if (town.Crystals < 5)
                    {
                        town.Harvest();
                        return;
                    }
                    town.Pilot.Finger.Lift();
                    if (town.DroneWindow is not { Timer: 0f })
                        return;
                    droneLoad = town.Crystals;
                    goldBeforeDrone = town.Gold;
                    town.Pilot.Press(town.Pilot.Shows("LAUNCH") ? "LAUNCH" : "Open");
                },
                () => town.Drone is { Began: true } && town.Crystals == 0 && droneLoad >= 5,
                300f
            ),
            new Goal(
                "watched the drone deliver its load at the exchange hall",
                () => town.Pilot.Finger.Lift(),
                () =>
                {
                    if (town.Drone is not null || town.Gold != goldBeforeDrone + droneLoad || !town.Settled)
                        return false;
                    goldBeforeQuest = town.Gold;
                    return true;
                },
                60f
            ),
            new Goal(
                "claimed the sell quest on the castle's board, and its reward waits to be collected",
                () =>
                {
                    // Each press is lifted on its own frame, which is when the button acts.
                    if (step == 0 && town.BoardOpen)
                        step = 1;
                    if (step == 0)
                        town.Pilot.ApproachPoint(town.Hero, town.CastleGate, 0.4f);
                    else if (step == 1 && town.Pilot.Press("CLAIM"))
                        step = 2;
                    else if (step == 2)
                        town.Pilot.Finger.Lift();
                },
                () => step == 2 && town.Pilot.Shows("COLLECT"),
                60f
            ),
            new Goal(
                "collected the quest's gold and closed the board",
                () =>
                {
                    if (step == 2 && town.Pilot.Press("COLLECT"))
                        step = 3;
                    else if (step == 3)
                    {
                        town.Pilot.Finger.Lift();
                        if (!town.Pilot.Shows("COLLECT"))
                            step = 4;
                    }
                    else if (step == 4 && town.BoardOpen)
                        // A drag over the world above the board closes it.
                        town.Pilot.Drag(new Vector2(0f, -1f), new Vector2(270f, 760f));
                    else if (step == 4)
                        town.Pilot.Finger.Lift();
                },
                () =>
                    step == 4
                    && !town.BoardOpen
                    && town.Gold == goldBeforeQuest + SellQuestReward
                    && town.Settled
                    && town.HeroWalks,
                30f
            ),
        ]);
    }

    /// <summary>What the goals read of the town and do in it.</summary>
    private sealed class Town(Scene scene, Finger finger)
    {
        public WalkingPilot Pilot { get; } = new(scene, finger);

        private bool _pressedTab;
        private bool _pressedBuy;

        public Transform Hero => scene.FindFirst<WalkingPlayer>()!.Transform;

        /// <summary>The tutorial's step.</summary>
        public int Step => scene.FindFirst<Tutorial>()?.Tutorial_Step ?? -1;

        public bool WalkHintShown =>
            scene.FindFirst<UI_JoystickTutorial>()?.Transform.Find("Hint") is { SceneObject.ActiveSelf: true };

        private UI_MultipleTabsUpgradeBuilding? Window => scene.FindFirst<UI_MultipleTabsUpgradeBuilding>();

        public SceneObject? BladeHand => Window?.TutorialHand;

        public SceneObject? TabHand => Window?.TabTutorialHand;

        public SceneObject? BagHand => Window?.BagTutorialHand;

        /// <summary>Whether a hand is on screen: switched on, in the open window's page.</summary>
        public bool Showing(SceneObject? hand) => hand is { ActiveInHierarchy: true };

        public Exchanger? Exchanger => scene.FindFirst<Exchanger>();

        public Vector3? HallPad => Exchanger?.Created.Zone is { } zone ? zone.Transform.Position : null;

        /// <summary>Whether the hero stands on the hall's yard, where crystals sell.</summary>
        public bool OnYard =>
            ExchangeYard is { } yard
            && MathF.Abs(Hero.Position.X - yard.X) < 3.2f
            && MathF.Abs(Hero.Position.Z - yard.Z) < 2.5f;

        public bool HeroWalks => scene.FindFirst<Truck>()?.StateMachine?.Current is MovableByJoystickState;

        private Resources Balances => MonoServices.Get<PlayerResources>()!.Resources;

        public int Gold => Balances.Current.First(r => Balances.IsGold(r.Get())).Balance;

        public int Crystals => Balances.Crystals;

        /// <summary>The gold the hero holds and would get for the crystals carried, at the hall's rate.</summary>
        public int Worth => Gold + 2 * Crystals;

        public int Maximum => Balances.Maximum;

        /// <summary>No gain or payment is still flying: every coin and crystal has landed where it goes.</summary>
        public bool Settled => scene.FindAll<Particle>().All(p => !p.SceneObject.ActiveInHierarchy);

        public int LoadPieces =>
            scene.FindFirst<WalkingPlayer>()?.SceneObject.GetComponentInChildren<StackingInventory>()?.Count ?? 0;

        public Worker? Worker => scene.FindFirst<Worker>();

        public int Stock => scene.FindFirst<StorageBuilding>()?.StorageState?.Storage.Current ?? -1;

        public DefaultCamera? Camera => MonoServices.Get<DefaultCamera>();

        public BuildingsAvailableToPurchase? Reveal => MonoServices.Get<BuildingsAvailableToPurchase>();

        public MultipleTabsUpgradeBuilding? Workshop => scene.FindFirst<MultipleTabsUpgradeBuilding>();

        public bool WorkshopZoneShown => Workshop?.Created.Zone is { } zone && zone.SceneObject.ActiveInHierarchy;

        public Vector3? WorkshopPad => Workshop?.Created.Zone is { } zone ? zone.Transform.Position : null;

        public Vector3? WorkshopDoor => Pilot.Find("Entry") is { } entry ? entry.Position : null;

        public bool WorkshopOpen => scene.FindFirst<UI_MultipleTabsUpgradeBuilding>() is { IsOpen: true };

        public UI_Drone? DroneWindow => scene.FindFirst<UI_Drone>();

        public Drone? Drone => scene.FindFirst<Drone>();

        public Vector3? CastleGate => Pilot.Find("Castle")?.Find("Gate")?.Position;

        public bool BoardOpen => scene.FindFirst<UI_QuestBuilding>() is { IsOpen: true };

        public Vector3? ExchangeYard =>
            Pilot.Find("Exchanger") is { } hall ? hall.Position + new Vector3(0f, 0f, -4.6f) : null;

        public Vector3? Place(string name) => Pilot.Find(name)?.Position;

        public Land? Land(string name) => Pilot.Find(name)?.SceneObject.GetComponent<Land>();

        /// <summary>How many of a harvest's hit groups are gone.</summary>
        public int Harvested(string name) =>
            Pilot.Find(name)?.SceneObject.GetComponent<Harvest>()?.Harvestable?.Index ?? 0;

        /// <summary>Crystals until the bag is full, then sold at the hall: what a gathering step asks.</summary>
        public void Gather()
        {
            if (Maximum - Crystals <= 0 || (Crystals > 0 && OnYard))
                Pilot.ApproachPoint(Hero, ExchangeYard, 1f);
            else
                Harvest();
        }

        /// <summary>Crystals sold at the hall, or gathered while there are none, until the tutorial reaches a step.</summary>
        public void Sell(int until)
        {
            if (Step >= until)
                Pilot.ApproachPoint(Hero, ExchangeYard + new Vector3(0f, 0f, -5f), 0.5f);
            else if (Crystals == 0)
                Harvest();
            else
                Pilot.ApproachPoint(Hero, ExchangeYard, 1f);
        }

        /// <summary>Forgets the presses of the last purchase in the workshop.</summary>
        public void BeginBuying() => (_pressedTab, _pressedBuy) = (false, false);

        /// <summary>Walks in at the workshop's door, which opens its window.</summary>
        public void EnterWorkshop()
        {
            if (WorkshopOpen)
                Pilot.Finger.Lift();
            else
                Pilot.ApproachPoint(Hero, WorkshopDoor, 0.4f);
        }

        /// <summary>
        /// In the open workshop: opens a tab when asked, buys the first row shown once, and closes the window
        /// once the purchase is done.
        /// </summary>
        public void BuyInWorkshop(bool done, string? tab, bool buy = true)
        {
            if (!WorkshopOpen)
            {
                Pilot.Finger.Lift();
                return;
            }
            if (tab is not null && !_pressedTab)
                _pressedTab = Pilot.Press(tab);
            else if (!buy)
                Pilot.Finger.Lift();
            else if (!_pressedBuy)
                _pressedBuy = Pilot.Press("Buy");
            else if (!done)
                // The press is released on the next frame, which buys.
                Pilot.Finger.Lift();
            else
                // A drag off the window's panel, over the world above it, closes it and hands the hero back.
                Pilot.Drag(new Vector2(0f, -1f), new Vector2(270f, 760f));
        }

        /// <summary>
        /// Walks to the nearest of the town's crystals that still has something to give and swings at it; with a
        /// count, only among the first ones, the two by the start.
        /// </summary>
        public void Harvest(int among = int.MaxValue)
        {
            if (scene.FindFirst<WalkingPlayer>() is null)
                return;
            var target = scene
                .FindAll<Harvest>()
                .Where(h => !h.SceneObject.Name.StartsWith("Islet", StringComparison.Ordinal))
                .OrderBy(h => h.SceneObject.Name.StartsWith("Start", StringComparison.Ordinal) ? 0 : 1)
                .Take(among)
                .Where(h => h.Harvestable is { } body && body.Index < body.Groups.Length)
                .OrderBy(h => Vector3.Distance(h.Transform.Position, Hero.Position))
                .FirstOrDefault();
            Pilot.Approach(Hero, target, 1.6f);
        }
    }
}
