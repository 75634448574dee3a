using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Tools;

/// <summary>
/// What the economy sample's play-through does: start the drive as a player would, sweep up every cache on the
/// street, and pay for the building site on its pad.
/// </summary>
internal static class EconomyGoals
{
    public static Goal[] Make(Scene scene, Finger finger)
    {
        var stage = 0;
        var frames = 0;
        void Opening()
        {
            // A tap brings the camera back, a drag shows START, START shows the hint, a touch on a half drives.
            frames++;
            var middle = new Vector2(scene.Screen.Width / 2f, scene.Screen.Height / 2f);
            switch (stage)
            {
                case 0 when frames > 60:
                    finger.Hold(middle);
                    stage = 1;
                    break;
                case 1:
                    finger.Lift();
                    stage = 2;
                    break;
                case 2:
                    finger.Hold(middle + new Vector2(0f, 120f));
                    stage = 3;
                    frames = 0;
                    break;
                case 3:
                    finger.Move(middle + new Vector2(0f, 120f - 12f * frames));
                    if (frames >= 20)
                    {
                        finger.Lift();
                        stage = 4;
                    }
                    break;
                case 4 when InterfaceLocator.Find(scene, "START") is { } start:
                    finger.Hold(InterfaceLocator.ScreenCentre(start));
                    stage = 5;
                    break;
                case 5:
                    finger.Lift();
                    stage = 6;
                    break;
                case 6 when InterfaceLocator.Shows(scene, "Hold the left or right half"):
                    finger.Hold(new Vector2(scene.Screen.Width * 0.75f, middle.Y));
                    stage = 7;
                    break;
                case 7:
                    finger.Lift();
                    stage = 8;
                    break;
            }
        }
        return
        [
            new Goal("drove off", Opening, () => scene.FindFirst<Truck>() is { IsDriving: true }),
            new Goal(
                "swept up every cache",
                () => { },
                () =>
                    scene.FindAll<DropSpot>() is { Count: > 0 } caches
                    && caches.All(c => c.Spilled)
                    && scene.FindAll<Particle>().All(p => !p.SceneObject.ActiveInHierarchy)
            ),
            new Goal("paid for the site", () => { }, () => scene.FindFirst<SampleSite>() is { IsBuilt: true }),
        ];
    }
}
