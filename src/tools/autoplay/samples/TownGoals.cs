using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Tools;

/// <summary>
/// What the town's play-through does, in two sittings with the game closed in between: chip crystals until the bag
/// is full, watch the fisherman sail out, harvest and unload, sell the crystals, buy the east land and see the
/// camera reveal the workshop on it; then, after coming back, pay for the workshop, buy a bigger bag there and
/// send the drone with a load, and claim the sell quest at the castle. Every goal checks the balances to the coin:
/// the purse starts at 45, a crystal sells for 2 at the hall and for 1 through the drone, the land costs 20, the
/// workshop 60 and the bag 25, and the sell quest gives 20.
/// </summary>
internal static class TownGoals
{
    private const int Purse = 45;
    private const int Bag = 30;
    private const int LandPrice = 20;
    private const int WorkshopPrice = 60;
    private const int BagPrice = 25;
    private const int BagIncrease = 10;
    private const int SellQuestReward = 20;

    /// <summary>Where the hero stands to watch the harbour: on the quay, by the storage yard.</summary>
    private static readonly Vector3 Quay = new(-2f, 0f, 19.5f);

    /// <summary>What a fisherman carries home from one trip.</summary>
    private const int WorkerLoad = 10;

    public static readonly Func<Scene, Finger, Goal[]>[] Stages = [FirstSitting, SecondSitting];

    /// <summary>What the first sitting left: gold, crystals, the bag's room and the storage yard's stock.</summary>
    private static (int Gold, int Crystals, int Maximum, int Stock) _left;

    private static Goal[] FirstSitting(Scene scene, Finger finger)
    {
        var town = new Town(scene, finger);
        var workerLeft = false;
        var wentToBuilding = false;
        return town.Pilot.ChoosingLevelUps([
            new Goal(
                "watched the fisherman sail out, harvest and unload",
                () =>
                {
                    if (scene.FindFirst<WalkingPlayer>() is not null)
                        town.Pilot.ApproachPoint(town.Hero, Quay, 1f);
                    if (
                        town.Worker is { } worker
                        && Vector3.Distance(worker.Transform.Position, worker.StartingPosition) > 3f
                    )
                        workerLeft = true;
                },
                () =>
                    workerLeft
                    && town.Stock == WorkerLoad
                    && town.Worker is { Storage.Current: 0 }
                    && town.Harvested("IsletCrystal1") > 0,
                90f
            ),
            new Goal(
                "chipped crystals until the bag was full",
                () => town.Harvest(),
                () => town.Crystals == Bag && town.Gold == Purse && town.LoadPieces > 0,
                120f
            ),
            new Goal(
                "sold every crystal at the exchange hall",
                () => town.Pilot.ApproachPoint(town.Hero, town.ExchangeYard, 1f),
                () => town.Crystals == 0 && town.Gold == Purse + 2 * Bag && town.Settled,
                60f
            ),
            new Goal(
                "bought the east land",
                () => town.Pilot.ApproachPoint(town.Hero, town.Place("LandEast"), 1f),
                () =>
                    town.Land("LandEast") is { } land
                    && land.IsConstructed()
                    && town.Gold == Purse + 2 * Bag - LandPrice,
                60f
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
                () =>
                {
                    if (town.Reveal is not { Running: false } || !town.WorkshopZoneShown || !town.HeroWalks)
                        return false;
                    _left = (town.Gold, town.Crystals, town.Maximum, town.Stock);
                    return true;
                },
                30f
            ),
        ]);
    }

