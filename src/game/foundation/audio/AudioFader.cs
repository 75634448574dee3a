/*
 * Runs one fade at a time as a routine that sets the volume every frame, clamped by the volume
 * component.
 */
using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>Fades an <see cref="AudioVolume"/> along a curve; nothing starts a fade.</summary>
public sealed class AudioFader : Component
{
    /// <summary>The volume that a fade moves.</summary>
    [Authored]
    private AudioVolume? _volume;

    private Routine? _routine;

    public void Begin(float from, float to, float duration, Curve curve)
    {
        // Without this, an earlier fade would keep running and both would set the volume.
        TryStop();
        _routine = StartRoutine(Co_Fade(from, to, duration, curve));
    }

    public void TryStop()
    {
        if (_routine is null)
            return;
        StopRoutine(_routine);
        _routine = null;
    }

    private IEnumerator Co_Fade(float from, float to, float duration, Curve curve)
    {
        var progress = 0f;
        do
        {
            // With 0.4 s frames and a 1 s duration, the curve is read at 0.4, 0.8 and 1.2, then
            // the loop ends.
            progress += GameTime.Delta / duration;
            _volume?.Set(Maths.Lerp(from, to, curve.Evaluate(progress)));
            yield return null;
        } while (progress <= 1f);
    }
}
