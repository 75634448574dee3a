namespace Velmora;

/// <summary>A balance and an amount of it: what an exchange step drains.</summary>
public sealed class ResourceTypeAmountGroup
{
    public IResource? Type;
    public int Amount;

    public ResourceTypeAmountGroup() { }

    public ResourceTypeAmountGroup(IResource? type, int amount)
    {
        Type = type;
        Amount = amount;
    }
}
