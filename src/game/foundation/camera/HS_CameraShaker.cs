using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A noise-driven camera offset that is computed every frame and applied nowhere; kept for the scenes that
/// place it.
/// </summary>
public sealed class HS_CameraShaker : MonoService
{
    /// <summary>The camera the offset is meant for; not read.</summary>
    [Authored]
    private Transform? cameraObject;

    /// <summary>Size of the offset, world units.</summary>
    [Authored]
    private float amplitude;

    /// <summary>Noise travel per second.</summary>
    [Authored]
    private float frequency;

    /// <summary>Not read.</summary>
    [Authored]
    private float movingMultiplier;

    /// <summary>Length of a shake, seconds; not read.</summary>
    [Authored]
    private float duration;

    private float timeRemaining;
    private Vector3 noiseOffset;
    private Vector3 noise;

    private readonly Curve smoothCurve = new(
        new CurveKey(0f, 0f, 0f, 12.566371f),
        new CurveKey(0.2f, 1f),
        new CurveKey(1f, 0f)
    );

    private float _multiplier;

    public bool Paused { get; set; }

    /// <summary>The offset of this frame, world units.</summary>
    public Vector3 Noise => noise;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    protected override void Started() => DrawOffsets();

    protected override void Frame()
    {
        noiseOffset += Vector3.One * (GameTime.Delta * frequency);
        noise =
            new Vector3(
                Velmora.Platform.Noise.Perlin(noiseOffset.X, 0f) - 0.5f,
                Velmora.Platform.Noise.Perlin(noiseOffset.Y, 1f) - 0.5f,
                Velmora.Platform.Noise.Perlin(noiseOffset.Z, 2f) - 0.5f
            ) * amplitude;
    }

    public IEnumerator Shake(float amp, float freq, float dur, float wait)
    {
        yield return new WaitSeconds(wait);
        DrawOffsets();
        amplitude = amp;
        frequency = freq;
        duration = dur;
    }

    private void DrawOffsets() =>
        noiseOffset = new Vector3(GameRandom.Range(0f, 32f), GameRandom.Range(0f, 32f), GameRandom.Range(0f, 32f));
}
