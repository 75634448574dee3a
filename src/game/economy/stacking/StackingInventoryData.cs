namespace Velmora;

/// <summary>One occupied cell of a stack as it is saved: how much the gain that placed it was, and its type's name.</summary>
public sealed class StackingInventoryData
{
    /// <summary>The placing gain, clamped to the most pieces one gain adds; 1 for a piece restored from the save.</summary>
    public int Amount;

    /// <summary>The name of the piece's resource type.</summary>
    public string Name = "";

    public StackingInventoryData() { }

    public StackingInventoryData(int amount, string name)
    {
        Amount = amount;
        Name = name;
    }
}
