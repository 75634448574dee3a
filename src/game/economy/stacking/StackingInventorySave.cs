namespace Velmora;

/// <summary>The saved form of a stack: its occupied cells in the order they were filled.</summary>
public sealed class StackingInventorySave
{
    public List<StackingInventoryData> Data = [];
}
