namespace Velmora;

/// <summary>The stored progress through the level list.</summary>
public sealed class LevelsData
{
    public int Index;
    public int HighestIndex;

    public LevelsData() { }

    /// <summary>Both counters at one index; nothing uses it.</summary>
    public LevelsData(int index)
    {
        Index = index;
        HighestIndex = index;
    }
}
