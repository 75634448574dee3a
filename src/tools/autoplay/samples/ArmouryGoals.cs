using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Tools;

/// <summary>
/// What the armoury's play-through does: walk by the joystick, fell a crystal target, shoot an enemy target,
/// be hurt by the bomb trap, take the power-up lying on the grass, choose a weapon when the hero levels up,
/// buy and equip a weapon at the shop, and take the weapon lying on the grass. A level-up may come during any
/// goal; its choice is taken whenever its window shows.
/// </summary>
internal static class ArmouryGoals
{
    public static Goal[] Make(Scene scene, Finger finger)
    {
        var pilot = new WalkingPilot(scene, finger);
        WalkingPlayer? hero = null;
        Vector3 start = default;
        PracticeTarget? crystal = null;
        PracticeTarget? enemy = null;
        var unlockedBefore = -1;
        var pressed = false;
        WalkingPlayer Hero() => hero ??= scene.FindFirst<WalkingPlayer>()!;
        Goal[] goals =
        [
            new Goal(
                "walked by the joystick",
                () =>
                {
                    if (scene.FindFirst<WalkingPlayer>() is null)
                        return;
                    if (start == default)
                        start = Hero().Transform.Position;
                    pilot.Drag(new Vector2(0f, 1f));
                },
                () => hero is not null && start != default && Vector3.Distance(Hero().Transform.Position, start) > 3f
            ),
            new Goal(
                "felled a crystal target with the sword",
                () =>
                    pilot.Approach(Hero().Transform, crystal ??= Nearest(scene, Hero(), DamageableTeam.Crystal), 1.6f),
                () => crystal is not null && !crystal.Exists()
            ),
            new Goal(
                "shot an enemy target with the bow",
                () => pilot.Approach(Hero().Transform, enemy ??= Nearest(scene, Hero(), DamageableTeam.Enemy), 6f),
                () => enemy is not null && (!enemy.Exists() || enemy.Health.Current < enemy.Health.Maximum)
            ),
            new Goal(
                "hurt by a bomb",
                () => pilot.Approach(Hero().Transform, pilot.Find("Trap"), 0.5f),
                () => Hero().Health.Current < Hero().Health.Maximum
            ),
            new Goal("took a pickup", () => Take(pilot, Hero(), "Pickup", "FREE"), () => pilot.Find("Pickup") is null),
            new Goal(
                "chose a level-up weapon",
                () =>
                {
                    var target =
                        Nearest(scene, Hero(), DamageableTeam.Crystal) ?? Nearest(scene, Hero(), DamageableTeam.Enemy);
                    pilot.Approach(Hero().Transform, target, 1.6f);
                },
                () => pilot.LevelUpChoices > 0 && !pilot.Shows("CHOOSE A WEAPON")
            ),
            new Goal(
                "bought and equipped a weapon at the shop",
                () =>
                {
                    var weapons = MonoServices.Get<Weapons>()!;
                    if (unlockedBefore < 0)
                        unlockedBefore = weapons.UnlockedCount();
                    if (!InterfaceLocator.Shows(scene, "Purchase"))
                    {
                        if (!pressed)
                            pilot.ApproachPoint(Hero().Transform, ShopZone(pilot), 0.8f);
                        return;
                    }
                    // A press must begin on a frame of its own, after the walking finger is lifted.
                    if (finger.IsDown)
                    {
                        finger.Lift();
                        return;
                    }
                    if (!pressed && InterfaceLocator.Find(scene, "AttackOption") is { } option)
                    {
                        finger.Hold(InterfaceLocator.ScreenCentre(option));
                        pressed = true;
                    }
                },
                () =>
                    unlockedBefore >= 0
                    && MonoServices.Get<Weapons>() is { } weapons
                    && weapons.UnlockedCount() > unlockedBefore
                    && weapons.Usables.Where(w => w.Unlocked).All(w => w.Attack is not null)
            ),
            new Goal(
                "took the weapon lying on the grass",
                () => Take(pilot, Hero(), "WeaponPrize", "TAKE"),
                () => pilot.Find("WeaponPrize") is null
            ),
        ];
        return pilot.ChoosingLevelUps(goals);
    }

    /// <summary>
    /// Walks the hero into a prize's sensor until its button shows, then presses the button.
    /// </summary>
    private static void Take(WalkingPilot pilot, WalkingPlayer hero, string prize, string button)
    {
        var at = pilot.Find(prize);
        if (at is null)
            return;
        if (!pilot.Shows(button))
        {
            pilot.Approach(hero.Transform, at, 0.8f);
            return;
        }
        pilot.Press(button);
    }

    /// <summary>The middle of the shop's zone, in front of its hatch.</summary>
    private static Vector3? ShopZone(WalkingPilot pilot) =>
        pilot.Find("Shop") is { } shop ? shop.Position + new Vector3(0f, 0f, -3f) : null;

    private static PracticeTarget? Nearest(Scene scene, WalkingPlayer hero, DamageableTeam team) =>
        scene
            .FindAll<PracticeTarget>()
            .Where(t => t.Damageable?.DamageableTeam == team)
            .OrderBy(t => Vector3.Distance(t.Transform.Position, hero.Transform.Position))
            .FirstOrDefault();
}
