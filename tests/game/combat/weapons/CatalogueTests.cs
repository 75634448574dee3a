/*
 * Checks the state that outlives a single fight: which weapons are unlocked and equipped, the
 * arrow count and the hero's health. The tests change it through the catalogue or a component,
 * then read the text in Preferences or build a new instance after MonoServices.Restart to see what
 * was kept. The saved health has no direct link to the catalogue in its constructor, yet its
 * maximum follows the equipped sword.
 */
namespace Velmora.Game.Tests.Combat.Weapons;

/// <summary>The weapons catalogue, the arrow counter and the health that a sword adds to.</summary>
public sealed class CatalogueTests : Armoury
{
    private readonly MeleeAttack _steel = Record("sword_steel");
    private readonly MeleeAttack _oak = Record("bow_oak");
    private readonly MeleeAttack _ember = Record("sword_ember");
    private readonly MeleeAttack _frost = Record("bow_frost");

    private Velmora.Weapons Start()
    {
        // The order fixes the first-run state: steel and oak come out unlocked and equipped, while
        // ember and frost stay locked.
        var weapons = Catalogue(_steel, _oak, _ember, _frost);

        return weapons;
    }

    private static (bool, bool, bool) Flags(Weapon weapon) => (weapon.Unlocked, weapon.Equipped, weapon.Notification);

    [Fact]
    public void A_first_run_starts_with_the_first_sword_and_bow_and_an_equip_keeps_one_of_each_kind_and_is_kept()
    {
        var weapons = Start();
        Assert.Equal(
            [(true, true, false), (true, true, false), (false, false, false), (false, false, false)],
            weapons.Usables.Select(Flags)
        );

        var ember = weapons.GetSpecific(_ember)!;
        var equipped = new List<(Attack, bool)>();
        // The listener also notes whether steel is still equipped at that moment, which pins down
        // the order of events within a swap.
        weapons.OnEquipped += weapon => equipped.Add((weapon.Attack, weapons.GetSpecific(_steel)!.Equipped));
        // The sword is still locked, so this call changes nothing and raises no event; Unlock has
        // to come first.
        ember.Equip();
        Assert.Empty(equipped);

        weapons.Unlock(_ember);
        // Unlocking sets the notification but does not equip. Equipping then clears the
        // notification.
        Assert.Equal((true, false, true), Flags(ember));
        ember.Equip();
        // Listeners see the new sword before the old one comes off.
        Assert.Equal([(_ember, true)], equipped);
        Assert.Equal((_ember, _oak), (weapons.EquippedMelee!.Attack, weapons.EquippedBow!.Attack));
        Assert.Equal(
            "{\"Equipped\":false,\"Unlocked\":true,\"Notification\":false}",
            Preferences.GetString("Steel_Sword_Common_PocoWeaponData", "")
        );

        // Restarting the services and building a second catalogue stands for a new run, in which
        // the equipped pair has to come back from Preferences.
        MonoServices.Restart();
        var again = Catalogue(_steel, _oak, _ember, _frost);

        Assert.Equal([false, true, true, false], again.Usables.Select(w => w.Equipped));
    }

    [Fact]
    public void Unlocking_announces_even_an_unlocked_weapon_and_the_locked_ones_are_offered_two_at_a_time()
    {
        var weapons = Start();
        var unlocked = 0;
        weapons.OnUnlocked += () => unlocked++;
        Assert.Equal([_ember, _frost], weapons.Get2NotUnlockedWeaponAttacks());

        weapons.Unlock(_steel);
        weapons.Unlock(_ember);
        // This is another copy of the steel record and not the one in the catalogue, so it is not
        // recognised and raises nothing. The two announcements counted below come from steel,
        // already unlocked, and from ember.
        weapons.Unlock(Record("sword_steel"));

        Assert.Equal(2, unlocked);
        Assert.False(weapons.GetSpecific(_steel)!.Notification);
        Assert.Equal([_frost], weapons.Get2NotUnlockedWeaponAttacks());
        Assert.True(weapons.AnyNotification);
        weapons.UnlockAll();
        // UnlockAll adds one announcement, from 2 to 3, with frost the only weapon still locked.
        Assert.Equal((3, 4, 4), (unlocked, weapons.UnlockedCount(), weapons.TotalCount));
    }

    [Fact]
    public void The_catalogue_relays_every_attack_s_purchase_and_upgrade_and_lets_go_when_disposed()
    {
        var weapons = Start();
        var (purchased, upgraded) = (0, new List<Attack>());
        weapons.OnPurchasedUpgrade += () => purchased++;
        weapons.OnUpgraded += upgraded.Add;

        _frost.Purchase();
        _frost.LevelUp();
        weapons.Dispose();
        // After disposal the catalogue no longer listens to the record, so this second level-up
        // must not add to the list.
        _frost.LevelUp();

        Assert.Equal((1, 1), (purchased, upgraded.Count));
        Assert.Same(_frost, upgraded[0]);
    }

    [Fact]
    public void The_arrow_counter_keeps_its_count_and_reports_it_for_the_level()
    {
        var count = new SceneObject("Counter").AddComponent<WeaponAttackCount>();
        count.Increment();
        count.Increment();
        Assert.Equal(2, Preferences.GetInt("Weapon_Attack_Count_Data", 0));

        MonoServices.Restart();
        Assert.Equal(2, new SceneObject("Again").AddComponent<WeaponAttackCount>().Count);
        count.Restart();
        // The default of -1 tells a stored zero from a missing key, so this proves that Restart
        // writes the zero.
        Assert.Equal(0, Preferences.GetInt("Weapon_Attack_Count_Data", -1));
    }

    [Fact]
    public void A_saved_health_counts_the_equipped_sword_s_health_perk_without_storing_it()
    {
        var weapons = Start();
        var health = new SaveableEntityHealth(new HealthSettings { Starting = 100f, Maximum = 100f }, "Hero");
        Assert.False(Preferences.HasKey("Hero_Health"));

        weapons.Unlock(_ember);
        weapons.GetSpecific(_ember)!.Equip();
        // The ember sword's perk lifts the maximum from 100 to 120, and the 500 asked for is cut
        // to that. The saved maximum stays 100; storing 120 would let the perk be added again on
        // the next load.
        health.Current = 500f;

        Assert.Equal((120f, 120f), (health.Maximum, health.Current));
        Assert.Equal("{\"Current\":120,\"Maximum\":100}", Preferences.GetString("Hero_Health", ""));
        weapons.GetSpecific(_steel)!.Equip();
        Assert.Equal(100f, health.Maximum);
        // Current stood at 120 before the swap, yet the share reads 1 and not 1.2 once the maximum
        // is back at 100.
        Assert.Equal(1f, health.Percentage);
    }
}
