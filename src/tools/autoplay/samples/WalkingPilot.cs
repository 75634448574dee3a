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

    public Finger Finger => finger;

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
        Drag(Vector2.Normalize(new Vector2(offset.X, offset.Z)));
        return false;
    }

    /// <summary>Holds a drag from the lower middle of the screen along a direction (up is forward).</summary>
    public void Drag(Vector2 direction)
    {
        if (!finger.IsDown)
        {
            finger.Hold(DragFrom);
            return;
        }
        finger.Move(DragFrom + direction * DragLength);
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

    public bool Shows(string text) => InterfaceLocator.Shows(scene, text);

    /// <summary>The live object of that name, or none.</summary>
    public Transform? Find(string name) =>
        scene.FindAll<Transform>().FirstOrDefault(t => t.SceneObject.Name == name && !t.SceneObject.IsBeingDestroyed);
}
