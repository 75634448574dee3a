/*
 * Plays the level-up sequence: the scene goes dark, a window offers weapons, the choice is
 * equipped and the light returns. The constructor hands the sequence one lamp at half strength,
 * LevelUp sets it off, and Light reads the lamp, ambient and reflection strengths together. Tests
 * step through the stages by frames, so the frame counts follow the sequence's own timing and must
 * change with it.
 */
namespace Velmora.Game.Tests.UI.Combat.Weapons;

/// <summary>The level-up sequence and its window from their content, in a scene lit by one lamp at half strength.</summary>
public sealed class LevelUpWeaponTests : WeaponWindows
{
    private readonly UI_LevelUp_Weapon _sequence;
    private readonly Light _lamp;

    public LevelUpWeaponTests()
    {
        _lamp = new SceneObject("Sun").AddComponent<Light>();
        // Half strength sets the lamp apart from both the dark 0 and the full 1, so any change the
        // sequence makes to it can be seen.
        _lamp.Intensity = 0.5f;
        _sequence = Component
            .Instantiate(Content.Load<SceneObject>("ui/level_up"))
            .GetComponent<UI_LevelUp_Weapon>()!
            .With("_light", new[] { _lamp });
    }

    /// <summary>
    /// The sequence isn't passed in, so it has to learn of the level-up by itself.
    /// </summary>
    private static void LevelUp() => new Experience(null, [new FuelSettings { Fuel = 10f }], 10).LevelUp();

    private (float, float, float) Light =>
        (_lamp.Intensity, Scene.Lighting.AmbientIntensity, Scene.Lighting.ReflectionIntensity);

    [Fact]
    public void A_level_up_darkens_offers_the_next_weapons_and_the_choice_is_equipped_before_the_light_returns()
    {
        SpawnPlayer();
        var heard = new List<string>();
        _sequence.OnBlackened += () => heard.Add("dark");
        _sequence.OnUnblackened += () => heard.Add("lit");

        LevelUp();
        Assert.True(_sequence.Blackened);
        // The lights are at 0 as soon as the call returns, before any frame has run.
        Assert.Equal((0f, 0f, 0f), Light);
        // Brackets the opening: still closed after 190 frames, open by 192.
        Frames(190);
        Assert.False(_sequence.Active);
        Frames(2);
        Assert.True(_sequence.Active);
        Assert.True(Shows("Sword") && Shows("Bow") && Shows("+3.0 damage"));
        // The player stands idle while the window is up and can walk again only at the end of the
        // sequence.
        Assert.IsType<EntityIdleState>(Player!.StateMachine.Current);

        Tap("Sword");
        Assert.False(Shows("Bow"));
        Frames(46);
        // The weapon is already equipped while the scene is still dark, and the one held before
        // has been put away.
        Assert.True(Of(Ember).Unlocked && Of(Ember).Equipped);
        Assert.False(Of(Steel).Equipped);
        Frames(120);
        Assert.False(_sequence.Active);
        Assert.True(_sequence.Blackened);
        Frames(150);
        Assert.False(_sequence.Blackened);
        // The lamp ends at 1, not at the 0.5 it started with.
        Assert.Equal((1f, 1f, 1f), Light);
        Assert.IsType<MovableByJoystickState>(Player.StateMachine.Current);
        Assert.Equal(["dark", "lit"], heard);

        // The rows have run out: the next level-up darkens and lights again without a window.
        LevelUp();
        Frames(200);
        Assert.False(_sequence.Active);
        Frames(150);
        Assert.False(_sequence.Blackened);
        Assert.IsType<MovableByJoystickState>(Player.StateMachine.Current);
    }

    [Fact]
    public void Without_a_walking_player_a_level_up_leaves_the_scene_as_it_is()
    {
        // No player was spawned, so the sequence must not start. The lamp still at 0.5 shows that
        // it was neither darkened nor lit again.
        LevelUp();
        Frames(200);
        Assert.False(_sequence.Blackened || _sequence.Active);
        Assert.Equal((0.5f, 1f, 1f), Light);
    }
}
