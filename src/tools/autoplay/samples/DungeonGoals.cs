using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Tools;

/// <summary>
/// What the dungeon's play-through does: chip a crystal in the hall, walk down the stairs to the crypt, cross
/// its chasm by the camp's waygate and come back by the far one, and leave the crypt by the exit, back up to
/// the hall.
/// </summary>
internal static class DungeonGoals
{
    /// <summary>How far in front of a waygate the hero stands to see its button, along -z.</summary>
    private const float BeforeGate = 2f;

    /// <summary>Where the exit's steps are from its origin: in front of it, along -x once it faces the east wall.</summary>
    private static readonly Vector3 ExitSteps = new(-1.2f, 0f, 0f);

    private const string Hall = "Dungeon_Floor_01";
    private const string Crypt = "Dungeon_Floor_02";

    /// <summary>The gold the hero starts with, and what opening the caged stairs takes of it.</summary>
    private const int Purse = 45;
    private const int SealPrice = 20;

    /// <summary>Where the chasm runs across the crypt, z.</summary>
    private const float Chasm = 14f;

    public static Goal[] Make(Scene scene, Finger finger)
    {
        var dungeon = new Dungeon(scene, finger);
        var exitPressed = false;
        var openPressed = false;
        Goal[] goals =
        [
            new Goal(
                "chipped a crystal in the hall",
                () => dungeon.Pilot.Approach(dungeon.Hero, dungeon.Pilot.Find("Crystal1"), 1.8f),
                () => dungeon.Crystals > 0,
                40f
            ),
            new Goal(
                "stepped onto the stairs, and the camera turned to their doors",
                () => dungeon.Pilot.ApproachPoint(dungeon.Hero, dungeon.Pilot.Find("Stairs")?.Position, 0.5f),
                () => dungeon.Camera?.Followable is { } target && target == dungeon.Pilot.Find("Stairs")?.Find("Doors"),
                40f
            ),
            new Goal("walked down the stairs to the crypt", () => finger.Lift(), () => dungeon.Arrived(1, Crypt), 20f),
            dungeon.Cross("crossed the chasm by the camp's waygate", "CampGate", north: true),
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
                    if (openPressed || !dungeon.OnFloor(Crypt))
                        finger.Lift();
                    else
                        openPressed = dungeon.WalkAndPress(dungeon.Pilot.Find("Seal")?.Position, "OPEN");
                },
                () => dungeon.Arrived(2, "Dungeon_Floor_03") && dungeon.Gold == Purse - SealPrice,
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
