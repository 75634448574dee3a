using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The floor-progress pop-up beside the floor gate: one circle per floor, green for the floors passed. The
/// first floor shows its own content instead. The gate's transition colours the floor being left a second in.
/// </summary>
public sealed class UI_WorldProgressPopup : UI_WorldPanel
{
    /// <summary>Content shown on the first floor.</summary>
    [Authored]
    private SceneObject? _ftueVisuals;

    /// <summary>Content shown on the later floors.</summary>
    [Authored]
    private SceneObject? _nonFtueVisuals;

    /// <summary>One circle per floor.</summary>
    [Authored]
    private Image?[] _circles = [];

    private Levels? _dungeon;
    private WaitAndExecute _waitAndExecute = null!;

    private int Index => _dungeon.Exists() ? _dungeon!.Index : 0;

    protected override void Awakened()
    {
        _dungeon = MonoServices.Get<Levels>();
        _waitAndExecute = new WaitAndExecute(this);
    }

    public void Open()
    {
        SetVisuals(true);
        var first = Index <= 0;
        SetActive(_ftueVisuals, first);
        SetActive(_nonFtueVisuals, !first);
        if (!first)
            Colour(i => i < Index);
    }

    public void Close()
    {
        SetVisuals(false);
        SetActive(_ftueVisuals, false);
        SetActive(_nonFtueVisuals, false);
    }

    /// <summary>The gate's transition: the later floors' content, and the circle of the floor being left a second later.</summary>
    public void Begin()
    {
        SetVisuals(true);
        SetActive(_ftueVisuals, false);
        SetActive(_nonFtueVisuals, true);
        _waitAndExecute.Begin(1f, Pop);
    }

    public void Pop() => Colour(i => i <= Index);

    protected override void Entered() => Open();

    protected override void Left() => Close();

    private void Colour(Func<int, bool> passed)
    {
        for (var i = 0; i < _circles.Length; i++)
        {
            if (_circles[i].Exists())
                _circles[i]!.Color = passed(i) ? Color.Green : Color.White;
        }
    }

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
