/*
 * Follows a weapon pickup from its drop, through the label shown when the player comes near, to
 * the press that unlocks its weapon, and then checks at which level the drop table spawns one.
 * Both tests rely on the services and camera of the base class, and the second adds a detached
 * object with its own levels and table.
 */
namespace Velmora.Game.Tests.UI.Combat.Weapons;

/// <summary>The weapon prize from its content, and the drop table that hands it out.</summary>
public sealed class WorldWeaponTests : WeaponWindows
{
    private static UI_WorldWeapon Prize => Content.Load<UI_WorldWeapon>("props/pickups/weapon");

    [Fact]
    public void The_prize_lies_on_the_ground_names_its_weapon_in_its_sensor_and_a_press_makes_it_the_player_s()
    {
        SpawnPlayer();
        var pivot = new SceneObject("Pivot").Transform;
        pivot.Position = new Vector3(2f, 3f, 6f);
        var prize = Component.Instantiate(Prize);
        prize.Drop(pivot);
        Frames(1);
        // The pickup takes X and Z from the pivot but lies at height 0, not at the pivot's 3.
        Assert.Equal(new Vector3(2f, 0f, 6f), prize.Transform.Position);
        Assert.False(Shows("WEAPON"));

        WalkTo(2f, 6f);
        Assert.True(Shows("GET Ember\nWEAPON"));
        WalkAway();
        Assert.False(Shows("WEAPON"));
        WalkTo(2.5f, 6f);
        Tap("TAKE");

        Assert.False(prize.Exists());
        Assert.True(Of(Ember).Unlocked);
        // Taking the pickup unlocks the weapon without putting it on.
        Assert.False(Of(Ember).Equipped);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_drop_table_gives_weapons_only_after_the_first_level(int level, int dropped)
    {
        var services = SceneObject.CreateDetached("Table");
        services.AddComponent<Levels>().With("_levels", new[] { "levels/a", "levels/b" });
        services.AddComponent<DropTable>();
        Component.Instantiate(services);
        // The index counts from zero, so 0 is the first level and drops nothing, while 1 drops one
        // pickup.
        MonoServices.Get<Levels>()!.Index = level;

        MonoServices.Get<DropTable>()!.DropIfCan(Prize, new SceneObject("Pivot").Transform);

        Assert.Equal(dropped, Scene.FindAll<UI_WorldWeapon>().Count);
    }
}
