/*
 * Drives the weapons window through its HUD button, its rows and the joystick, over the four
 * weapons that the base class sets up. The tests unlock a weapon where they need one, tap WEAPONS,
 * and read the rows through Look and Contour, which go by the paths of objects inside a row.
 * Closings are counted through onExited, so a window that reports its exit twice fails as surely
 * as one that stays open.
 */
namespace Velmora.Game.Tests.UI.Combat.Weapons;

/// <summary>The weapons window from its content, opened from the HUD button by a walking player.</summary>
public sealed class WeaponsWindowTests : WeaponWindows
{
    private readonly UI_Weapons _window;

    public WeaponsWindowTests()
    {
        Component.Instantiate(Content.Load<SceneObject>("ui/joystick"));
        _window = Component.Instantiate(Content.Load<SceneObject>("ui/weapons")).GetComponent<UI_Weapons>()!;
        SpawnPlayer();
    }

    private IState? PlayerState => Player!.StateMachine.Current;

    /// <summary>
    /// Owned reads the object's own flag, while Equipped also needs its parents active. A locked
    /// row therefore gives (false, false) even when its Equipped object is itself switched on.
    /// </summary>
    private static (bool Owned, bool Equipped) Look(UI_Weapon row) =>
        (
            row.SceneObject.Transform.FindPath("Unlocked")!.SceneObject.ActiveSelf,
            row.SceneObject.Transform.FindPath("Unlocked/Equipped")!.SceneObject.ActiveInHierarchy
        );

    private static Image Contour(UI_Weapon row) =>
        row.SceneObject.Transform.FindPath("Locked/Contour")!.SceneObject.GetComponent<Image>()!;

    private void Press(Attack attack)
    {
        // Single throws unless exactly one row carries the attack, so a missing or doubled row
        // fails here.
        _window.Rows.Single(r => r.Weapon!.Attack == attack).Check();
        Frames(1);
    }

    [Fact]
    public void The_window_lists_every_weapon_puts_on_an_owned_one_and_closes_releasing_the_player()
    {
        Catalogue.Unlock(Ember);
        // With its notification cleared, the ember sword's row looks owned from the start; left
        // set, the row would keep its locked look, as the next test shows with the frost bow.
        Of(Ember).SetNotification(false);
        var exited = 0;
        _window.onExited += () => exited++;
        Assert.True(Shows("WEAPONS") && !Shows("Found"));

        Tap("WEAPONS");
        Assert.IsType<EntityIdleState>(PlayerState);
        Assert.True(Shows("Found 4/4"));
        Assert.Equal([(true, true), (true, true), (true, false), (false, false)], _window.Rows.Select(Look));
        // The frost bow is magical, the third colour row.
        Assert.Equal(Color.Parse("#d5a8ff"), Contour(_window.Rows[3]).Color);

        Press(Steel);
        Press(Ember);
        Press(Frost);
        // The ember sword takes the place of the steel one, the oak bow stays on because a sword
        // and a bow are worn side by side, and pressing the locked frost bow changes nothing.
        Assert.Equal([(true, false), (true, true), (true, true), (false, false)], _window.Rows.Select(Look));

        Tap("CLOSE");
        Assert.False(_window.Visuals!.ActiveSelf);
        Assert.Empty(Scene.FindAll<UI_Weapon>());
        Assert.IsType<MovableByJoystickState>(PlayerState);
        Assert.Equal(1, exited);
        Assert.True(Shows("WEAPONS"));
        Assert.Equal("{\"FirstWeaponObtained\":true}", Preferences.GetString(UI_Weapons.Key, ""));
    }

    [Fact]
    public void A_new_weapon_keeps_its_row_s_look_and_the_count_names_the_next_one_to_find()
    {
        Catalogue.Unlock(Frost);
        Tap("WEAPONS");
        // Three weapons are owned here, and the count gives the number of the next one, three plus
        // one.
        Assert.True(Shows("Found 4/4"));
        // Newly found, the bow's row keeps the look it was made with until its animation plays.
        Assert.Equal((false, false), Look(_window.Rows[3]));
        Assert.Equal(Color.White, Contour(_window.Rows[3]).Color);

        Tap("CLOSE");
        // Closing destroys the rows, so the second opening makes new ones, which take the owned
        // look now that the notification is cleared.
        Of(Frost).SetNotification(false);
        Tap("WEAPONS");
        Assert.Equal((true, false), Look(_window.Rows[3]));
    }

    [Theory]
    [InlineData(1.99f, false)]
    [InlineData(2f, true)]
    public void Dragging_the_joystick_two_units_from_where_it_began_closes_the_window_once(float drag, bool closes)
    {
        var exited = 0;
        _window.onExited += () => exited++;
        Tap("WEAPONS");
        // Opened twice from the building, which leaves the screen above the panel to the joystick.
        _window.ListenForExit();
        // The repeated call must not lead to a second exit: the count below is 1 after a full
        // drag, not 2.
        _window.ListenForExit();
        _window.Visuals!.GetComponent<Image>()!.RaycastTarget = false;
        // A position given before any drag has begun does not close the window, however large it
        // is.
        _window.CheckIfWantExit(new Vector2(500f, 500f));
        Assert.Equal(0, exited);

        var start = new Vector2(270f, 920f);
        Scene.Input.FeedMouseDown(start);
        Frames(2);
        Scene.Input.FeedMouseMove(start + new Vector2(drag, 0f));
        Frames(1);
        Scene.Input.FeedMouseUp(start + new Vector2(drag, 0f));
        Frames(1);

        Assert.Equal(closes ? 1 : 0, exited);
        Assert.Equal(!closes, _window.Visuals!.ActiveSelf);
    }
}
