using Velmora.Platform;

namespace Velmora;

/// <summary>The resource types that a resources panel leaves out.</summary>
public sealed class DiscludeResources : Asset
{
    /// <summary>The types left out.</summary>
    [Authored]
    private ResourceType[] _resources = [];

    public bool Discluded(ResourceType type) => Array.Exists(_resources, r => ReferenceEquals(r, type));
}
