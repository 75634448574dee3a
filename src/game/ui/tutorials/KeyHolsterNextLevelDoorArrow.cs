using Velmora.Platform;

namespace Velmora;

/// <summary>Aims the floating arrow at the gate to the dungeon's next floor.</summary>
public sealed class KeyHolsterNextLevelDoorArrow : Component
{
    /// <summary>The arrow aimed.</summary>
    [Authored]
    private ArrowPointingAtNextRaft? _arrow;

    private DungeonBuilder? _builder;

    protected override void Awakened() => _builder = MonoServices.Get<DungeonBuilder>();

    protected override void LateFrame() => Show();

    /// <summary>Aims the arrow at the next floor's gate when the builder knows one; otherwise leaves it be.</summary>
    public void Show()
    {
        if (!_builder.Exists() || !_arrow.Exists())
            return;
        var gate = _builder!.GetNextFloorGate();
        if (gate.Exists())
            _arrow!.Show(gate!.Transform);
    }

    public void Hide()
    {
        if (_arrow.Exists())
            _arrow!.Show(null);
    }
}
