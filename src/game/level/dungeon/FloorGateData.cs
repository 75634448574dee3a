namespace Velmora;

/// <summary>The saved state of a floor's stairs.</summary>
public sealed class FloorGateData
{
    public bool Unlocked;
}
