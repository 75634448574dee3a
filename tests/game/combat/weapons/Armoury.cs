using System.Numerics;

namespace Velmora.Game.Tests.Combat.Weapons;

/// <summary>
/// A small headless arena for the weapons: the real weapon records (fresh copies, so no test sees another's
/// upgrades or combo), the catalogue, the hero and practice targets on either side.
/// </summary>
public abstract class Armoury : GameTest
{
    protected static ContentLibrary Content => ContentLibrary.Current;

    protected static MeleeAttack Record(string name) =>
        (MeleeAttack)Content.Load<MeleeAttack>("weapons/" + name).Copy();

    protected static AnimationClip Clip(string name, float length) => new(name, length, false, []);

    /// <summary>The catalogue over the given records, in that order, with its arrow counter, started.</summary>
    protected Velmora.Weapons Catalogue(params Attack[] attacks)
    {
        var template = SceneObject.CreateDetached("Services");
        template.AddComponent<WeaponAttackCount>();
        template.AddComponent<Velmora.Weapons>().With("_attacks", attacks);
        return Component.Instantiate(template).GetComponent<Velmora.Weapons>()!;
    }

    /// <summary>The hero from its template, standing at the origin facing +z.</summary>
    protected static SceneObject Hero() => Component.Instantiate(Content.Load<SceneObject>("characters/hero/hero"));

    protected static Transform Part(SceneObject hero, string path) => hero.Transform.FindPath(path)!;

    /// <summary>The hero's attack system over the catalogue, holding the sword right and the bow left.</summary>
    protected static AttackSystem Arm(SceneObject hero, Velmora.Weapons? weapons, WalkedInZone? zone = null) =>
        new(
            new AttackSystemSettings
            {
                MeleeHolder = Part(hero, "Rig/ArmR/HandR"),
                Holder = Part(hero, "Rig/ArmL/HandL"),
                ShotPivot = Part(hero, "ShotPivot"),
            },
            null,
            hero.GetComponent<Animator>(),
            hero.GetComponent<Animator>()!,
            hero.Transform,
            DamageableTeam.Player,
            weapons,
            zone,
            null
        );

    private protected static ProbeTarget Target(string name, DamageableTeam team, Vector3 at)
    {
        var thing = new SceneObject(name) { Transform = { Position = at } };
        thing.AddComponent<SphereCollider>().Radius = 0.5f;
        thing.AddComponent<Rigidbody>().IsKinematic = true;
        var probe = thing.AddComponent<ProbeTarget>();
        probe.Team = team;
        return probe;
    }

    /// <summary>Runs frames until the condition holds, and fails naming the step after the given game seconds.</summary>
    protected void RunUntil(string step, Func<bool> condition, float seconds = 5f, float delta = 1f / 60f)
    {
        for (var t = 0f; t < seconds; t += delta)
        {
            if (condition())
                return;
            Scene.Tick(delta);
        }
        Assert.True(condition(), "timed out waiting for " + step);
    }
}
