namespace Velmora.Platform.Tests.Rendering;

public sealed class CameraShakeTests : PlatformTest
{
    private readonly Camera _camera;
    private readonly CameraShake _shake;

    public CameraShakeTests()
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = new Vector3(1f, 5f, -8f);
        o.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        _camera = o.AddComponent<Camera>();
        _shake = o.AddComponent<CameraShake>();
    }

    private static ShakePreset Preset(Vector3 position, Vector3 rotation, float duration = 0.5f) =>
        new()
        {
            PositionAmplitude = position,
            RotationAmplitude = rotation,
            Duration = duration,
            Frequency = 10f,
        };

    /// <summary>Largest position offset seen over a number of frames.</summary>
    private Vector3 LargestOffset(int frames)
    {
        var largest = Vector3.Zero;
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            largest = Vector3.Max(largest, Vector3.Abs(_camera.ViewOffsetPosition));
        }
        return largest;
    }

    [Fact]
    public void A_shake_moves_the_drawn_view_and_never_the_camera()
    {
        var position = _camera.Transform.Position;
        var rotation = _camera.Transform.Rotation;
        var view = _camera.ViewMatrix;
        var screenPoint = _camera.WorldToScreenPoint(Vector3.Zero);

        _shake.Shake(Preset(new Vector3(0.5f), new Vector3(2f)));
        Frames(5);

        Assert.NotEqual(Vector3.Zero, _camera.ViewOffsetPosition);
        Assert.NotEqual(Quaternion.Identity, _camera.ViewOffsetRotation);
        Assert.NotEqual(view, _camera.DrawViewMatrix);
        Assert.Equal(position, _camera.Transform.Position);
        Assert.Equal(rotation, _camera.Transform.Rotation);
        Assert.Equal(view, _camera.ViewMatrix);
        Assert.Equal(screenPoint, _camera.WorldToScreenPoint(Vector3.Zero));
    }

    [Fact]
    public void The_offset_stays_within_the_amplitude_and_is_gone_after_the_duration()
    {
        _shake.Shake(Preset(new Vector3(0.3f, 0.2f, 0f), Vector3.Zero, duration: 0.5f));

        var largest = LargestOffset(20);

        Assert.InRange(largest.X, 0.01f, 0.3f);
        Assert.InRange(largest.Y, 0.01f, 0.2f);
        Assert.Equal(0f, largest.Z);
        Frames(20);
        Assert.Equal(0, _shake.ActiveCount);
        Assert.Equal(Vector3.Zero, _camera.ViewOffsetPosition);
        Assert.Equal(Quaternion.Identity, _camera.ViewOffsetRotation);
        Assert.Equal(_camera.ViewMatrix, _camera.DrawViewMatrix);
    }

    [Fact]
    public void Shakes_at_once_add_up()
    {
        _shake.Shake(Preset(new Vector3(0.4f, 0f, 0f), Vector3.Zero));
        _shake.Shake(Preset(new Vector3(0f, 0.4f, 0f), Vector3.Zero));

        var largest = LargestOffset(20);

        Assert.Equal(2, _shake.ActiveCount);
        Assert.True(largest.X > 0.01f && largest.Y > 0.01f, $"both shakes should show, got {largest}");
    }

    [Fact]
    public void The_falloff_curve_scales_the_shake()
    {
        var preset = Preset(new Vector3(0.5f), Vector3.Zero);
        preset.Falloff = Curve.Constant(0f);

        _shake.Shake(preset);

        Assert.Equal(Vector3.Zero, LargestOffset(10));
    }

    [Fact]
    public void Disabling_the_shake_or_a_shake_without_duration_leaves_the_view_steady()
    {
        _shake.Shake(Preset(Vector3.Zero, Vector3.Zero, duration: 0f));
        Assert.Equal(0, _shake.ActiveCount);

        _shake.Shake(Preset(new Vector3(0.5f), new Vector3(2f)));
        Frames(3);
        _shake.Enabled = false;

        Assert.Equal(Vector3.Zero, _camera.ViewOffsetPosition);
        Assert.Equal(_camera.ViewMatrix, _camera.DrawViewMatrix);
    }
}
