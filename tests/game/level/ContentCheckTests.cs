/*
 * Tests that content mistakes are reported with the file and line where they stand, and that a
 * current level which cannot be built stops the run. Each test writes faulty YAML into a
 * DriveWorld folder, then either asks the library to Check a file or loads the scene and ticks it.
 * Disposing the world at the end of the test removes the folder and restores the default library.
 */
namespace Velmora.Game.Tests.Level;

public sealed class ContentCheckTests : GameTest
{
    [Fact]
    public void The_check_reports_a_level_without_its_finish_line_and_a_level_list_that_builds_nothing()
    {
        using var world = new DriveWorld("reach");
        world.Write(
            "levels/no_finish.yaml",
            """
            from: levels/base
            components:
              - Level: { levelType: Race_Car_Reached_Destination }
            """
        );
        world.Write("scenes/none.yaml", "roots:\n  - { name: Services, components: [Levels] }\n");
        world.Write(
            "scenes/missing.yaml",
            "roots:\n  - { name: Services, components: [Levels: { levels: [levels/reach, levels/gone] }] }\n"
        );

        // The sound files come first, so that a check which complained about ordinary content
        // would fail here.
        Assert.Empty(world.Library.Check("levels/reach.yaml"));
        Assert.Empty(world.Library.Check("levels/deliver.yaml"));
        Assert.Empty(world.Library.Check("levels/smash.yaml"));
        Assert.Empty(world.Library.Check("levels/field.yaml"));
        Assert.Empty(world.Library.Check("scenes/drive.yaml"));
        var finish = Assert.Single(world.Library.Check("levels/no_finish.yaml"));
        Assert.StartsWith(
            "levels/no_finish.yaml:3: the level of type Race_Car_Reached_Destination has no finish line",
            finish
        );
        Assert.Contains("the level list is empty", Assert.Single(world.Library.Check("scenes/none.yaml")));
        Assert.Contains(
            "the level levels/gone cannot be built",
            Assert.Single(world.Library.Check("scenes/missing.yaml"))
        );
    }

    [Theory]
    [InlineData("StackingInventory: { sendExtraEvery: 0 }", "sendExtraEvery is 0")]
    [InlineData("Harvest: { cageSettings: { UseCage: true } }", "cageSettings uses a cage but names no CagePrefab")]
    [InlineData(
        "ArcherTower: { purchasableSettings: { Costs: [0, 40, 90] }, archerSettings: [{ Rate: 1 }, { Rate: 1 }] }",
        "archerSettings lists 2 levels for 3 upgrade costs"
    )]
    [InlineData("KnightsTower: { purchasableSettings: { Costs: [0, 50] } }", "knightSettings lists no level")]
    public void The_check_names_a_setting_that_would_stall_a_throw_a_harvest_or_a_tower(
        string component,
        string problem
    )
    {
        using var world = new DriveWorld("reach");
        world.Write("props/mistake.yaml", "name: Mistake\ncomponents:\n  # the mistake:\n  - " + component + "\n");

        // The problem stands at the component's own line.
        var found = Assert.Single(world.Library.Check("props/mistake.yaml"));
        Assert.StartsWith("props/mistake.yaml:4: " + problem, found);
    }

    [Theory]
    [InlineData("gone", "levels/gone: there is no content file 'levels/gone'")]
    [InlineData("itself", "levels/itself.yaml:3: levels/itself is still being built here")]
    [InlineData("crowd", "levels/crowd.yaml:6: the number of objects this file builds is 20001, and at most 20000")]
    public void A_current_level_that_does_not_build_ends_the_run_with_its_problems(string level, string expected)
    {
        using var world = new DriveWorld(level);
        world.Write("levels/itself.yaml", "from: levels/reach\nchildren:\n  - { from: levels/itself }\n");
        world.Write(
            "levels/crowd.yaml",
            """
            from: levels/reach
            children:
              - name: Rows
                repeat: { row: 10000, step: [1, 0, 0] }
                children:
                  - { name: Seat, repeat: { row: 10000, step: [0, 0, 1] } }
            """
        );
        world.Library.LoadScene("scenes/drive", Scene);

        var ended = Assert.Throws<ContentException>(() => Frames(1));

        Assert.StartsWith(expected, ended.Problems[0]);
        // A later frame throws the same exception object, so the failure is remembered and the
        // level is not built again.
        Assert.Same(ended, Assert.Throws<ContentException>(() => Frames(1)));
        Assert.Null(MonoServices.Get<InGameStateManager>()!.Level);
    }
}
