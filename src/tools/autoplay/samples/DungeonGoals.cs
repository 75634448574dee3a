using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Tools;

/// <summary>
/// What the dungeon's play-through does: chip a crystal in the hall, break open its treasure chest, swipe at the
/// pole and claim the golden chest; press DOWN before the stairs and walk down to the crypt, cross its chasm by the
/// camp's waygate, break open the chest there (the chest goal's second step) and come back by the far gate; leave
/// the crypt by the exit, back up to the hall, where the princess now waits; then go down again and pay for the
/// stairs to the deep crypt.
/// </summary>
internal static class DungeonGoals
{
    /// <summary>How far in front of a waygate the hero stands to see its button, along -z.</summary>
    private const float BeforeGate = 2f;

    /// <summary>Where the exit's steps are from its origin: in front of it, along -x once it faces the east wall.</summary>
    private static readonly Vector3 ExitSteps = new(-1.2f, 0f, 0f);

    private const string Hall = "Dungeon_Floor_01";
    private const string Crypt = "Dungeon_Floor_02";

    /// <summary>What opening the caged stairs takes of the purse.</summary>
    private const int SealPrice = 20;

    /// <summary>The gold in the golden chest.</summary>
    private const int ChestGold = 100;

    /// <summary>Correct swipes played at the pole.</summary>
    private const int Swipes = 3;

    /// <summary>Where the chasm runs across the crypt, z.</summary>
    private const float Chasm = 14f;

    public static Goal[] Make(Scene scene, Finger finger)
    {
        var dungeon = new Dungeon(scene, finger);
        var downPressed = false;
        var exitPressed = false;
        var openPressed = false;
        var goldBeforeChest = -1;
        var goldBeforeSeal = -1;
        Goal[] goals =
        [
            new Goal(
                "chipped a crystal in the hall",
                () => dungeon.Pilot.Approach(dungeon.Hero, dungeon.Pilot.Find("Crystal1"), 1.8f),
                () => dungeon.Crystals > 0,
                40f
            ),
            new Goal(
                "broke open the hall's treasure chest, and the chest goal's bar counted it",
                () => dungeon.Pilot.Approach(dungeon.Hero, dungeon.Pilot.Find("Chest1"), 1.8f),
                () => dungeon.Goal is { Index: 0, Current: 1 } && dungeon.Pilot.Shows("1/2"),
                40f
            ),
            new Goal(
                $"swiped {Swipes} times the way the pole's arrow showed",
                dungeon.PlayPole,
                () => dungeon.PoleSwipes >= Swipes,
                60f
            ),
            new Goal(
                "claimed the golden chest's gold",
                () =>
                {
                    if (goldBeforeChest < 0)
                        goldBeforeChest = dungeon.Gold;
                    // The pole's window holds the screen until it is done with.
                    if (dungeon.Pilot.Shows("DONE"))
                        dungeon.Pilot.Press("DONE");
                    else if (!dungeon.Pilot.Shows("CLAIM"))
                        dungeon.Pilot.Approach(dungeon.Hero, dungeon.Pilot.Find("GoldenChest"), 2.2f);
                    else
                        dungeon.Pilot.Press("CLAIM");
                },
                () => dungeon.Gold == goldBeforeChest + ChestGold && !dungeon.Pilot.Shows("CLAIM"),
                40f
            ),
            new Goal(
                "pressed DOWN on the mat before the stairs, and the camera turned to their doors",
                () =>
                {
                    if (downPressed)
                        finger.Lift();
                    else
                        downPressed = dungeon.WalkAndPress(dungeon.Pilot.Find("DownMat")?.Position, "DOWN");
                },
                () => dungeon.Camera?.Followable is { } target && target == dungeon.Pilot.Find("Stairs")?.Find("Doors"),
                40f
            ),
            new Goal("walked down the stairs to the crypt", () => finger.Lift(), () => dungeon.Arrived(1, Crypt), 20f),
            dungeon.Cross("crossed the chasm by the camp's waygate", "CampGate", north: true),
            new Goal(
                "broke open the crypt's treasure chest, and the chest goal reached its second step",
                () => dungeon.Pilot.Approach(dungeon.Hero, dungeon.Pilot.Find("Chest2"), 1.8f),
                () => dungeon.Goal is { Index: 1, Current: 0 } && dungeon.Pilot.Shows("0/2"),
                40f
            ),
            dungeon.Cross("came back by the far waygate", "FarGate", north: false),
            new Goal(
                "left the crypt by the exit, back up to the hall",
                () =>
                {
                    // One press: a second one would start the walk back up over again.
                    if (exitPressed || !dungeon.OnFloor(Crypt))
                        finger.Lift();
                    else
                        exitPressed = dungeon.WalkAndPress(dungeon.Pilot.Find("Exit")?.Position + ExitSteps, "EXIT");
                },
                () => dungeon.Arrived(0, Hall),
                40f
            ),
            new Goal(
                "walked up to the princess, who now waits in the hall, and she cheered",
                () => dungeon.Pilot.Approach(dungeon.Hero, dungeon.Pilot.Find("Princess"), 1.2f),
                () =>
                    dungeon.Pilot.Find("Princess") is { } princess
                    && princess.Find("Figure") is { SceneObject.ActiveSelf: true }
                    && princess.Find("Hearts")?.SceneObject.GetComponent<ParticleSystem>() is { IsPlaying: true },
                40f
            ),
            new Goal(
                "walked down to the crypt again",
                () =>
                {
                    if (dungeon.OnFloor(Hall) && dungeon.HeroWalks)
                        dungeon.Pilot.ApproachPoint(dungeon.Hero, dungeon.Pilot.Find("Stairs")?.Position, 0.5f);
                    else
                        finger.Lift();
                },
                () => dungeon.Arrived(1, Crypt),
                40f
            ),
            dungeon.Cross("crossed the chasm again", "CampGate", north: true),
            new Goal(
                "paid 20 gold to open the caged stairs and walked down to the deep crypt",
                () =>
                {
                    if (goldBeforeSeal < 0)
                        goldBeforeSeal = dungeon.Gold;
                    if (openPressed || !dungeon.OnFloor(Crypt))
                        finger.Lift();
                    else
                        openPressed = dungeon.WalkAndPress(dungeon.Pilot.Find("Seal")?.Position, "OPEN");
                },
                () => dungeon.Arrived(2, "Dungeon_Floor_03") && dungeon.Gold == goldBeforeSeal - SealPrice,
                40f
            ),
        ];
        // No touch before the hero stands on a floor.
        return dungeon.Pilot.ChoosingLevelUps([
            .. goals.Select(g =>
                g with
                {
                    Step = () =>
                    {
                        if (scene.FindFirst<WalkingPlayer>() is not null)
                            g.Step();
                    },
                }
            ),
        ]);
    }

