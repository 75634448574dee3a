/*
 * Walks the player into a working armoury and then drags the joystick, checking that the first
 * opens the weapons window and the second closes it. The constructor places the building, the
 * joystick and the window before the player, who is spawned far off, so the test begins with the
 * window still closed.
 */
namespace Velmora.Game.Tests.UI.Combat.Weapons;

/// <summary>The weapons window opened by walking into a working armoury that stands in the scene.</summary>
public sealed class WeaponsWindowFromBuildingTests : WeaponWindows
{
    private readonly WeaponBuilding _armoury;
    private readonly UI_Weapons _window;

    public WeaponsWindowFromBuildingTests()
    {
        _armoury = Component
            .Instantiate(Content.Load<SceneObject>("props/buildings/weapon/armoury"))
            .GetComponent<WeaponBuilding>()!;
        Component.Instantiate(Content.Load<SceneObject>("ui/joystick"));
        _window = Component.Instantiate(Content.Load<SceneObject>("ui/weapons")).GetComponent<UI_Weapons>()!;
        SpawnPlayer();
        Frames(2);
    }

    [Fact]
    public void Walking_in_opens_the_window_at_the_stand_and_a_drag_closes_it()
    {
        var exited = 0;
        _window.onExited += () => exited++;
        // The player is set down 3.5 units in front of the building's origin, and the position
        // check below shows that entering then moves them on to the stand.
        WalkTo(_armoury.Transform.Position.X, _armoury.Transform.Position.Z - 3.5f);

        Assert.True(_window.Visuals!.ActiveSelf);
        Assert.True(_window.OpenedWithBuilding);
        Assert.Equal(4, _window.Rows.Count);
        Assert.IsType<EntityIdleState>(Player!.StateMachine.Current);
        Assert.Equal(_armoury.Transform.Find("Stand")!.Position, Player.Transform.Position);

        // Once the panel's image takes no raycasts, the press can reach the joystick.
        _window.Visuals!.GetComponent<Image>()!.RaycastTarget = false;
        var start = new Vector2(270f, 920f);
        Scene.Input.FeedMouseDown(start);
        Frames(2);
        // Three units are past the two at which a drag closes the window.
        Scene.Input.FeedMouseMove(start + new Vector2(3f, 0f));
        Frames(1);
        Scene.Input.FeedMouseUp(start + new Vector2(3f, 0f));
        Frames(1);

        Assert.Equal(1, exited);
        Assert.False(_window.Visuals!.ActiveSelf);
        Assert.IsType<MovableByJoystickState>(Player.StateMachine.Current);
    }
}
