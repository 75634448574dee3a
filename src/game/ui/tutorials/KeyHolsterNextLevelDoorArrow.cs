using Velmora.Platform;

namespace Velmora;

/// <summary>Aims the floating arrow at the gate to the dungeon's next floor.</summary>
public sealed class KeyHolsterNextLevelDoorArrow : Component
{
    /// <summary>The arrow aimed.</summary>
    [Authored]
    private ArrowPointingAtNextRaft? _arrow;

    public void Hide()
    {
        if (_arrow.Exists())
            _arrow!.Show(null);
    }
}
