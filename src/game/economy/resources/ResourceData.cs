namespace Velmora;

/// <summary>The stored form of one balance: {"Balance":25}.</summary>
public sealed class ResourceData
{
    public int Balance;

    public ResourceData() { }

    public ResourceData(int balance) => Balance = balance;
}
