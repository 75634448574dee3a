/*
 * Places probes with sphere colliders in a scene, ticks it, and then asks a search, a tower's
 * detection or a line-of-sight test what it finds. The searches take their centre and radius from
 * the settings, while the seeker handed to the check supplies the side that is spared. The last
 * test needs no probes and measures one step of a smooth turn.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Combat;

/// <summary>The searches creatures and towers make for what they may hit, and the line-of-sight test.</summary>
public sealed class SensingTests : GameTest
{
    [Fact]
    public void A_search_lists_each_foe_once_and_leaves_out_its_own_side_and_those_that_refuse()
    {
        var seeker = Target("Seeker", DamageableTeam.Player, Vector3.Zero);
        var foe = Target("Foe", DamageableTeam.Enemy, new Vector3(2f, 0f, 0f));
        // A second collider on the same object would bring the foe into an overlap search twice,
        // so the single entry expected below shows that results are counted by entity.
        foe.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f;
        Target("Friend", DamageableTeam.Player, new Vector3(-2f, 0f, 0f));
        Target("Shielded", DamageableTeam.Enemy, new Vector3(0f, 0f, 2f)).Refuses = true;
        // Nine units away with a sphere of 0.5, this enemy's nearest point is 8.5 from the seeker,
        // outside the radius of 4.
        Target("Far", DamageableTeam.Enemy, new Vector3(9f, 0f, 0f));
        Scene.Tick(1f / 60f);
        var checker = new CompositeEntityInRangeChecker<IDamageableProvider>(
            new EntityInRangeCheckerSettings { Transform = seeker.Transform, Radius = 4f }
        );

        Assert.True(checker.Check(seeker, isInsideTown: false));
        Assert.Equal([foe], checker.Entities);
        // A search without a seeker returns false and also empties the previous result, so a
        // caller cannot go on using the foe found before.
        Assert.False(checker.Check(null, false));
        Assert.Empty(checker.Entities);
        Assert.Contains(Discarded, m => m.Contains("Damageable Or Damageable Provider Is Null"));
    }

    [Fact]
    public void The_closest_of_two_at_equal_distance_is_the_later_and_a_tower_never_finds_the_ignored_side()
    {
        // Both enemies stand exactly 3 units from the tower at the origin, so distance cannot
        // decide and only the order in which they are met does.
        var first = Target("First", DamageableTeam.Enemy, new Vector3(3f, 0f, 0f));
        var second = Target("Second", DamageableTeam.Enemy, new Vector3(-3f, 0f, 0f));
        var tower = new SceneObject("Tower");
        var detection = tower.AddComponent<EntityDetection>().With("_team", DamageableTeam.Player);
        Scene.Tick(1f / 60f);

        detection.Check();
        Assert.Same(second, detection.GetClosest(tower.Transform));
        var checker = new CompositeEntityInRangeChecker<IDamageableProvider>(
            new EntityInRangeCheckerSettings { Transform = tower.Transform, Radius = 5f }
        );
        // The hero only lends its team here: the search is centred on the tower, and at 20 units
        // the hero lies outside the radius of 5.
        checker.Check(Target("Hero", DamageableTeam.Player, new Vector3(0f, 0f, -20f)), false);
        Assert.Same(second, checker.GetClosest(Vector3.Zero));

        detection.With("_ignore", DamageableTeam.Enemy).Check();
        Assert.Null(detection.GetClosest(tower.Transform));
        Assert.NotNull(first);
    }

    [Theory]
    [InlineData("land", false, 3f, "Target", true)]
    [InlineData("trigger", true, 3f, "Target", false)]
    [InlineData("land at the start", false, 0f, "Target", false)]
    [InlineData("land before a worker's building", false, 3f, "Worker_Building", false)]
    public void Only_land_that_stands_between_blocks_the_view(
        string wall,
        bool trigger,
        float at,
        string targetName,
        bool blocked
    )
    {
        var from = Target("From", DamageableTeam.Enemy, Vector3.Zero);
        var target = Target(targetName, DamageableTeam.Player, new Vector3(0f, 0f, 8f));
        // The box is 3 high and centred at 1.3, so it spans heights -0.2 to 2.8. Placed at 3, it
        // fills depths 2.8 to 3.2, between the viewer at 0 and the target at 8; placed at 0, it
        // encloses the viewer's own position.
        var block = new SceneObject(wall) { Transform = { Position = new Vector3(0f, 1.3f, at) } };
        var box = block.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 3f, 0.4f);
        box.IsTrigger = trigger;
        block.AddComponent<LandReferencer>();
        Scene.Tick(1f / 60f);

        Assert.Equal(blocked, new InbetweenChecker(from).Blocking(target));
    }

    [Fact]
    public void A_smooth_turn_at_thirty_frames_a_second_turns_at_most_four_and_a_half_degrees()
    {
        var creature = new SceneObject("Creature");
        Scene.Tick(1f / 30f);

        new TransformBasedLooker(creature.Transform).SmoothLookAt(Vector3.UnitX);

        // Turning from +z to +x is 90 degrees about the Y axis, and one call after a tick of 1/30
        // second covers only 4.5 of them.
        Assert.Equal(4.5f, creature.Transform.EulerAngles.Y, 0.01f);
    }

    private ProbeTarget Target(string name, DamageableTeam team, Vector3 at)
    {
        var thing = new SceneObject(name) { Transform = { Position = at } };
        thing.AddComponent<SphereCollider>().Radius = 0.5f;
        var probe = thing.AddComponent<ProbeTarget>();
        probe.Team = team;
        return probe;
    }
}
