namespace Velmora;

/// <summary>One resource of a composite storage and what it holds before anything is saved.</summary>
public sealed class ResourceStorageSettings
{
    public ResourceType? Resource;

    /// <summary>The amount held before anything is saved.</summary>
    public float Starting;
}