    private static Goal[] SecondSitting(Scene scene, Finger finger)
    {
        var town = new Town(scene, finger);
        var opened = false;
        var pressedLoad = false;
        var bought = false;
        var droneLoad = 0;
        var goldBeforeDrone = 0;
        var goldBeforeQuest = 0;
        var step = 0;
        return town.Pilot.ChoosingLevelUps([
            new Goal(
                "came back to the town as it was left",
                () => { },
                () =>
                    town.Land("LandEast") is { } land
                    && land.IsConstructed()
                    && (town.Gold, town.Crystals, town.Maximum) == (_left.Gold, _left.Crystals, _left.Maximum)
                    && town.Stock >= _left.Stock
                    && _left.Stock >= WorkerLoad
                    && town.WorkshopZoneShown,
                5f
            ),
            new Goal(
                "paid for the workshop",
                () => town.Pilot.ApproachPoint(town.Hero, town.WorkshopPad, 1f),
                () =>
                    town.Workshop is { IsBuilt: true }
                    && town.Gold == Purse + 2 * Bag - LandPrice - WorkshopPrice
                    && town.Settled,
                60f
            ),
            new Goal(
                "bought a bigger bag in the workshop",
                () =>
                {
                    if (!town.WorkshopOpen)
                    {
                        if (!opened)
                            town.Pilot.ApproachPoint(town.Hero, town.WorkshopDoor, 0.4f);
                        else
                            town.Pilot.Finger.Lift();
                        return;
                    }
                    opened = true;
                    if (!pressedLoad)
                        pressedLoad = town.Pilot.Press("LOAD");
                    else if (!bought)
                        bought = town.Pilot.Press("Buy");
                    else if (town.Maximum == Bag)
                        // The press is released on the next frame, which buys.
                        town.Pilot.Finger.Lift();
                    else
                        // A drag off the window's panel, over the world above it, closes it and hands the hero back.
                        town.Pilot.Drag(new Vector2(0f, -1f), new Vector2(270f, 760f));
                },
                () =>
                    bought
                    && !town.WorkshopOpen
                    && town.Maximum == Bag + BagIncrease
                    && town.Gold == Purse + 2 * Bag - LandPrice - WorkshopPrice - BagPrice
                    && town.HeroWalks,
                60f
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
                "claimed the sell quest on the castle's board and collected its gold",
                () =>
                {
                    // Each press is lifted on its own frame, which is when the button acts.
                    switch (step)
                    {
                        case 0 when town.BoardOpen:
                            step = 1;
                            break;
                        case 0:
                            town.Pilot.ApproachPoint(town.Hero, town.CastleGate, 0.4f);
                            break;
                        case 1 or 3:
                            if (town.Pilot.Press(step == 1 ? "CLAIM" : "COLLECT"))
                                step++;
                            break;
                        case 2 or 4:
                            town.Pilot.Finger.Lift();
                            if (town.Pilot.Shows("COLLECT") == (step == 2))
                                step++;
                            break;
                        default:
                            if (town.BoardOpen)
                                // A drag over the world above the board closes it.
                                town.Pilot.Drag(new Vector2(0f, -1f), new Vector2(270f, 760f));
                            else
                                town.Pilot.Finger.Lift();
                            break;
                    }
                },
                () =>
                    step == 5
                    && !town.BoardOpen
                    && town.Gold == goldBeforeQuest + SellQuestReward
                    && town.Settled
                    && town.HeroWalks,
                60f
            ),
        ]);
    }

    /// <summary>What the goals read of the town and do in it.</summary>
    private sealed class Town(Scene scene, Finger finger)
    {
        public WalkingPilot Pilot { get; } = new(scene, finger);

        public Transform Hero => scene.FindFirst<WalkingPlayer>()!.Transform;

        public bool HeroWalks => scene.FindFirst<Truck>()?.StateMachine?.Current is MovableByJoystickState;

        private Resources Balances => MonoServices.Get<PlayerResources>()!.Resources;

        public int Gold => Balances.Current.First(r => Balances.IsGold(r.Get())).Balance;

        public int Crystals => Balances.Crystals;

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

        public Vector3? CastleGate =>
            Pilot.Find("Castle") is { } castle ? castle.Position + new Vector3(0f, 0f, -3f) : null;

        public bool BoardOpen => scene.FindFirst<UI_QuestBuilding>() is { IsOpen: true };

        public Vector3? ExchangeYard =>
            Pilot.Find("Exchanger") is { } hall ? hall.Position + new Vector3(0f, 0f, -4.6f) : null;

        public Vector3? Place(string name) => Pilot.Find(name)?.Position;

        public Land? Land(string name) => Pilot.Find(name)?.SceneObject.GetComponent<Land>();

        /// <summary>How many of a harvest's hit groups are gone.</summary>
        public int Harvested(string name) =>
            Pilot.Find(name)?.SceneObject.GetComponent<Harvest>()?.Harvestable?.Index ?? 0;

        /// <summary>Walks to the nearest garden crystal that still has something to give and swings at it.</summary>
        public void Harvest()
        {
            if (scene.FindFirst<WalkingPlayer>() is null)
                return;
            var target = scene
                .FindAll<Harvest>()
                .Where(h => h.SceneObject.Name.StartsWith("GardenCrystal", StringComparison.Ordinal))
                .Where(h => h.Harvestable is { } body && body.Index < body.Groups.Length)
                .OrderBy(h => Vector3.Distance(h.Transform.Position, Hero.Position))
                .FirstOrDefault();
            Pilot.Approach(Hero, target, 1.6f);
        }
    }
}
