namespace Velmora;

/// <summary>One accumulated resource: what a step adds and where the counter stops.</summary>
public sealed class AccumulationResourceSettings
{
    /// <summary>Whether the resource is collected by itself, so the interface shows its yield per interval.</summary>
    public bool AutoCollect;

    public ResourceType? Resource;

    /// <summary>Added per accumulation step, and the least amount a claim takes.</summary>
    public int Amount;

    /// <summary>Read by nothing.</summary>
    public int OfflineAmount;

    /// <summary>The counter's cap; a counter writes its saved cap here when it loads.</summary>
    public int Max;
}
