/*
 * Checks the timed power-ups a player can hold: how long each lasts, what it does meanwhile, and
 * how upgrades and use counts are kept in preferences. Effects are added to a list that a player
 * component ticks once a frame, so running frames is what makes them expire. A recording analytics
 * device notes each activation. Upgrades are tested by reading the stored record and, for the bag
 * and the bomb, by building a second effect from the same settings.
 */
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.Combat.Powerups;

public sealed class PowerupEffectTests : GameTest
{
    // Sixteen frames a second: every step is exact in binary, so the timers below are exact too.
    private const float Step = 0.0625f;

    /// <summary>The player's effect list, ticked once a frame as its owner would.</summary>
    private sealed class Player : Component
    {
        public Velmora.Effects Effects = new();

        protected override void Frame() => Effects.Tick();
    }

    private readonly RecordingAnalytics _analytics = new();
    private readonly Velmora.Effects _effects;

    public PowerupEffectTests()
    {
        // The recorder is in place before the component that reports events is created.
        Devices.Analytics = _analytics;
        new SceneObject("Services").AddComponent<GameAnalyticsEvents>();
        _effects = new SceneObject("Player").AddComponent<Player>().Effects;
    }

    public override void Dispose()
    {
        // The device is static and would otherwise carry this test's recorder into the next one.
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    private static string Stored(string key) => Preferences.GetString(key, "");

    [Fact]
    public void The_golden_bag_keeps_its_upgrades_and_lasts_its_duration_from_every_start()
    {
        var settings = new GoldenBagEffectSettings { Duration = 10f, Multiplier = 2f };
        var bag = new GoldenBagEffect(_effects, settings);
        Assert.Equal(2f, bag.Multiplier);
        Assert.Equal("", Stored("Player_Golden_Bag_Effect_Data"));
        bag.IncreaseMultiplier(0.5f);
        Assert.Equal("""{"Duration":10,"Multiplier":2.5}""", Stored("Player_Golden_Bag_Effect_Data"));
        // The settings still say 2, so the 2.5 can only come from the stored record: settings
        // serve until an upgrade has been saved.
        Assert.Equal(2.5f, new GoldenBagEffect(new Velmora.Effects(), settings).Multiplier);

        Assert.True(_effects.ShouldLimitSpace());
        _effects.Add(bag);
        Frames(64, Step);
        // Taken again four seconds in: the ten seconds start over.
        _effects.Add(bag);
        // 64 frames were 4 s, and these 159 are 9.9375 s. Without the restart the bag would have
        // ended after 96 of them; with it, the 160th frame completes the 10 s.
        Frames(159, Step);
        Assert.True(_effects.Contains(typeof(GoldenBagEffect)));
        Assert.False(_effects.ShouldLimitSpace());
        Frames(1, Step);
        Assert.False(_effects.Contains(typeof(GoldenBagEffect)));
        Assert.True(_effects.ShouldLimitSpace());
        Assert.Equal(["Effect_Golden_Bag_Activated", "Effect_Golden_Bag_Activated"], _analytics.Events);
    }

    [Fact]
    public void The_mega_bomb_blasts_at_its_drop_point_after_its_fuse_with_its_upgraded_reach_and_leaves_after()
    {
        // A detached template is not in the scene, so the search for a Bomb further down finds the
        // copy that was placed.
        var template = SceneObject.CreateDetached("Bomb").AddComponent<Bomb>();
        var settings = new MegaBombEffectSettings
        {
            Duration = 3f,
            Damage = 20f,
            Radius = 2f,
        };
        var bomb = new MegaBombEffect(_effects, template, settings);
        bomb.IncreaseDamage(5f);
        bomb.IncreaseRadius(1f);
        Assert.Equal("""{"Duration":3,"Damage":25,"Radius":3}""", Stored("Player_Mega_Bomb_Effect_Data"));
        Assert.Equal(3f, new MegaBombEffect(new Velmora.Effects(), template, settings).Radius);
        // Two and a half units from the drop point: within the upgraded reach only.
        var target = new SceneObject("Target").AddComponent<ProbeTarget>();
        target.SceneObject.AddComponent<SphereCollider>().Radius = 0.2f;
        // The target's sphere of 0.2 brings its nearest point to 2.3 units, outside the base
        // radius of 2 and inside the upgraded 3.
        target.Transform.Position = new Vector3(6.5f, 0f, 4f);

        // The drop point has to be set before the effect is added, because adding it places the
        // bomb there at once.
        bomb.UpdatePosition(new Vector3(4f, 0f, 4f));
        _effects.Add(bomb);
        Assert.False(_effects.ShouldLimitSpace());
        Assert.Equal(new Vector3(4f, 0f, 4f), Scene.FindFirst<Bomb>()!.Transform.Position);
        // The fuse of 3 s is 48 frames. At 47 nothing is hit, by 49 the blast has landed once, and
        // the effect leaves the list one frame later.
        Frames(47, Step);
        Assert.Equal(0, target.Hits);
        Frames(2, Step);
        Assert.Equal(1, target.Hits);
        Assert.True(_effects.Contains(typeof(MegaBombEffect)));
        Frames(1, Step);
        Assert.False(_effects.Contains(typeof(MegaBombEffect)));
    }

    [Fact]
    public void The_golden_sword_glows_for_its_duration_and_keeps_its_upgrades_in_the_bomb_shaped_record()
    {
        var holder = new SceneObject("Glow");
        var explosion = new SceneObject("Explosion").AddComponent<ParticleSystem>();
        var other = new SceneObject("Other").AddComponent<ParticleSystem>();
        var glow = holder
            .AddComponent<GoldenSwordEffectScaleVisualization>()
            .With("_explosion", explosion)
            .With("_other", other);
        var sword = new GoldenSwordEffect(
            _effects,
            glow,
            new GoldenSwordEffectSettings
            {
                Duration = 2f,
                Damage = 7f,
                Radius = 1.5f,
            }
        );
        // 2 + 1 = 3 s, so the glow must last 47 frames and stop with the 48th. The radius is not
        // upgraded but is stored along with the rest.
        sword.IncreaseDuration(1f);
        sword.IncreaseDamage(3f);
        Assert.Equal("""{"Duration":3,"Damage":10,"Radius":1.5}""", Stored("Player_Golden_Sword_Effect_Data"));

        _effects.Add(sword);
        Assert.True(explosion.IsEmitting);
        Assert.True(other.IsEmitting);
        Assert.False(_effects.ShouldLimitSpace());
        Frames(47, Step);
        Assert.True(_effects.Contains(typeof(GoldenSwordEffect)));
        Frames(1, Step);
        Assert.False(_effects.Contains(typeof(GoldenSwordEffect)));
        Assert.False(explosion.IsEmitting);
        Assert.False(other.IsEmitting);
        Assert.Equal(["Effect_Golden_Sword_Activated"], _analytics.Events);
    }

    [Fact]
    public void An_effect_kind_gives_its_first_takes_free_and_keeps_its_count_across_loads()
    {
        var kind = ContentLibrary.Current.Load<EffectType>("effects/types/golden_bag");
        kind.Initialize();
        var free = new List<bool>();
        // Read before the take is counted: the counts 0 and 1 are free, and 2 is not.
        for (var i = 0; i < 3; i++)
        {
            free.Add(kind.ShouldBeFree);
            kind.Increment();
        }
        Assert.Equal([true, true, false], free);
        Assert.Equal(3, Preferences.GetInt("Golden_Bag_Usage", 0));

        // The value is changed behind the kind's back, so Used can only become 1 if Initialize
        // reads the preferences again.
        Preferences.SetInt("Golden_Bag_Usage", 1);
        kind.Initialize();
        Assert.Equal(1, kind.Used);
        kind.Restart();
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("Golden_Bag_Usage", -1));
        Assert.True(kind.ShouldBeFree);
    }
}
