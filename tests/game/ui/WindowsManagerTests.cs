/*
 * Checks the list of open windows that WindowsManager keeps. Popup plays a real window: Open shows
 * its visuals and adds itself, Close hides them and removes itself, both finding the manager
 * through MonoServices, so the constructor creates the manager first. Window builds popups that
 * share the _closed list, which records the order in which they were closed.
 */
namespace Velmora.Game.Tests.UI;

public sealed class WindowsManagerTests : GameTest
{
    private readonly WindowsManager _manager;
    private readonly List<string> _closed = [];

    public WindowsManagerTests() => _manager = new SceneObject("windows").AddComponent<WindowsManager>();

    /// <summary>A pausing window as the windows that use the manager behave: show, then enter; hide, then leave.</summary>
    private sealed class Popup : Component, IWindow
    {
        public SceneObject Visuals = null!;
        public List<string> Closed = null!;

        public void Open()
        {
            Visuals.SetActive(true);
            MonoServices.Get<WindowsManager>()!.Add(this);
        }

        public void Close()
        {
            // Written on each Close call, so the list shows which windows the manager closed and
            // which it passed over.
            Closed.Add(Name);
            Visuals.SetActive(false);
            MonoServices.Get<WindowsManager>()!.Remove(this);
        }
    }

    private Popup Window(string name)
    {
        var popup = new SceneObject(name).AddComponent<Popup>();
        // The visuals are a separate object, so hiding them doesn't switch off the popup's own
        // object.
        popup.Visuals = new SceneObject(name + " visuals");
        popup.Closed = _closed;
        return popup;
    }

    [Fact]
    public void A_window_is_listed_once_however_often_it_opens_and_the_list_stays_up_until_the_last_one_closes()
    {
        var boosters = Window("boosters");
        var offer = Window("offer");
        boosters.Open();
        // A second opening adds no second entry, so the single Close below is enough to take the
        // window off the list.
        boosters.Open();
        offer.Open();
        Assert.Equal<IWindow>([boosters, offer], _manager.Windows);

        boosters.Close();
        Assert.Equal<IWindow>([offer], _manager.Windows);
        offer.Close();
        Assert.Empty(_manager.Windows);

        // The window has already left, and removing it again must change nothing.
        offer.Close();
        Assert.Empty(_manager.Windows);
    }

    [Fact]
    public void Nothing_and_a_destroyed_window_never_enter_but_one_destroyed_while_open_stays_until_it_leaves()
    {
        var gone = Window("gone");
        gone.SceneObject.Destroy();
        // A frame lets the destruction take effect before the window is offered to the manager.
        Frames(1);
        _manager.Add(null);
        _manager.Add(gone);
        _manager.Remove(null);
        Assert.Empty(_manager.Windows);

        var open = Window("open");
        open.Open();
        open.SceneObject.Destroy();
        Frames(1);
        // Destruction alone doesn't take a window off the list. It stays until Remove is called,
        // which still finds the destroyed one.
        Assert.Equal<IWindow>([open], _manager.Windows);
        _manager.Remove(open);
        Assert.Empty(_manager.Windows);
    }

    [Fact]
    public void Close_all_closes_each_open_window_in_opening_order_and_empties_the_list()
    {
        var first = Window("first");
        var destroyed = Window("destroyed");
        var last = Window("last");
        first.Open();
        destroyed.Open();
        last.Open();
        destroyed.SceneObject.Destroy();
        Frames(1);

        // Each Close calls Remove, so the list changes while CloseAll is working through it. The
        // destroyed window isn't closed, hence its absence from _closed, but its entry has to go
        // too.
        _manager.CloseAll();

        Assert.Equal(["first", "last"], _closed);
        Assert.False(first.Visuals.ActiveSelf);
        Assert.False(last.Visuals.ActiveSelf);
        Assert.Empty(_manager.Windows);
    }
}
