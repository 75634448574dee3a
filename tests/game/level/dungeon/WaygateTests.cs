/*
 * Builds gates from code and sends one truck between them. The constructor sets the level index to
 * 1, because gates do nothing on the first level, and registers the truck as the player to be
 * moved. Gate makes a single gate, and Pair links two in both directions, the town end at x = -20
 * and the far end at x = 20. Tests then call Entered or move the truck into a zone, step frames,
 * and read Ground, the fader's alpha, the looks and the stored link flag.
 */
using System.Numerics;
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.Level.Dungeon;

/// <summary>Waygates: the trip between a pair, their look by level, the portal kind, and unlinking.</summary>
public sealed class WaygateTests : GameTest
{
    /// <summary>
    /// Holds 1 once a far gate is linked and 0 after a level change. The tests read it with a
    /// default of -1, so a missing entry is not mistaken for 0.
    /// </summary>
    private const string LinkedKey = "Non_Town_Waygate";

    private readonly RecordingAnalytics _analytics = new();
    private readonly Levels _levels;
    private readonly Truck _player;
    private readonly Image _cover;

    public WaygateTests()
    {
        Devices.Analytics = _analytics;
        var services = SceneObject.CreateDetached("Services");
        services.AddComponent<Levels>().With("_levels", new[] { "first", "second", "third" });
        services.AddComponent<GameAnalyticsEvents>();
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<DefaultCamera>();
        _levels = Component.Instantiate(services).GetComponent<Levels>()!;
        _levels.Index = 1;
        _cover = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/fader"))
            .GetComponentInChildren<Image>()!;
        _player = Component.Instantiate(ContentLibrary.Current.Load<Truck>("vehicles/truck"));
        MonoServices.Get<SpawnedPlayer>()!.Player = _player;
    }

    public override void Dispose()
    {
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 at = default)
    {
        var child = SceneObject.CreateDetached(name);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = at;
        return child;
    }

