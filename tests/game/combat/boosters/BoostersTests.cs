/*
 * Exercises the booster service: when it offers boosters, which ones count as active and for how
 * long, and what particles and magnet do meanwhile. Service builds the scene parts, and the tests
 * then drive time with Frames at sixty a second. Offers are read from the boosters window, while
 * rewards are handed straight to the service with Assign or AssignAll, so the two paths are tested
 * apart. The booster assets are loaded once and shared by the tests, so they must not be altered.
 */
namespace Velmora.Game.Tests.Combat.Boosters;

public sealed class BoostersTests : GameTest
{
    private static ContentLibrary Content => ContentLibrary.Current;

    private static readonly SpeedBooster Speed = Content.Load<SpeedBooster>("boosters/speed");
    private static readonly MagnetBooster Magnet = Content.Load<MagnetBooster>("boosters/magnet");
    private static readonly EnergyBooster Energy = Content.Load<EnergyBooster>("boosters/energy");

    /// <summary>
    /// The windows manager and the boosters window are put in place before the service itself. The
    /// delay is set to 2 s here, which the frame counts of the offer tests rely on.
    /// </summary>
    private Velmora.Boosters Service(params Booster[] offered)
    {
        var services = new SceneObject("Services");
        services.AddComponent<WindowsManager>();
        Component.Instantiate(Content.Load<SceneObject>("ui/boosters"));
        return services.AddComponent<Velmora.Boosters>().With("_boosters", offered).With("_delay", 2f);
    }

    /// <summary>
    /// Finds the window through MonoServices, so it may be read only after Service has instantiated
    /// it.
    /// </summary>
    private bool Offered => MonoServices.Get<UI_Boosters>()!.IsAnythingEnabled();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offers_wait_for_the_first_begin_which_is_kept_for_later_starts(bool begunBefore)
    {
        // The flag has to be stored before the service is made, to stand for an earlier start of
        // the game.
        if (begunBefore)
            Preferences.SetInt("Boosters_Enabled_Once", 1);
        var boosters = Service(Speed, Magnet);
        if (!begunBefore)
        {
            Frames(300);
            Assert.False(Offered);
            boosters.Begin();
            Assert.Equal(1, Preferences.GetInt("Boosters_Enabled_Once", 0));
        }

        // 114 frames are 1.9 s and the next 12 make 2.1 s, so the offer falls between them, around
        // the 2 s delay.
        Frames(114);
        Assert.False(Offered);
        Frames(12);
        Assert.True(Offered);
    }

    [Fact]
    public void An_empty_list_makes_no_offer()
    {
        Service().Begin();
        Frames(600);
        Assert.False(Offered);
    }

    [Fact]
    public void The_active_set_matches_exact_kinds_and_a_new_reward_replaces_it_and_its_time()
    {
        var boosters = Service();
        boosters.Assign(Magnet);
        Assert.True(boosters.Available<MagnetBooster>());
        Assert.False(boosters.Available<SpeedBooster>());
        Assert.Null(boosters.Get<SpeedBooster>());
        // The boosted speed comes from the asset itself, even while the speed booster is not
        // active.
        Assert.Equal(8f, Speed.GetBoostedSpeed(5f));

        Frames(20 * 60);
        boosters.Assign(Energy);
        Assert.False(boosters.Available<MagnetBooster>());
        // 59 s after energy was assigned it still runs, and 62 more frames pass its 60 s. The 20 s
        // spent on the magnet do not count against it.
        Frames(59 * 60);
        Assert.Same(Energy, boosters.Get<EnergyBooster>());
        Frames(62);
        Assert.False(boosters.AnyAvailable());

        boosters.AssignAll([Speed, Energy]);
        Assert.True(boosters.Available<SpeedBooster>() && boosters.Available<EnergyBooster>());
        // Energy alone lasts 60 s, yet here both are gone after 30 s: boosters assigned together
        // share one time.
        Frames(30 * 60 + 2);
        Assert.False(boosters.AnyAvailable());
    }

    [Fact]
    public void The_particles_play_while_any_booster_is_active_and_the_magnet_pulls_over_the_ground()
    {
        var boosters = Service();
        var particles = new SceneObject("Sparkle").AddComponent<ParticleSystem>();
        particles.SceneObject.AddComponent<BoosterBasedParticles>().With("_particles", particles);
        var far = new SceneObject("Far").Transform;
        // Steps of 12 / 60 = 0.2 leave 0.15 after fifty of them, less than a full step, which puts
        // the stop at the magnet to the test.
        far.Position = new Vector3(10.15f, 2f, 0f);
        var near = new SceneObject("Near").Transform;
        near.Position = new Vector3(0.05f, 0f, 0.05f);
        var above = new SceneObject("Above").Transform;
        above.Position = new Vector3(0f, 5f, 0f);
        new SceneObject("Magnet")
            .AddComponent<Velmora.Magnet>()
            .With("_attractables", new List<Transform?> { far, near, above });

        Frames(10);
        Assert.Equal(new Vector3(10.15f, 2f, 0f), far.Position);
        Assert.False(particles.IsPlaying);

        boosters.Assign(Magnet);
        Frames(30);
        Assert.True(particles.IsPlaying);
        Assert.Equal(10.15f - 12f * 0.5f, far.Position.X, 3);
        Assert.Equal(2f, far.Position.Y);
        // Near is about 0.07 from the magnet and Above has no distance over the ground at all;
        // neither may be moved.
        Assert.Equal(new Vector3(0.05f, 0f, 0.05f), near.Position);
        Assert.Equal(new Vector3(0f, 5f, 0f), above.Position);

        boosters.StopDurationCo();
        boosters.Assign(Speed);
        Frames(1);
        // Speed has replaced the magnet, so the pull stops at 4.15, while the particles play on
        // for any booster.
        Assert.Equal(4.15f, far.Position.X, 3);
        Assert.True(particles.IsPlaying);

        // Pulled all the way, it stays on the magnet instead of swinging past it.
        boosters.Assign(Magnet);
        Frames(30);
        Assert.Equal(0f, far.Position.X, 3);
    }
}
