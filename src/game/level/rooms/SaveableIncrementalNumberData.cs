namespace Velmora;

/// <summary>The stored form of the level counter.</summary>
public sealed class SaveableIncrementalNumberData
{
    public int Current = 1;

    public int LoopingIndex;
}
