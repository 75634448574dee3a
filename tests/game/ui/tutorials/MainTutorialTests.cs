using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.UI;

/// <summary>
/// The town's main tutorial on a small stage: a town room with its spawn point, the player, the joystick hint and
/// three listed objects; where a saved step resumes, what each step reports and keeps, and when the hint shows.
/// </summary>
public sealed class MainTutorialTests : GameTest
{
    private readonly RecordingAnalytics _analytics = new();
    private SceneObject _hint = null!;
    private SceneObject[] _listed = [];
    private Levels _levels = null!;
    private Truck _player = null!;

    public MainTutorialTests() => Devices.Analytics = _analytics;

    public override void Dispose()
    {
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    /// <summary>The stage with the player standing on the town's spawn point, and the tutorial on the saved step.</summary>
    private Tutorial Stage(int? saved = null)
    {
        if (saved is { } step)
            Preferences.SetInt(Tutorial.Key, step);
        Velmora.Game.Tests.Economy.Economy.Start();
        _hint = new SceneObject("Hint");
        _listed = [new("First"), new("Second"), new("Third")];
        var services = new SceneObject("Services");
        services.AddComponent<GameAnalyticsEvents>();
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<HarvestableCrystals>();
        _levels = services.AddComponent<Levels>().With("_levels", new[] { "a", "b" });
        services.AddComponent<UI_JoystickTutorial>().With("_visuals", _hint);
        _hint.SetActive(false);
        var spawn = new SceneObject("Spawn").AddComponent<RoomSpawner>();
        spawn.Transform.Position = new Vector3(4f, 0f, 2f);
        var town = new SceneObject("Town").AddComponent<Room>().With("_playerSpawner", spawn);
        services.AddComponent<TownBuilder>().Town = town;
        _player = new SceneObject("Player").AddComponent<Truck>();
        _player.Transform.Position = spawn.Transform.Position;
        MonoServices.Get<SpawnedPlayer>()!.Player = _player;

        var template = SceneObject.CreateDetached("Tutorial");
        template
            .AddComponent<Tutorial>()
            .With("_objectsToDisable", _listed)
            .With("_gold", Velmora.Game.Tests.Economy.Economy.Gold);
        var tutorial = Component.Instantiate(template).GetComponent<Tutorial>()!;
        Frames(1);
        return tutorial;
    }

    private string[] Steps => [.. _analytics.Events.Where(e => e.StartsWith("Tutorial:", StringComparison.Ordinal))];

    [Fact]
    public void A_fresh_install_waits_silently_on_the_first_two_listed_objects_and_reports_step_two_once_both_are_gone()
    {
        var tutorial = Stage();
        Assert.Equal(0, tutorial.Tutorial_Step);

        _listed[0].SetActive(false);
        Frames(1);
        Assert.Equal(0, tutorial.Tutorial_Step);
        Assert.Empty(Steps);

        // Gone counts as well as switched off, and the third one, still there, holds nothing up.
        _listed[1].Destroy();
        Frames(2);

        Assert.Equal(1, tutorial.Tutorial_Step);
        Assert.Equal(1, Preferences.GetInt(Tutorial.Key, -1));
        Assert.Equal(["Tutorial:Step_02_Started"], Steps);
    }

    public static TheoryData<int, int> Resumed =>
        new()
        {
            // saved, entered
            { 1, 1 },
            { 12, 12 },
            // A step the machine lacks, as the tower-defence tutorial may leave under the shared key, starts over.
            { 13, 0 },
            { -1, 0 },
        };

    [Theory]
    [MemberData(nameof(Resumed))]
    public void A_saved_step_resumes_without_a_report(int saved, int entered)
    {
        var tutorial = Stage(saved);

        Assert.Equal(entered, tutorial.Tutorial_Step);
        Assert.Empty(Steps);
        Assert.Equal(saved, Preferences.GetInt(Tutorial.Key, 0));
    }

    [Fact]
    public void Past_the_first_level_the_check_ends_the_tutorial_with_the_last_report()
    {
        var tutorial = Stage();
        tutorial.Check();
        Assert.Equal(0, tutorial.Tutorial_Step);

        _levels.Index = 1;
        tutorial.Check();

        Assert.Equal(12, tutorial.Tutorial_Step);
        Assert.Equal(12, Preferences.GetInt(Tutorial.Key, -1));
        Assert.Equal(["Tutorial:Step_13_Started"], Steps);
    }

    [Fact]
    public void The_walking_hint_shows_at_the_spawn_point_and_once_walked_away_from_never_comes_back()
    {
        Stage();
        // Standing above the spawn point is standing on it.
        _player.Transform.Position = new Vector3(4f, 3f, 2f);
        Frames(1);
        Assert.True(_hint.ActiveSelf);

        _player.Transform.Position = new Vector3(4f, 0f, 4.5f);
        Frames(1);
        Assert.False(_hint.ActiveSelf);

        _player.Transform.Position = new Vector3(4f, 0f, 2f);
        Frames(1);
        Assert.False(_hint.ActiveSelf);
    }

    [Fact]
    public void The_first_step_ending_under_the_hint_leaves_it_hidden()
    {
        var tutorial = Stage();
        Assert.True(_hint.ActiveSelf);

        _listed[0].SetActive(false);
        _listed[1].SetActive(false);
        Frames(2);

        Assert.Equal(1, tutorial.Tutorial_Step);
        Assert.False(_hint.ActiveSelf);
    }

    [Fact]
    public void Experience_counts_for_the_world_only_from_the_fourth_step_on()
    {
        var tutorial = Stage(2);
        Assert.False(Experience.SHOULD_INCREASE);

        tutorial.Tutorial_Step = 3;
        Frames(1);

        Assert.True(Experience.SHOULD_INCREASE);
    }
}
