/*
 * Tests how the three heads-up elements appear and hide around a level-up. The constructor builds
 * bare scene objects for them and loads the level-up sequence from content, with a test light in
 * its _light field. Each test calls Place to put the component in the scene, raises an experience
 * gain or a weapon unlock, and reads Shown for the active flags. Stored reads the saved record,
 * which must be written before Place when a test starts from earlier progress.
 */
using Velmora.Game.Tests.UI.Combat.Weapons;

namespace Velmora.Game.Tests.UI;

/// <summary>The heads-up elements that wait for their first event, beside the level-up sequence from its content.</summary>
public sealed class VisualizationBasedOnTaskTests : WeaponWindows
{
    /// <summary>
    /// The fallback that Stored gives when no record has been saved.
    /// </summary>
    private const string Nothing = "{\"VisualizeExperience\":false,\"VisualizeTile\":false,\"VisualizeButton\":false}";

    private readonly SceneObject _experience;
    private readonly SceneObject _tile;
    private readonly SceneObject _button;
    private readonly UI_LevelUp_Weapon _sequence;

    public VisualizationBasedOnTaskTests()
    {
        (_experience, _tile, _button) = (new("Experience"), new("Tile"), new("Button"));
        var lamp = new SceneObject("Sun").AddComponent<Light>();
        _sequence = Component
            .Instantiate(Content.Load<SceneObject>("ui/level_up"))
            .GetComponent<UI_LevelUp_Weapon>()!
            .With("_light", new[] { lamp });
    }

    private UI_VisualizationBasedOnTask Place()
    {
        // The fields are set on the detached template, so the placed copy already has all three
        // elements when it enters the scene.
        var template = SceneObject.CreateDetached("Visualization");
        template
            .AddComponent<UI_VisualizationBasedOnTask>()
            .With("_visualizeExperience", _experience)
            .With("_visualizeTile", _tile)
            .With("_visualizeButton", _button);
        var placed = Component.Instantiate(template).GetComponent<UI_VisualizationBasedOnTask>()!;
        Frames(1);
        return placed;
    }

    private (bool, bool, bool) Shown => (_experience.ActiveSelf, _tile.ActiveSelf, _button.ActiveSelf);

    private static string Stored => Preferences.GetString(UI_VisualizationBasedOnTask.Key, Nothing);

    [Fact]
    public void The_first_experience_gain_shows_its_element_and_keeps_only_that_and_later_gains_write_nothing()
    {
        Place();
        Assert.Equal((false, false, false), Shown);

        var experience = new Experience(null, [new FuelSettings { Fuel = 10f }], 10);
        experience.Gain(1f);
        Assert.Equal((true, false, false), Shown);
        Assert.Equal("{\"VisualizeExperience\":true,\"VisualizeTile\":false,\"VisualizeButton\":false}", Stored);

        // The marker is not a valid record, so a second gain that wrote anything would replace it
        // and be noticed.
        Preferences.SetString(UI_VisualizationBasedOnTask.Key, "untouched");
        experience.Gain(1f);
        Assert.Equal("untouched", Stored);
    }

    [Fact]
    public void A_weapon_unlocked_shows_the_button_and_the_darkened_scene_hides_all_three()
    {
        SpawnPlayer();
        // Saved before Place, because the two elements already marked true must show without any
        // new event.
        Preferences.SetString(
            UI_VisualizationBasedOnTask.Key,
            "{\"VisualizeExperience\":true,\"VisualizeTile\":true,\"VisualizeButton\":false}"
        );
        Place();
        Assert.Equal((true, true, false), Shown);

        Catalogue.Unlock(Ember);
        Assert.Equal((true, true, true), Shown);

        new Experience(null, [new FuelSettings { Fuel = 10f }], 10).LevelUp();
        Frames(1);
        Assert.True(_sequence.Blackened);
        Assert.Equal((false, false, false), Shown);
    }
}
