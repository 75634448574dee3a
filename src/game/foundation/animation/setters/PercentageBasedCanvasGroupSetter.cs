using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Sets a canvas group's transparency to where the progress lies between two bounds, clamped: for 0 and 1
/// (either way round) that is an interpolation; for other bounds it places the progress between them.
/// </summary>
public sealed class PercentageBasedCanvasGroupSetter : PercentageBasedSetter
{
    private readonly CanvasGroup? _canvasGroup;
    private readonly float _from;
    private readonly float _to;

    public PercentageBasedCanvasGroupSetter(CanvasGroup? canvasGroup, float from, float to)
    {
        _canvasGroup = canvasGroup;
        _from = from;
        _to = to;
    }

    public override void Set(float percentage)
    {
        if (_canvasGroup.Exists())
            _canvasGroup.Alpha = _from == _to ? 0f : Maths.Clamp01((percentage - _from) / (_to - _from));
    }
}
