/*
 * Follows a construction site from its empty foundation to a tower and on to that tower's
 * evolution, and checks what it restores and when it appears. Site builds the whole scene and
 * fills the gold and truck fields, so it comes before Drive or any use of the balance, and
 * anything to be loaded must be stored before it. Tests act as the player would, moving the truck
 * on and off the site and pressing option buttons, then read the result from the site, its visible
 * children and Preferences.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The game's construction site: its build buttons, the tower it places, its saved kind and its wave.</summary>
public sealed class ConstructionSiteTests : GameTest
{
    /// <summary>
    /// The site's identifier followed by the suffix for its chosen kind. The payment state of the
    /// tower on it is kept apart, under the same identifier with _Construction.
    /// </summary>
    private const string Key = "ConstructionSite_TowerConstructionData";
    private static readonly Vector3 SiteAt = new(0f, 0f, 10f);

    private IResource _gold = null!;
    private Truck _truck = null!;

    /// <summary>
    /// Gold starts at 0. The kinds given are the unlocked ones; with none given, Defence.Start
    /// unlocks all three.
    /// </summary>
    private TowerConstruction Site(params TowerType[] kinds)
    {
        _gold = Defence.Start(0, kinds);
        var services = new SceneObject("Sites");
        services.AddComponent<TowerConstructions>();
        services.AddComponent<DeleteOnLevelUpdated>();
        _truck = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("vehicles/truck"))
            .GetComponent<Truck>()!;
        _truck.Transform.Position = new Vector3(40f, 0f, 0f);
        var site = Component.Instantiate(
            ContentLibrary.Current.Load<TowerConstruction>("props/defence/construction_site"),
            SiteAt,
            Quaternion.Identity
        );
        Frames(2);
        return site;
    }

    /// <summary>
    /// Takes a child's name or two names joined by a slash. A missing first child reads as not
    /// shown, but a missing second one throws. A child counts as shown only if its parents are
    /// active too.
    /// </summary>
    private static bool Shows(TowerConstruction site, string path) =>
        site.Transform.Find(path.Split('/')[0]) is { } first
        && (path.Contains('/') ? first.Find(path.Split('/')[1]) : first)!.SceneObject.ActiveInHierarchy;

    private static UI_TowerOption[] Options(TowerConstruction site) => site.GetComponentsInChildren<UI_TowerOption>();

    /// <summary>
    /// The cost is the last text under the option, so a text added after it in the prefab would be
    /// read instead.
    /// </summary>
    private static string Cost(Component option) => option.GetComponentsInChildren<Text>(true).Last().Value;

    private static void Press(Component option) => option.GetComponentInChildren<UI_Button>(true)!.InvokePressed();

    /// <summary>
    /// The extra frames let the site notice that the truck has come or gone.
    /// </summary>
    private void Drive(Vector3 to)
    {
        _truck.Transform.Position = to;
        Frames(3);
    }

    [Fact]
    public void The_site_offers_its_unlocked_kinds_while_the_player_is_on_it_and_builds_the_one_chosen_and_paid_for()
    {
        var site = Site(Defence.Archer, Defence.Cannon);
        Assert.False(Shows(site, "All/Sign"));

        Drive(SiteAt);
        // The knights kind is offered here too, but it is not among the unlocked kinds.
        var archer = Assert.Single(Options(site));
        Assert.Same(Defence.Archer, archer.Settings.Type);
        Assert.Equal("<size=175%></size></voffset> <color=\"red\">30</color>", Cost(archer));
        // With a balance of 0 the press must have no effect.
        Press(archer);
        Assert.Null(site.Instantiated);

        // Exactly the price is enough: 30 of 30 turns the cost white.
        _gold.Balance = 30;
        Frames(1);
        Assert.Equal("<size=175%></size></voffset> <color=\"white\">30</color>", Cost(archer));
        Drive(new Vector3(40f, 0f, 0f));
        Assert.False(Shows(site, "All/Sign"));
        Drive(SiteAt);
        // Stored before the press, so that the tower placed by it finds itself paid and built, and
        // no visit to a pay zone is needed.
        Defence.Built("ConstructionSite");
        Press(Assert.Single(Options(site)));

        var tower = Assert.IsType<ArcherTower>(site.Instantiated);
        Assert.Same(Defence.Archer, site.Type);
        Assert.Equal(SiteAt, tower.Transform.Position);
        Assert.False(Shows(site, "All/Foundation"));
        Assert.Equal("""{"Type":"Archer"}""", Preferences.GetString(Key, ""));

        // The built archer tower evolves into the cannon tower, which takes its place on the site.
        _gold.Balance = 60;
        Frames(2);
        Assert.True(site.CompletedBuilding);
        Press(tower.GetComponentInChildren<UI_TowerEvolutionOption>(true)!);
        Frames(1);
        Assert.False(tower.Exists());
        Assert.Same(Defence.Cannon, site.Type);
        Assert.Same(Defence.Cannon, site.Instantiated!.Type);
        // The finished state of the archer tower does not carry over; the cannon tower begins
        // unbuilt.
        Assert.False(site.CompletedBuilding);
        Assert.Equal("""{"Type":"Cannon"}""", Preferences.GetString(Key, ""));
    }

    [Theory]
    [InlineData("""{"Type":"Archer"}""", "Archer")]
    [InlineData("""{"Type":"Dragon"}""", null)]
    [InlineData(null, null)]
    public void A_site_stands_again_with_the_kind_it_saved_and_a_kind_it_cannot_name_leaves_it_empty(
        string? saved,
        string? kind
    )
    {
        if (saved is not null)
            Preferences.SetString(Key, saved);

        var site = Site();

        Assert.Equal(kind, site.Instantiated?.Type?.Name);
        Assert.Equal(kind is null, Shows(site, "All/Foundation"));
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    public void A_site_shows_from_its_wave_on_and_without_a_defended_room_counts_as_at_wave_0(
        int wave,
        int stage,
        bool shown
    )
    {
        if (wave >= 0)
        {
            // The wave index is stored before the room is made; three attacks keep index 1 inside
            // the list.
            Preferences.SetString(Stage.Key, "{\"Index\":" + wave + "}");
            Stage.Room(
                (room, path) =>
                    room.With("_waves", new[] { Stage.Attack(path, 1), Stage.Attack(path, 1), Stage.Attack(path, 1) })
            );
        }
        var site = Site();
        // Set on the placed site, after its first frames, so another frame is needed for it to
        // take effect.
        site.With("_stage", stage);
        Frames(1);

        Assert.Equal(shown, Shows(site, "All"));
    }
}
