namespace Velmora;

/// <summary>A booster with no rule of its own: being active is all it does.</summary>
public sealed class EnergyBooster : Booster { }
