/*
 * Checks how long power-up pickups stay in the world and when the drop table lets them fall.
 * Pickups are copies of the real content templates, dropped at chosen points, and frames then run
 * until they should be gone. The drop table test adds its services to the scene and counts how
 * many drops each request creates.
 */
namespace Velmora.Game.Tests.Combat.Powerups;

public sealed class WorldEffectTests : GameTest
{
    // Sixteen frames a second: every step is exact in binary, so the waits below end on known frames.
    private const float Step = 0.0625f;

    /// <summary>A prize that is no power-up.</summary>
    private sealed class Prize : Dropable { }

    private static WorldEffect Template(string name) =>
        ContentLibrary.Current.Load<WorldEffect>("props/pickups/" + name);

    private static Transform Pivot(float x, float y, float z)
    {
        var pivot = new SceneObject("Pivot").Transform;
        pivot.Position = new Vector3(x, y, z);
        return pivot;
    }

    [Theory]
    [InlineData("mega_bomb")]
    [InlineData("golden_bag")]
    [InlineData("golden_sword")]
    public void A_pickup_lies_on_the_ground_under_its_pivot_for_its_time_and_then_goes(string name)
    {
        var pickup = Component.Instantiate(Template(name));
        pickup.Drop(Pivot(5f, 3f, 7f));
        Assert.Equal(new Vector3(5f, 0f, 7f), pickup.Transform.Position);
        Assert.Equal(22f, pickup.DisappearAfter);

        // 22 s are 352 frames: the pickup is still there one frame before that and gone one frame
        // after.
        Frames(351, Step);
        Assert.True(pickup.Exists());
        Frames(2, Step);
        Assert.False(pickup.Exists());
    }

    [Fact]
    public void A_pickup_dropped_over_the_origin_goes_at_once_and_one_taken_goes_too()
    {
        // The ground point under this pivot is exactly (0, 0, 0), which makes the pickup go at
        // once. Other tests therefore drop away from the origin.
        var overOrigin = Component.Instantiate(Template("golden_bag"));
        overOrigin.Drop(Pivot(0f, 4f, 0f));
        var taken = Component.Instantiate(Template("mega_bomb"));
        // A drop at a point keeps the given height, while a drop at a pivot goes down to height 0.
        taken.Drop(new Vector3(2f, 0.5f, 2f));
        Assert.Equal(new Vector3(2f, 0.5f, 2f), taken.Transform.Position);
        taken.Pickup();
        Frames(1, Step);
        Assert.False(overOrigin.Exists());
        Assert.False(taken.Exists());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_pickup_lying_in_the_level_goes_when_the_level_is_won_or_lost(bool won)
    {
        var pickups = new[] { "mega_bomb", "golden_bag", "golden_sword" }
            .Select(
                (name, i) =>
                {
                    var pickup = Component.Instantiate(Template(name));
                    // The + 1 keeps the first pickup off the origin, where it would vanish without
                    // the level ending.
                    pickup.Drop(new Vector3(i + 1f, 0f, 3f));
                    return pickup;
                }
            )
            .ToArray();
        Frames(1, Step);

        if (won)
            new SceneObject("Victory").AddComponent<UI_Victory>().InvokeOnOpened();
        else
            new SceneObject("Death").AddComponent<UI_Death>().Open(false);
        Frames(1, Step);

        Assert.All(pickups, p => Assert.False(p.Exists()));
        // Only the copies in the level may go; the loaded template must survive for later drops.
        Assert.True(Template("golden_bag").Exists());
    }

    [Fact]
    public void The_drop_table_holds_power_ups_back_on_the_first_level_and_for_its_cooldown_after_any_prize()
    {
        var services = SceneObject.CreateDetached("Services");
        services.AddComponent<Levels>().With("_levels", new[] { "levels/a", "levels/b" });
        services.AddComponent<DropTable>();
        Component.Instantiate(services);
        var table = MonoServices.Get<DropTable>()!;
        var levels = MonoServices.Get<Levels>()!;
        var pivot = Pivot(4f, 1f, 4f);
        var bag = Template("golden_bag");
        var prize = SceneObject.CreateDetached("Prize").AddComponent<Prize>();
        // Counts around a single request, so older pickups that expire between requests do not
        // disturb the result.
        int Dropped(Dropable dropable)
        {
            var before = Scene.FindAll<Dropable>().Count;
            table.DropIfCan(dropable, pivot);
            return Scene.FindAll<Dropable>().Count - before;
        }

        // 40 s is longer than the cooldown of 35 s, so only the first level, index 0, can be
        // holding the bag back.
        Frames(40 * 16, Step);
        Assert.Equal(0, Dropped(bag));
        levels.Index = 1;
        Assert.Equal(1, Dropped(bag));
        Frames(20 * 16, Step);
        Assert.Equal(0, Dropped(bag));
        // Any prize restarts the cooldown, and only power-ups wait for it.
        Assert.Equal(1, Dropped(prize));
        // The prize fell 20 s after the bag, and the wait runs from the prize: refused at 559
        // frames, allowed at 560. The refused request in between does not restart it.
        Frames(35 * 16 - 1, Step);
        Assert.Equal(0, Dropped(bag));
        Frames(1, Step);
        Assert.Equal(1, Dropped(bag));
    }
}
