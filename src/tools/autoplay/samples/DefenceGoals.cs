using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Tools;

/// <summary>
/// What the defence's play-through does, in two sittings with the game closed in between: on the first stage,
/// walk into the gate's yard, watch the guards' blows land, outlast the first goblins, smash gold rocks, build,
/// upgrade and evolve an archer tower and then a knights tower, call out the boss in the last build phase
/// and win; then, on the survival stage, stand aside and let the goblins take the gate.
/// </summary>
internal static class DefenceGoals
{
    /// <summary>Where the hero stands to call out the boss: in the north gap, inside its sensor.</summary>
    private static readonly Vector3 Gap = new(1f, 0f, 25f);

    /// <summary>Where the hero waits out the survival stage, away from the path.</summary>
    private static readonly Vector3 Aside = new(12f, 0f, -10f);

    public static readonly Func<Scene, Finger, Goal[]>[] Stages = [FirstSitting, SecondSitting];

    private static Goal[] FirstSitting(Scene scene, Finger finger)
    {
        var valley = new Valley(scene, finger);
        return valley.OnceTheHeroStands([
            new Goal(
                "walked into the gate's yard and the first goblins set off",
                () => valley.Pilot.ApproachPoint(valley.Hero, valley.Place("Rally"), 1f),
                () => valley.Handler is { Wave: 0 },
                30f
            ),
            new Goal(
                "saw damage numbers rise over the goblins at the gate",
                () => valley.Pilot.ApproachPoint(valley.Hero, valley.Place("Rally"), 1f),
                () =>
                    scene
                        .FindAll<UI_ResourceGainWithIcon>()
                        .Any(label => label.SceneObject.Name.StartsWith("DamageGain")),
                60f
            ),
            new Goal(
                "held the gate through the first wave and the gold rocks came out",
                () => valley.Pilot.ApproachPoint(valley.Hero, valley.Place("Rally"), 1f),
                () => valley.Tutorial is { Tutorial_Step: >= 2 },
                120f
            ),
            new Goal(
                "smashed gold rocks for the first tower",
                valley.Harvest,
                () => valley.Tutorial is { Tutorial_Step: >= 3 },
                90f
            ),
            .. TowerGoals(valley, "an archer", "the first site", "Site1", 0, 120f),
            .. TowerGoals(valley, "a knights", "the second site", "Site2", 1, 150f),
            new Goal(
                "called out the boss, who made his entrance",
                () =>
                {
                    if (valley.Handler is { PreparingWave: var wave } && wave >= valley.Handler.Waves.Length - 1)
                        valley.Pilot.ApproachPoint(valley.Hero, Gap, 1f);
                    else
                        valley.Harvest();
                },
                () => scene.FindFirst<BigBadBoss>() is { Spawned: true },
                240f
            ),
            new Goal(
                "won the stage",
                () =>
                {
                    if (!valley.Pilot.Press("CONTINUE"))
                        valley.Pilot.ApproachPoint(valley.Hero, valley.Place("Rally"), 1f);
                },
                () => valley.Shows("CONTINUE"),
                240f
            ),
            new Goal(
                "went on to the survival stage",
                () => valley.Pilot.Press("CONTINUE"),
                () => MonoServices.Get<Levels>() is { Index: 1 },
                10f
            ),
        ]);
    }

    /// <summary>
    /// Builds the kind at <paramref name="option"/> on a site, raises it a level in a build phase and evolves it
    /// into a cannon, each within <paramref name="seconds"/>.
    /// </summary>
    private static Goal[] TowerGoals(Valley valley, string kind, string place, string site, int option, float seconds)
    {
        var tower = kind[(kind.IndexOf(' ') + 1)..];
        return
        [
            new Goal(
                $"built {kind} tower on {place}",
                () => valley.Build(site, option),
                () =>
                    valley.Site(site) is { CompletedBuilding: true, Type: not null } built
                    && built.Type.Name != "Cannon",
                seconds
            ),
            new Goal(
                $"upgraded the {tower} tower in a build phase",
                () => valley.Upgrade(site),
                () => valley.Site(site)?.Instantiated is { Purchasable.Level: >= 2, IsBuilt: true },
                seconds
            ),
            new Goal(
                $"evolved the {tower} tower into a cannon",
                () => valley.Evolve(site),
                () => valley.Site(site) is { Type.Name: "Cannon", CompletedBuilding: true },
                seconds
            ),
        ];
    }

    private static Goal[] SecondSitting(Scene scene, Finger finger)
    {
        var valley = new Valley(scene, finger);
        return valley.OnceTheHeroStands([
            new Goal(
                "left the survival stage undefended and lost the gate",
                () => valley.Pilot.ApproachPoint(valley.Hero, Aside, 1f),
                () => valley.Room is { Health.Current: <= 0f } && valley.Shows("RETRY"),
                120f
            ),
        ]);
    }

    /// <summary>What the goals read of the valley and do in it.</summary>
    private sealed class Valley(Scene scene, Finger finger)
    {
        // The boards of the sites and towers float over the lower middle of the screen, where a drag would
        // press them: the walking drags begin at the bottom edge instead.
        /// <summary>
        /// Where the hero stands to use a site or a tower: on its near side, by the pay zone, clear of the walls
        /// of the tower that rises there.
        /// </summary>
        private static readonly Vector3 Front = new(0f, 0f, -3f);

        public WalkingPilot Pilot { get; } = new(scene, finger) { DragOrigin = new Vector2(200f, 50f) };

