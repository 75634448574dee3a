namespace Velmora;

/// <summary>The stored unlock progress of a tower kind: {"Unlocked":false,"Current":0,"Previous":0}.</summary>
public sealed class TowerData
{
    public bool Unlocked;
    public int Current;
    public int Previous;
}
