/*
 * Pins down the conventions of transforms and rotations: the direction of positive angles, the
 * range angles are read back in, and what reparenting and moving preserve. The tests set values on
 * new scene objects and read them back at once, without running a frame, so derived world values
 * must be up to date on each read.
 */
namespace Velmora.Platform.Tests.Scene_;

public sealed class TransformTests : PlatformTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// At zero angles forward is positive z. A quarter turn of yaw takes it to positive x and a
    /// quarter turn of pitch to negative y.
    /// </summary>
    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_looks_down()
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Near(new Vector3(1f, 0f, 0f), t.Forward);
        t.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Near(new Vector3(0f, -1f, 0f), t.Forward);
    }

    /// <summary>
    /// Angles wrap into the range from 0 up to but not including 360: -90 becomes 270 and 370
    /// becomes 10. The tiny negative angle is a special case, since adding 360 to it rounds to
    /// exactly 360 in single precision, yet it must read as 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-1e-6f, -90f, 370f, 0f, 270f, 10f)]
    [InlineData(0f, 360f, -720f, 0f, 0f, 0f)]
    public void Angles_just_written_read_back_as_written_wrapped(
        float x,
        float y,
        float z,
        float ex,
        float ey,
        float ez
    )
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        // Compared without tolerance, so the rounding of a trip through a quaternion must not
        // show.
        Assert.Equal(new Vector3(ex, ey, ez), t.LocalEulerAngles);
        t.EulerAngles = new Vector3(x, y, z);
        Assert.Equal(new Vector3(ex, ey, ez), t.EulerAngles);
    }

    [Fact]
    public void Euler_angles_of_a_rotation_come_back_in_range_and_rebuild_it()
    {
        var q = Rotations.Euler(30f, -45f, 10f);
        var e = Rotations.ToEuler(q);
        Assert.All([e.X, e.Y, e.Z], a => Assert.InRange(a, 0f, 359.9999f));
        // Several sets of angles can describe one rotation, so the rebuilt rotation is compared as
        // well as the numbers.
        Assert.True(Rotations.Angle(q, Rotations.Euler(e)) < 0.01f);
        Near(new Vector3(30f, 315f, 10f), e, 0.01f);
    }

    [Fact]
    public void Reparenting_keeps_world_position_rotation_and_scale()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(5f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(1f, 2f, 3f);

        child.SetParent(parent);
        Near(new Vector3(1f, 2f, 3f), child.Position);
        // The parent's scale of 2 is offset by a local scale of 0.5, which keeps the world scale
        // at 1.
        Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        Near(Vector3.One, child.LossyScale);
        Assert.True(Rotations.Angle(Quaternion.Identity, child.Rotation) < 0.01f);

        // The child keeps its world pose when attached, but follows its parent from then on.
        parent.Position += new Vector3(0f, 1f, 0f);
        Near(new Vector3(1f, 3f, 3f), child.Position);
    }

    [Fact]
    public void Moving_along_own_axes_ignores_scale_and_looking_along_zero_is_safe()
    {
        var t = new SceneObject("t").Transform;
        t.LocalScale = new Vector3(3f, 3f, 3f);
        t.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // The step is 2 units along the object's own forward axis, now positive x. Applying the
        // scale of 3 would take it to 6.
        t.Translate(new Vector3(0f, 0f, 2f));
        Near(new Vector3(2f, 0f, 0f), t.Position);

        // The target is the object's own position, so there is no direction to look in. This and
        // the next line only have to return without throwing.
        t.LookAt(t.Position);
        t.Rotation = Rotations.LookRotation(Vector3.Zero);
        // Straight up is parallel to the world's up axis, which therefore cannot supply a sideways
        // axis, yet forward must still come out exact.
        t.Rotation = Rotations.LookRotation(Vector3.UnitY);
        Near(Vector3.UnitY, t.Forward);
        // Plain division by the length would give NaN here, but the extension returns zero.
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
    }
}
