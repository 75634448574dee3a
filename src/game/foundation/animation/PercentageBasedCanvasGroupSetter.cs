using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Sets a canvas group's transparency to where the progress lies between two bounds, clamped: for 0 and 1
/// (either way round) that is an interpolation; for other bounds it places the progress between them.
/// </summary>
public sealed class PercentageBasedCanvasGroupSetter(CanvasGroup? canvasGroup, float from, float to)
    : PercentageBasedSetter
{
    public override void Set(float percentage)
    {
        if (!canvasGroup.Exists())
            return;
        canvasGroup.Alpha = from == to ? 0f : Maths.Clamp01((percentage - from) / (to - from));
    }
}
