using Velmora.Platform;

namespace Velmora;

/// <summary>The live rows of one accumulator, on a holder that tilts to face the camera.</summary>
public sealed class UI_Accumulator : Component
{
    [Authored]
    private UI_CurrentAccumulation? _template;

    private readonly List<UI_CurrentAccumulation> _accumulations = [];

    public IReadOnlyList<UI_CurrentAccumulation> Rows => _accumulations;

    public void Initialize(ResourceAccumulator settings)
    {
        if (!_template.Exists())
            return;
        foreach (var accumulation in settings.Accumulations)
        {
            var row = _template!.Get<UI_CurrentAccumulation>(Transform, true, true);
            row.Reset();
            row.Initialize(settings.Settings.Rate, accumulation);
            _accumulations.Add(row);
        }
    }

    public void Clear()
    {
        foreach (var row in _accumulations)
            row.Return();
        _accumulations.Clear();
    }

    // Only the tilt about the world x axis follows the camera; the rows keep their heading.
    protected override void LateFrame()
    {
        var camera = MonoServices.Get<DefaultCamera>();
        if (!camera.Exists())
            return;
        var from = camera!.Transform.Position;
        var at = Transform.Position;
        Transform.Rotation = Rotations.LookRotation(new System.Numerics.Vector3(0f, at.Y - from.Y, at.Z - from.Z));
    }
}
