namespace Velmora;

/// <summary>The stored form of one storage's amount: {"Current":12.5}.</summary>
public sealed class ResourceStorageData
{
    public float Current;

    public ResourceStorageData() { }

    public ResourceStorageData(float current) => Current = current;
}