        public Transform Hero => scene.FindFirst<WalkingPlayer>()!.Transform;

        /// <summary>The goals with their touches held back until the level has placed its hero.</summary>
        public Goal[] OnceTheHeroStands(Goal[] goals) =>
            [
                .. goals.Select(g =>
                    g with
                    {
                        Step = () =>
                        {
                            if (scene.FindFirst<WalkingPlayer>() is null)
                                return;
                            // A world button is held for one frame: a walking drag begun on it would not steer.
                            if (_pressing)
                            {
                                _pressing = false;
                                finger.Lift();
                                return;
                            }
                            g.Step();
                        },
                    }
                ),
            ];

        public Room? Room => DefendedRoom.Rooms.FirstOrDefault();

        public WavesHandler? Handler => Room?.WaveHandler;

        public TowerDefenceTutorial? Tutorial => scene.FindFirst<TowerDefenceTutorial>();

        public bool Shows(string text) => Pilot.Shows(text);

        public Vector3? Place(string name) => Pilot.Find(name)?.Position;

        public TowerConstruction? Site(string name) => Pilot.Find(name)?.SceneObject.GetComponent<TowerConstruction>();

        private int Gold
        {
            get
            {
                var balances = MonoServices.Get<PlayerResources>()!.Resources;
                return balances.Current.First(r => balances.IsGold(r.Get())).Balance;
            }
        }

        /// <summary>Walks to the nearest gold rock that still has something to give and swings at it.</summary>
        public void Harvest()
        {
            if (scene.FindFirst<WalkingPlayer>() is null)
                return;
            var target = scene
                .FindAll<Harvest>()
                .Where(h => h.SceneObject.ActiveInHierarchy)
                .Where(h => h.Harvestable is { } body && body.Index < body.Groups.Length)
                .OrderBy(h => Vector3.Distance(h.Transform.Position, Hero.Position))
                .FirstOrDefault();
            Pilot.Approach(Hero, target, 1.6f);
        }

        /// <summary>
        /// On an empty site, presses the build button of the kind at <paramref name="option"/>; on a tower under
        /// construction, stands on its pay zone; harvests while the gold falls short.
        /// </summary>
        public void Build(string name, int option)
        {
            if (Site(name) is not { } site)
                return;
            if (Paying(site))
                return;
            var price = site.DefaultSetting?.Settings.Amount ?? 0;
            if (site.Instantiated is null && Gold < price + (option > 0 ? 10 : 0))
            {
                Harvest();
                return;
            }
            if (!Pilot.ApproachPoint(Hero, site.Transform.Position + Front, 0.8f))
                return;
            var buttons = site.SceneObject.GetComponentsInChildren<UI_TowerOption>().ToArray();
            if (buttons.Length > option)
                PressButton(buttons[option].SceneObject);
        }

        /// <summary>In a build phase, stands by the site's tower and presses its upgrade button.</summary>
        public void Upgrade(string name)
        {
            if (Site(name) is { } site && Paying(site))
                return;
            // The tower is raised a level only when its price is in the purse, so that it stands again before the attack.
            if (
                Site(name)?.Instantiated is not { } tower
                || !BuildState.Active
                || !tower.IsBuilt
                || Gold < tower.Purchasable.NextCost
            )
            {
                Harvest();
                return;
            }
            if (!Pilot.ApproachPoint(Hero, tower.Transform.Position + Front, 0.8f))
                return;
            if (tower.SceneObject.GetComponentInChildren<UI_PurchasableUpgradeOption>() is { } button)
                PressButton(button.SceneObject);
        }

        /// <summary>In a build phase, stands by the site's tower, presses its evolution and pays for the new kind.</summary>
        public void Evolve(string name)
        {
            if (Site(name) is not { } site)
                return;
            if (Paying(site))
                return;
            if (site.Instantiated is not { } tower || !BuildState.Active || Gold < 60)
            {
                Harvest();
                return;
            }
            if (!Pilot.ApproachPoint(Hero, tower.Transform.Position + Front, 0.8f))
                return;
            if (tower.SceneObject.GetComponentInChildren<UI_TowerEvolutionOption>() is { } button)
                PressButton(button.SceneObject);
        }

        /// <summary>
        /// While the site's tower is being built or raised a level, pays at its zone, and harvests whenever the
        /// purse is empty; false when nothing is owed.
        /// </summary>
        private const int Handful = 20;

        private bool _gathering;

        private bool Paying(TowerConstruction site)
        {
            if (site.Instantiated is not { IsBuilt: false } tower || tower.Created?.Zone is not { } zone)
                return false;
            // The purse is emptied into the zone coin by coin: once empty, the hero gathers a good handful before
            // walking back, rather than turning round at every coin.
            if (Gold == 0)
                _gathering = true;
            else if (Gold >= Math.Min(tower.Created.Left, Handful))
                _gathering = false;
            if (_gathering)
                Harvest();
            else
                Pilot.Approach(Hero, zone, 1f);
            return true;
        }

        /// <summary>Taps a world button: lifts a finger that is down first, so that every tap begins anew.</summary>
        private void PressButton(SceneObject button)
        {
            if (finger.IsDown)
            {
                finger.Lift();
                return;
            }
            var board =
                button.Transform.Find("Board")?.SceneObject ?? button.Transform.Find("Unlocked")?.SceneObject ?? button;
            finger.Hold(InterfaceLocator.ScreenCentre(board));
            _pressing = true;
        }

        private bool _pressing;
    }
}
