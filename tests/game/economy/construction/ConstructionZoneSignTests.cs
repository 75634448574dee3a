/*
 * Checks that a pay pad moved while hidden has its sign facing the camera as soon as it is shown.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Game.Tests.Economy;

/// <summary>The pay pad's sign reads the right way round from the first frame a hidden pad shows.</summary>
public sealed class ConstructionZoneSignTests : GameTest
{
    [Fact]
    public void A_hidden_pad_shown_turns_its_sign_to_the_camera_at_once()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 14f, -20f);
        var pad = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("props/construction/zone"));
        pad.SetActive(false);
        Frames(1);
        pad.Transform.Position = new Vector3(10f, 0f, 0f);

        // No frame runs between this and the check, so the turn has to happen on activation
        // itself.
        pad.SetActive(true);

        var sign = pad.GetComponentInChildren<Billboard>()!.Transform;
        var toCamera = Vector3.Normalize(new Vector3(-10f, 0f, -20f));
        // Height is dropped from both directions, so only the heading counts; 0.999 allows about
        // 2.6 degrees.
        var forward = Vector3.Normalize(sign.Forward with { Y = 0f });
        Assert.True(Vector3.Dot(forward, toCamera) > 0.999f, $"the sign faces {forward}");
    }
}
