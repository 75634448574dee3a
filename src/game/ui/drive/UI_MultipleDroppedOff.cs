using Velmora.Platform;

namespace Velmora;

/// <summary>The passenger panel: one counter row per colour, red, green and blue, each hidden when its colour has none.</summary>
public sealed class UI_MultipleDroppedOff : MonoService
{
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The rows: 0 red, 1 green, 2 blue.</summary>
    [Authored]
    private UI_DroppedOff?[] _dropOffs = [];

    private static readonly BaggageColor[] RowColors = [BaggageColor.Red, BaggageColor.Green, BaggageColor.Blue];

    protected override void Initialization() => Hide();

    public void Show(DroppedOff[] droppedOff)
    {
        _visuals?.SetActive(true);
        for (var i = 0; i < droppedOff.Length && i < RowColors.Length && i < _dropOffs.Length; i++)
        {
            var counter = droppedOff[i];
            var row = _dropOffs[i];
            if (counter.Color != RowColors[i] || !row.Exists())
                continue;
            row.SceneObject.SetActive(counter.Total > 0);
            if (counter.Total > 0)
                row.Set(counter);
        }
    }

    public void Hide() => _visuals?.SetActive(false);
}
