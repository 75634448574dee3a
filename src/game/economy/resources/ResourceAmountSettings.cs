namespace Velmora;

/// <summary>A {type, amount} row: exchange prices and products, quest and drop rows.</summary>
public sealed class ResourceAmountSettings
{
    public ResourceType? Type;
    public int Amount;

    public ResourceAmountSettings() { }

    public ResourceAmountSettings(ResourceType? type, int amount)
    {
        Type = type;
        Amount = amount;
    }
}
