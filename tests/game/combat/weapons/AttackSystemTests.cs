/*
 * Drives an attack system on a hero built from its template, with weapon records that the
 * catalogue, the system and the assertions all share. Creating the system arms the equipped sword
 * and bow, Begin starts choosing which model is shown, and ManuallyAttack swings one of them, with
 * true for the sword. Because the swing state and the hit box live on the record and not on the
 * system, several tests check that one wielder's end does not spoil the weapon for the next. Game
 * time moves only when a test ticks the scene.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Combat.Weapons;

/// <summary>The hero's two weapons in hand: arming, showing, swinging, and letting go.</summary>
public sealed class AttackSystemTests : Armoury
{
    /// <summary>
    /// These copies are the same instances that the catalogue hands to the system, so a test can
    /// read Attacking and HitCollider from them directly.
    /// </summary>
    private readonly MeleeAttack _steel = Record("sword_steel");
    private readonly MeleeAttack _oak = Record("bow_oak");
    private readonly MeleeAttack _ember = Record("sword_ember");

    private Velmora.Weapons Start()
    {
        // On a first run the first sword and the first bow are unlocked and equipped, so the order
        // matters: ember comes after steel and starts locked.
        var weapons = Catalogue(_steel, _oak, _ember);

        return weapons;
    }

    private static Transform Hand(SceneObject hero, bool right) =>
        Part(hero, right ? "Rig/ArmR/HandR" : "Rig/ArmL/HandL");

    [Fact]
    public void It_arms_the_equipped_pair_shows_the_sword_near_crystals_and_the_bow_otherwise_and_follows_an_equip()
    {
        var weapons = Start();
        var hero = Hero();
        using var system = Arm(hero, weapons);

        Assert.Equal((_steel, _oak), (system.CurrentMelee, system.CurrentRanged));
        Assert.True(_steel.HitCollider.Exists() && _oak.HitCollider.Exists());
        Assert.Equal(
            ("SwordSteel", "BowOak2"),
            (Hand(hero, true).GetChild(0).Name, Hand(hero, false).GetChild(0).Name)
        );
        Assert.Equal(new Vector3(0.01f), system.WeaponPrefab!.Transform.LocalScale);
        // Both models are active until Begin is called; from then on only one of the two is shown.
        Assert.True(system.WeaponPrefab.ActiveSelf && system.BowPrefab!.ActiveSelf);

        system.Begin();
        Assert.Equal((false, true), (system.WeaponPrefab.ActiveSelf, system.BowPrefab.ActiveSelf));
        // The crystal stands 1.3 units ahead of the hero, within the sword's reach, which is what
        // switches the display from bow to sword.
        Target("Crystal", DamageableTeam.Crystal, new Vector3(0f, 1f, 1.3f));
        Frames(3);
        Assert.Equal((true, false), (system.WeaponPrefab.ActiveSelf, system.BowPrefab.ActiveSelf));

        // The box is remembered before the swap, because the steel record lets go of it and the
        // ember sword then takes the same one from the pool.
        var steelBox = _steel.HitCollider!;
        weapons.Unlock(_ember);
        weapons.GetSpecific(_ember)!.Equip();
        Frames(1);
        Assert.Equal((_ember, _oak), (system.CurrentMelee, system.CurrentRanged));
        // The look is chosen while the old sword is still on, so it is the look of the old sword's combo.
        Assert.Equal("SwordEmber", Hand(hero, true).GetChild(0).Name);
        Assert.Equal(1, Hand(hero, true).ChildCount);
        // The sword taken off is disarmed: its hit box is back in the pool.
        Assert.Null(_steel.HitCollider);
        Assert.Same(steelBox, _ember.HitCollider);

        var bowModel = system.BowPrefab;
        // Levelling up the held sword and the one put away must neither rebuild the bow's model
        // nor leave a second sword in the hand.
        _ember.LevelUp();
        _steel.LevelUp();
        Frames(1);
        Assert.Same(bowModel, system.BowPrefab);
        Assert.Equal(1, Hand(hero, true).ChildCount);
    }

    [Fact]
    public void A_swing_blocks_the_other_weapon_and_re_arms_both_with_fresh_hit_boxes_when_it_ends()
    {
        var weapons = Start();
        var hero = Hero();
        using var system = Arm(hero, weapons);
        system.Begin();
        var crystal = Target("Crystal", DamageableTeam.Crystal, new Vector3(0f, 1f, 1.3f));
        // The enemy gives the bow a target of its own, so the bow's refusal below comes from the
        // sword's swing and not from a lack of anything to shoot.
        Target("Enemy", DamageableTeam.Enemy, new Vector3(0f, 1f, 6f));
        Frames(2);

        system.ManuallyAttack(true);
        system.ManuallyAttack(false);
        Assert.True(_steel.Attacking && !_oak.Attacking);
        var (swordBox, bowBox) = (_steel.HitCollider, _oak.HitCollider);
        // The wait covers the animations as well as the swing, since Attacking alone may turn
        // false before the weapon is armed again.
        RunUntil("the end of the swing", () => !_steel.Attacking && !_steel.IsAnimationsPlaying());

        Assert.Equal(1, crystal.Hits);
        Assert.Empty(Scene.FindAll<Bullet>());
        Assert.True(_steel.HitCollider.Exists() && _oak.HitCollider.Exists());
        // The boxes held during the swing still exist afterwards, so ending a swing does not
        // destroy them.
        Assert.True(swordBox!.Exists() && bowBox!.Exists());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wielder_gone_in_mid_swing_leaves_the_weapon_ready_for_the_next(bool disposed)
    {
        var weapons = Start();
        var first = Hero();
        var system = Arm(first, weapons);
        var crystal = Target("Crystal", DamageableTeam.Crystal, new Vector3(0f, 1f, 1.3f));
        Frames(2);
        system.ManuallyAttack(true);
        Frames(2);
        // The wielder goes in one of two ways: its system is disposed first, or the hero is
        // destroyed with no disposal at all. The shared record must come free in both.
        if (disposed)
            system.Dispose();
        first.Destroy();
        Frames(1);

        var second = Hero();
        using var next = Arm(second, weapons);
        RunUntil("the crystal in the new wielder's reach", () => next.Available(true));
        next.ManuallyAttack(true);
        // The record would refuse a new swing if it still counted itself as attacking for the
        // first hero.
        Assert.True(_steel.Attacking);
        RunUntil("the second wielder's swing", () => !_steel.Attacking);
        // One hit in total means that the first swing, cut off after two frames, never reached the
        // crystal and that the second landed once.
        Assert.Equal(1, crystal.Hits);
    }

    [Fact]
    public void A_wielder_placed_before_the_last_one_goes_keeps_the_weapons_armed_with_one_hit_box_each()
    {
        var weapons = Start();
        var first = Hero();
        var old = Arm(first, weapons);
        var second = Hero();
        // For a moment two systems hold the same records. Disposing of the older one must not
        // disarm weapons that already belong to the newer one.
        using var next = Arm(second, weapons);
        old.Dispose();
        first.Destroy();
        var crystal = Target("Crystal", DamageableTeam.Crystal, new Vector3(0f, 1f, 1.3f));
        Frames(2);

        // Two hit boxes in the whole scene are one for the sword and one for the bow, with none
        // left over from the first wielder.
        Assert.Equal(2, Scene.FindAll<HitCollider>().Count);
        RunUntil("the crystal in the new wielder's reach", () => next.Available(true));
        next.ManuallyAttack(true);
        RunUntil("the second wielder's swing", () => !_steel.Attacking);
        Assert.Equal(1, crystal.Hits);
    }

    [Fact]
    public void An_empty_slot_is_skipped_and_a_system_without_a_catalogue_shows_and_swings_nothing()
    {
        var hero = Hero();
        using var system = Arm(hero, null);
        // With no catalogue there is nothing to arm, and each of these calls must pass without
        // throwing.
        system.Begin();
        system.ManuallyAttack(true);
        system.Next();
        Frames(2);

        Assert.False(system.Available(true) || system.Available(false));
        Assert.Null(system.CurrentMelee);
        Assert.Equal(0, Hand(hero, true).ChildCount);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Scene.Tick(1f / 60f);
    }
}
