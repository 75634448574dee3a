using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Walks a sample's hero by touches: drags from the lower middle of the screen towards a point, stands still
/// within reach (so that it swings), and presses buttons, each press beginning on a frame of its own after the
/// walking finger is lifted.
/// </summary>
internal sealed class WalkingPilot(Scene scene, Finger finger)
{
    /// <summary>Where the drags begin, in screen pixels: the lower middle of the screen.</summary>
    private static readonly Vector2 DragFrom = new(270f, 300f);

    /// <summary>How far a drag goes, in pixels: well past the joystick's dead zone.</summary>
    private const float DragLength = 90f;

    /// <summary>Frames of walking without getting anywhere before the pilot steps aside.</summary>
    private const int StuckFrames = 20;

    /// <summary>Frames the pilot walks aside once stuck.</summary>
    private const int AsideFrames = 30;

    private Vector3 _last;
    private int _still;
    private int _aside;

    public Finger Finger => finger;

    /// <summary>Where the walking drags begin, in screen pixels; the lower middle unless a scene needs another.</summary>
    public Vector2 DragOrigin { get; set; } = DragFrom;

    /// <summary>Walks the hero towards a thing and stands still within reach.</summary>
    public void Approach(Transform hero, Component? target, float reach) =>
        ApproachPoint(hero, target.Exists() ? target!.Transform.Position : null, reach);

    /// <summary>Walks the hero towards a point and stands still within reach; lifts without a point. True there.</summary>
    public bool ApproachPoint(Transform hero, Vector3? point, float reach)
    {
        if (point is not { } at)
        {
            finger.Lift();
            return false;
        }
        var offset = at - hero.Position;
        offset.Y = 0f;
        if (offset.Length() <= reach)
        {
            finger.Lift();
            return true;
        }
        var direction = Vector2.Normalize(new Vector2(offset.X, offset.Z));
        // Walking straight at a point can press the hero against a stump or a wall: once it stops getting
        // anywhere, it walks a little to the side.
        _still = Vector3.Distance(hero.Position, _last) < 0.01f ? _still + 1 : 0;
        _last = hero.Position;
        if (_still >= StuckFrames)
        {
            _aside = AsideFrames;
            _still = 0;
        }
        if (_aside > 0)
        {
            _aside--;
            direction = new Vector2(-direction.Y, direction.X);
        }
        Drag(direction);
        return false;
    }

    /// <summary>Holds a drag from the lower middle of the screen along a direction (up is forward).</summary>
    public void Drag(Vector2 direction) => Drag(direction, DragOrigin);

    /// <summary>Holds a drag from a point of the screen, in pixels from the bottom left, along a direction.</summary>
    public void Drag(Vector2 direction, Vector2 from)
    {
        if (!finger.IsDown)
        {
            finger.Hold(from);
            return;
        }
        finger.Move(from + direction * DragLength);
    }

    /// <summary>
    /// Presses what reads or is named <paramref name="label"/> on screen: lifts a finger that is down first, and
    /// holds the press for a frame; true on the frame the press begins.
    /// </summary>
    public bool Press(string label)
    {
        if (finger.IsDown)
        {
            finger.Lift();
            return false;
        }
        if (InterfaceLocator.Find(scene, label) is not { } element)
            return false;
        finger.Hold(InterfaceLocator.ScreenCentre(element));
        return true;
    }

    /// <summary>How many weapons the pilot has chosen when the hero levelled up.</summary>
    public int LevelUpChoices { get; private set; }

    /// <summary>
    /// Takes the first weapon offered whenever the level-up choice shows; true while it shows, when a goal's
    /// own touches must wait.
    /// </summary>
    public bool ChooseLevelUp()
    {
        if (!Shows("CHOOSE A WEAPON"))
            return false;
        var choice = InterfaceLocator.Find(scene, "Choice1");
        if (choice is not null && !finger.IsDown)
        {
            finger.Hold(InterfaceLocator.ScreenCentre(choice));
            LevelUpChoices++;
        }
        else
            finger.Lift();
        return true;
    }

    /// <summary>The goals with the level-up choice taken before each goal's own touches.</summary>
    public Goal[] ChoosingLevelUps(Goal[] goals) =>
        [
            .. goals.Select(g =>
                g with
                {
                    Step = () =>
                    {
                        if (!ChooseLevelUp())
                            g.Step();
                    },
                }
            ),
        ];

    public bool Shows(string text) => InterfaceLocator.Shows(scene, text);

    /// <summary>The live object of that name, or none.</summary>
    public Transform? Find(string name) =>
        scene.FindAll<Transform>().FirstOrDefault(t => t.SceneObject.Name == name && !t.SceneObject.IsBeingDestroyed);
}
