namespace Velmora;

/// <summary>The authored shape of a composite storage: its shared maximum and one row per resource it holds.</summary>
public sealed class CompositeResourceStorageSettings
{
    /// <summary>The shared maximum until an upgrade saves another, in units of resource.</summary>
    public int Maximum;

    public ResourceStorageSettings[] Settings = [];
}
