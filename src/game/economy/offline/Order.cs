using Velmora.Platform;

namespace Velmora;

/// <summary>One order of the pot: the resources it asks for.</summary>
public sealed class Order : Asset
{
    /// <summary>The resources asked for, under one maximum.</summary>
    [Authored]
    private CompositeResourceStorageSettings _settings = new();

    public CompositeResourceStorageSettings Settings => _settings;
}
