namespace Velmora;

/// <summary>The starting balance of each resource type; a type without a row starts at 0.</summary>
public sealed class BalanceProvider : ObjectProvider<ResourceType, int> { }
