using Velmora.Platform;

namespace Velmora;

/// <summary>
/// An upgrade-building window whose rows stand on tabbed pages: one page shows at a time, and its tab button takes
/// the selected colour. It opens on the first page.
/// </summary>
public abstract class UI_TabbedUpgradeBuildingWindow : UI_UpgradeBuildingWindow
{
    [Authored]
    private UI_Button? _tab01Button;

    [Authored]
    private SceneObject? _tab01;

    [Authored]
    private UI_Button? _tab02Button;

    [Authored]
    private SceneObject? _tab02;

    [Authored]
    private UI_Button? _tab03Button;

    [Authored]
    private SceneObject? _tab03;

    /// <summary>The colour asked of the selected tab's button.</summary>
    [Authored]
    private Color _color = Color.White;

    public SceneObject? Tab02 => _tab02;

    /// <summary>The tabs in order, each its button and its page.</summary>
    protected virtual (UI_Button? Button, SceneObject? Page)[] Tabs =>
        [(_tab01Button, _tab01), (_tab02Button, _tab02), (_tab03Button, _tab03)];

    protected override void Initialization()
    {
        base.Initialization();
        SwitchTab(1);
    }

    protected override void BecameEnabled()
    {
        base.BecameEnabled();
        ListenToTabs(true);
    }

    protected override void BecameDisabled()
    {
        base.BecameDisabled();
        ListenToTabs(false);
    }

    /// <summary>Shows the page whose number is <paramref name="number"/> and colours its button; hides the others.</summary>
    public void SwitchTab(int number)
    {
        var tabs = Tabs;
        for (var i = 0; i < tabs.Length; i++)
        {
            var (button, page) = tabs[i];
            var chosen = i + 1 == number;
            if (page.Exists())
                page!.SetActive(chosen);
            if (!button.Exists())
                continue;
            if (chosen)
                button!.SetColorTo(_color);
            else
                button!.SetColorDefault();
        }
    }

    public void SwitchToTap01() => SwitchTab(1);

    public void SwitchToTap02() => SwitchTab(2);

    public void SwitchToTap03() => SwitchTab(3);

    /// <summary>Attaches or detaches the tab buttons' handlers.</summary>
    protected virtual void ListenToTabs(bool attach)
    {
        Listen(_tab01Button, SwitchToTap01, attach);
        Listen(_tab02Button, SwitchToTap02, attach);
        Listen(_tab03Button, SwitchToTap03, attach);
    }

    protected static void Listen(UI_Button? button, Action handler, bool attach)
    {
        if (!button.Exists())
            return;
        if (attach)
            button!.OnPressed += handler;
        else
            button!.OnPressed -= handler;
    }
}
