/*
 * Checks how unlock progress passes from one tower kind to the next and what is kept of it in
 * Preferences. Kind makes a type and Start brings up a service for a list of them.
 * GetLockedByOrder is more than a getter: a call adds a point to the first locked kind, so the
 * number of calls decides every later result, those inside assertions included.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The tower kinds' unlock progress and its stored record.</summary>
public sealed class TowersTests : GameTest
{
    private static TowerType Kind(string name, int required, bool atStart = false) =>
        new TowerType().With("_name", name).With("_required", required).With("_unlockedAtStart", atStart);

    private static Towers Start(params TowerType[] kinds)
    {
        // The kinds are set on a detached template, so the instantiated service has them from its
        // start.
        var template = SceneObject.CreateDetached("Towers");
        template.AddComponent<Towers>().With("_types", kinds);
        return Component.Instantiate(template).GetComponent<Towers>()!;
    }

    [Fact]
    public void Progress_is_handed_out_in_kind_order_and_unlocks_a_kind_once_it_reaches_its_requirement()
    {
        var first = Kind("Archer", 1, atStart: true);
        var second = Kind("Knights", 3);
        var third = Kind("Cannon", 2);
        var towers = Start(first, second, third);
        Assert.True(towers.IsUnlocked(first));
        Assert.Same(first, towers.GetLastUnlocked()!.Type);

        // Each step reads its record before the next call moves the progress on, and ToList runs
        // the three calls here.
        var steps = Enumerable
            .Range(0, 3)
            .Select(_ => towers.GetLockedByOrder()!)
            .Select(t => (t.Type.Name, t.Previous, t.Current))
            .ToList();
        Assert.Equal([("Knights", 0, 1), ("Knights", 1, 2), ("Knights", 2, 3)], steps);
        Assert.True(towers.IsUnlocked(second));
        Assert.Same(third, towers.GetLockedByOrder()!.Type);
        Assert.Equal("""{"Unlocked":true,"Current":3,"Previous":2}""", Preferences.GetString("Knights_Data"));

        // Cannon got its first point of two in the check above; this one unlocks it, which leaves
        // no locked kind.
        towers.GetLockedByOrder();
        Assert.Null(towers.GetLockedByOrder());
        Assert.Same(third, towers.GetLastUnlocked()!.Type);
    }

    [Fact]
    public void The_stored_record_outlives_the_service_and_the_authored_start_value()
    {
        var kind = Kind("Knights", 2);
        // Saves one point of the two needed.
        Start(kind).GetLockedByOrder();
        MonoServices.Restart();

        // A kind now authored as unlocked at start keeps its saved progress, but its unlock counts as shown.
        var again = Start(Kind("Knights", 2, atStart: true));
        Assert.False(again.IsUnlocked(kind));
        var record = again.GetLockedByOrder()!;
        // The new point goes on from the saved 1, and 2 meets the requirement.
        Assert.Equal((1, 2, true), (record.Previous, record.Current, record.Unlocked));
        Assert.True(again.IsAnimated(record.Type));
    }

    [Fact]
    public void Unlock_all_adds_a_hundred_to_every_kind_and_kinds_of_one_name_share_a_record()
    {
        var open = Kind("Archer", 1, atStart: true);
        var far = Kind("Far", 150);
        var twin = Kind("Far", 150);
        var towers = Start(open, far, twin);

        towers.UnlockAll();

        Assert.Equal(100, towers.GetLastUnlocked()!.Current);
        Assert.False(towers.IsUnlocked(far));
        // The second record of the same name read the store before the first saved, so its 100 overwrote them both.
        Assert.Equal("""{"Unlocked":false,"Current":100,"Previous":0}""", Preferences.GetString("Far_Data"));
        // A second hundred takes the kinds from 100 past their requirement of 150.
        towers.UnlockAll();
        Assert.True(towers.IsUnlocked(far) && towers.IsUnlocked(twin));

        // The service was not given this kind, so neither its requirement of 0 nor its start flag
        // makes it count as unlocked.
        var stranger = Kind("Stranger", 0, atStart: true);
        Assert.False(towers.IsUnlocked(stranger) || towers.IsAnimated(stranger) || towers.Exists(stranger));
        Assert.True(towers.Exists(far));
    }

    [Fact]
    public void A_kind_finds_what_it_evolves_from()
    {
        var towers = Start(Defence.Archer, Defence.Cannon, Defence.Knights);

        Assert.Same(Defence.Archer, towers.GetTowerEvolvedFrom(Defence.Cannon)!.Type);
        Assert.Null(towers.GetTowerEvolvedFrom(Defence.Archer));
    }
}