    /// <summary>A gate with its look, a button, one zone before it for button and portal alike, and an arrival point in that zone.</summary>
    private static Waygate Gate(Vector3 at, bool town = false, bool useButton = true)
    {
        var root = SceneObject.CreateDetached(town ? "Town" : "Gate");
        var look = Child(root, "Look");
        var on = Child(look, "On");
        on.SetActive(false);
        var off = Child(look, "Off");
        var buttonRoot = Child(root, "ButtonRoot");
        var zone = Child(root, "Zone", new Vector3(0f, 1f, -2f));
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 2f, 3f);
        var detection = zone.AddComponent<PlayerDetection>();
        root.AddComponent<Waygate>()
            .With("_visuals", look)
            .With("_activeObject", on)
            .With("_inactiveObject", off)
            .With("_transitionButton", Child(buttonRoot, "Button").AddComponent<UI_Button>())
            .With("_buttonRoot", buttonRoot)
            .With("_buttonDetection", detection)
            .With("_portalDetection", detection)
            .With("_teleportTo", Child(root, "Arrival", new Vector3(0f, 0.5f, -2f)).Transform)
            .With("_town", town)
            .With("_useButton", useButton);
        var gate = Component.Instantiate(root).GetComponent<Waygate>()!;
        // Moving the copy takes its zone and arrival point along: a gate at (20, 0, 0) delivers
        // the player to x = 20, z = -2.
        gate.Transform.Position = at;
        return gate;
    }

    private static (Waygate Town, Waygate Far) Pair(bool farUsesButton = true)
    {
        var town = Gate(new Vector3(-20f, 0f, 0f), town: true);
        var far = Gate(new Vector3(20f, 0f, 0f), useButton: farUsesButton);
        town.Link(far);
        far.Link(town);
        return (town, far);
    }

    /// <summary>Where the player stands on the ground; it falls a little between frames.</summary>
    private Vector2 Ground => new(_player.Transform.Position.X, _player.Transform.Position.Z);

    private static bool Shows(Waygate gate, string look) =>
        gate.Transform.FindPath("Look/" + look)!.SceneObject.ActiveSelf;

    [Fact]
    public void A_trip_covers_the_screen_puts_the_player_at_the_partner_and_the_arrival_gate_rests_a_moment()
    {
        var (town, far) = Pair();
        Assert.Equal(1, Preferences.GetInt(LinkedKey, -1));
        Assert.True(Shows(far, "On") && !Shows(far, "Off"));

        // Entered is called directly in place of a button press. The cover is opaque at once,
        // while the move is checked after a frame.
        town.Entered();
        Assert.Equal(1f, _cover.Color.A);
        Frames(1);
        Assert.Equal(new Vector2(20f, -2f), Ground);
        Assert.Equal(["Portal_used:Level_02"], _analytics.Events);

        // The arrival gate ignores use for a fifth of a second; the gate used stays usable.
        far.Entered();
        // Staying at x = 20 shows that the call was ignored; accepted, it would have put the
        // player at x = -20.
        Frames(1);
        Assert.Equal(new Vector2(20f, -2f), Ground);
        Assert.True(town.Detecting);
        // Twelve frames are 0.2 s, which uses up the rest period.
        Frames(12);
        far.Entered();
        Frames(1);
        Assert.Equal(new Vector2(-20f, -2f), Ground);
        Frames(60);
        Assert.Equal(0f, _cover.Color.A);
    }

    [Fact]
    public void A_gate_shows_and_works_only_from_the_second_level_on()
    {
        _levels.Index = 0;
        var (town, _) = Pair();
        Frames(1);
        Assert.False(town.Transform.Find("Look")!.SceneObject.ActiveSelf);

        // On the first level the gates are linked but hidden, and even a direct call does not make
        // the trip.
        town.Entered();
        Frames(1);
        Assert.NotEqual(new Vector2(20f, -2f), Ground);
        _levels.Index = 1;
        // The look follows the index on the next frame; no new link is needed.
        Frames(1);
        Assert.True(town.Transform.Find("Look")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_portal_gate_loses_its_button_and_sends_whoever_walks_in()
    {
        // The town end keeps its button, so a player who arrives in its zone is not sent straight
        // back.
        var (town, far) = Pair(farUsesButton: false);
        Frames(1);
        Assert.Null(far.Transform.Find("ButtonRoot"));

        // The zone is centred at (0, 1, -2) from the gate and is 2 high, so a height of 0.5 lies
        // inside it.
        _player.Transform.Position = far.Transform.Position + new Vector3(0f, 0.5f, -2f);
        Frames(2);

        Assert.Equal(new Vector2(-20f, -2f), Ground);
    }

    [Fact]
    public void A_level_change_unlinks_the_far_ends_and_a_gate_that_goes_unlinks_or_leaves_its_partner()
    {
        var lone = Gate(Vector3.Zero);
        // Written by hand, since the lone gate was not linked; the 0 after Next shows that a far
        // gate clears it.
        Preferences.SetInt(LinkedKey, 1);
        _levels.Next();
        Assert.Equal(0, Preferences.GetInt(LinkedKey, -1));

        // A far end that goes turns its partner to the unlinked look and no longer hears level changes.
        var (town, far) = Pair();
        // The lone gate has to go too: it also clears the key on a level change and would hide
        // whether the destroyed far gate still listens.
        Component.Destroy(lone.SceneObject);
        Component.Destroy(far.SceneObject);
        Frames(1);
        Assert.Equal((false, false), (town.Linked, town.To.Exists()));
        Assert.True(Shows(town, "Off") && !Shows(town, "On"));
        // The town end is the one gate left, so the 1 that survives Next also shows that a town
        // gate does not clear the key.
        Preferences.SetInt(LinkedKey, 1);
        _levels.Next();
        Assert.Equal(1, Preferences.GetInt(LinkedKey, -1));

        // A town end that goes leaves its partner as it was.
        var (home, away) = Pair();
        Component.Destroy(home.SceneObject);
        Frames(1);
        Assert.True(away.Linked && Shows(away, "On"));
    }
}
