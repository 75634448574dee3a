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
    /// <summary>Where the pilot's drags begin, in screen pixels: the lower middle of the screen.</summary>
    private static readonly Vector2 DragFrom = new(270f, 300f);

    /// <summary>How far a drag goes, in pixels: well past the joystick's dead zone.</summary>
    private const float DragLength = 90f;

    public static Goal[] Make(Scene scene, Finger finger)
    {
        WalkingPlayer? hero = null;
        Vector3 start = default;
        PracticeTarget? crystal = null;
        PracticeTarget? enemy = null;
        var chose = false;
        var unlockedBefore = -1;
        var pressed = false;
        WalkingPlayer Hero() => hero ??= scene.FindFirst<WalkingPlayer>()!;
        bool LevelUp()
        {
            if (!InterfaceLocator.Shows(scene, "CHOOSE A WEAPON"))
                return false;
            var choice = InterfaceLocator.Find(scene, "Choice1");
            if (choice is not null && !finger.IsDown)
            {
                finger.Hold(InterfaceLocator.ScreenCentre(choice));
                chose = true;
            }
            else
                finger.Lift();
            return true;
        }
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
                    Drag(finger, new Vector2(0f, 1f));
                },
                () => hero is not null && start != default && Vector3.Distance(Hero().Transform.Position, start) > 3f
            ),
            new Goal(
                "felled a crystal target with the sword",
                () => Approach(finger, Hero(), crystal ??= Nearest(scene, Hero(), DamageableTeam.Crystal), 1.6f),
                () => crystal is not null && !crystal.Exists()
            ),
            new Goal(
                "shot an enemy target with the bow",
                () => Approach(finger, Hero(), enemy ??= Nearest(scene, Hero(), DamageableTeam.Enemy), 6f),
                () => enemy is not null && (!enemy.Exists() || enemy.Health.Current < enemy.Health.Maximum)
            ),
            new Goal(
                "hurt by a bomb",
                () => Approach(finger, Hero(), Find(scene, "Trap"), 0.5f),
                () => Hero().Health.Current < Hero().Health.Maximum
            ),
            new Goal(
                "took a pickup",
                () => Take(scene, finger, Hero(), "Pickup", "FREE"),
                () => Find(scene, "Pickup") is null
            ),
            new Goal(
                "chose a level-up weapon",
                () =>
                {
                    var target =
                        Nearest(scene, Hero(), DamageableTeam.Crystal) ?? Nearest(scene, Hero(), DamageableTeam.Enemy);
                    Approach(finger, Hero(), target, 1.6f);
                },
                () => chose && !InterfaceLocator.Shows(scene, "CHOOSE A WEAPON")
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
                            ApproachPoint(finger, Hero(), ShopZone(scene), 0.8f);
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
                () => Take(scene, finger, Hero(), "WeaponPrize", "TAKE"),
                () => Find(scene, "WeaponPrize") is null
            ),
        ];
        return
        [
            .. goals.Select(g =>
                g with
                {
                    Step = () =>
                    {
                        if (!LevelUp())
                            g.Step();
                    },
                }
            ),
        ];
    }

    /// <summary>Walks the hero towards the target and stands still within reach, so that it swings.</summary>
    private static void Approach(Finger finger, WalkingPlayer hero, Component? target, float reach)
    {
        ApproachPoint(finger, hero, target.Exists() ? target.Transform.Position : null, reach);
    }

    /// <summary>
    /// Walks the hero into a prize's sensor until its button shows, then presses the button: the press begins on a
    /// frame of its own, after the walking finger is lifted, and is released on the next.
    /// </summary>
    private static void Take(Scene scene, Finger finger, WalkingPlayer hero, string prize, string button)
    {
        var at = Find(scene, prize);
        if (at is null)
            return;
        if (!InterfaceLocator.Shows(scene, button))
        {
            Approach(finger, hero, at, 0.8f);
            return;
        }
        if (finger.IsDown)
        {
            finger.Lift();
            return;
        }
        if (InterfaceLocator.Find(scene, button) is { } element)
            finger.Hold(InterfaceLocator.ScreenCentre(element));
    }

    /// <summary>The middle of the shop's zone, in front of its hatch.</summary>
    private static Vector3? ShopZone(Scene scene) =>
        Find(scene, "Shop") is { } shop ? shop.Position + new Vector3(0f, 0f, -3f) : null;

    private static void ApproachPoint(Finger finger, WalkingPlayer hero, Vector3? point, float reach)
    {
        if (point is not { } at)
        {
            finger.Lift();
            return;
        }
        var offset = at - hero.Transform.Position;
        offset.Y = 0f;
        if (offset.Length() <= reach)
        {
            finger.Lift();
            return;
        }
        Drag(finger, Vector2.Normalize(new Vector2(offset.X, offset.Z)));
    }

    /// <summary>Holds a drag from the lower middle of the screen along a direction (up is forward).</summary>
    private static void Drag(Finger finger, Vector2 direction)
    {
        if (!finger.IsDown)
        {
            finger.Hold(DragFrom);
            return;
        }
        finger.Move(DragFrom + direction * DragLength);
    }

    private static Transform? Find(Scene scene, string name) =>
        scene.FindAll<Transform>().FirstOrDefault(t => t.SceneObject.Name == name && !t.SceneObject.IsBeingDestroyed);

    private static PracticeTarget? Nearest(Scene scene, WalkingPlayer hero, DamageableTeam team) =>
        scene
            .FindAll<PracticeTarget>()
            .Where(t => t.Damageable?.DamageableTeam == team)
            .OrderBy(t => Vector3.Distance(t.Transform.Position, hero.Transform.Position))
            .FirstOrDefault();
}