    /// <summary>What the goals read of the dungeon and do in it.</summary>
    private sealed class Dungeon(Scene scene, Finger finger)
    {
        private bool _standing;

        public WalkingPilot Pilot { get; } = new(scene, finger);

        public Transform Hero => scene.FindFirst<WalkingPlayer>()!.Transform;

        public bool HeroWalks => scene.FindFirst<Truck>()?.StateMachine?.Current is MovableByJoystickState;

        private Resources Balances => MonoServices.Get<PlayerResources>()!.Resources;

        public int Gold => Balances.Current.First(r => Balances.IsGold(r.Get())).Balance;

        public int Crystals => Balances.Crystals;

        /// <summary>Whether the fade has cleared off the screen.</summary>
        public bool Uncovered =>
            Pilot.Find("Fader")?.GetComponentInChildren<Image>() is not { } cover || cover.Color.A < 0.01f;

        public DefaultCamera? Camera => MonoServices.Get<DefaultCamera>();

        public ReachedGoal? Goal => MonoServices.Get<ReachedGoal>();

        /// <summary>The swipes that went the way the pole's arrow showed.</summary>
        public int PoleSwipes { get; private set; }

        private int _swipeFrame;
        private Direction _expected;

        /// <summary>
        /// Walks into the pole's ring; once its window shows an arrow, drags 300 pixels across the middle of the
        /// screen that way over four frames, lifts, and waits out the window's pause before the next swipe.
        /// </summary>
        public void PlayPole()
        {
            if (MonoServices.Get<UI_PoleMinigame>() is not { Current: not Direction.None } window)
            {
                _swipeFrame = 0;
                Pilot.Approach(Hero, Pilot.Find("Pole"), 1.5f);
                return;
            }
            if (_swipeFrame == 0)
            {
                if (finger.IsDown)
                {
                    finger.Lift();
                    return;
                }
                _expected = window.Current;
            }
            var right = _expected == Direction.Right;
            var from = new Vector2(right ? 120f : 420f, 480f);
            var to = from + new Vector2(right ? 300f : -300f, 0f);
            switch (_swipeFrame)
            {
                case 0:
                    finger.Hold(from);
                    break;
                case <= 4:
                    finger.Move(Vector2.Lerp(from, to, _swipeFrame / 4f));
                    break;
                case 5:
                    finger.Lift();
                    break;
                case 6 when window.Current != _expected:
                    PoleSwipes++;
                    break;
            }
            // Past the window's pause, so that the next drag counts.
            _swipeFrame = _swipeFrame >= SwipePause ? 0 : _swipeFrame + 1;
        }

        /// <summary>Frames from one swipe's press to the next: longer than the window's pause between swipes.</summary>
        private const int SwipePause = 40;

        public int Floor => MonoServices.Get<Levels>()!.Index;

        /// <summary>Whether the live floor is the one of that name.</summary>
        public bool OnFloor(string name) =>
            scene.FindAll<Level>().Any(level => level.SceneObject.Name == name && !level.SceneObject.IsBeingDestroyed);

        /// <summary>Whether the hero walks on the floor of that name and index, with the fade gone.</summary>
        public bool Arrived(int index, string name) => Floor == index && OnFloor(name) && HeroWalks && Uncovered;

        /// <summary>Uses a waygate of the crypt, ending on the given side of its chasm.</summary>
        public Goal Cross(string name, string gate, bool north) =>
            new(
                name,
                () => UseGate(gate),
                () => (north ? Hero.Position.Z > Chasm + 2f : Hero.Position.Z < Chasm - 2f) && Uncovered,
                30f
            );

        /// <summary>Walks before the gate and presses its button once it shows.</summary>
        public void UseGate(string name)
        {
            var gate = Pilot.Find(name);
            WalkAndPress(gate is null ? null : gate.Position - new Vector3(0f, 0f, BeforeGate), "TRAVEL");
        }

        /// <summary>
        /// Walks the hero to a point and, once it has stood there for a frame (so that lifting the walking finger
        /// is a frame of its own), presses a button; true on the frame the press begins.
        /// </summary>
        public bool WalkAndPress(Vector3? point, string label)
        {
            if (!Pilot.ApproachPoint(Hero, point, 0.6f))
            {
                _standing = false;
                return false;
            }
            if (!_standing)
            {
                _standing = true;
                return false;
            }
            return Pilot.Press(label);
        }
    }
}
